namespace Ostrevan;

public sealed class GameColorEvent : GameEvent<Color>
{
    /// <summary>Tells designers which colours are meant; the game does not read it.</summary>
    [Serialized] private Options _options;

    [Flags]
    public enum Options
    {
        HideAlpha = 1,
        HDR = 2,
    }
}

public sealed class GameVector2Event : GameEvent<Vector2>;

public sealed class GameVector3Event : GameEvent<Vector3>;

public sealed class GameEntityEvent : GameEvent<Entity?>;

public sealed class GameTransformEvent : GameEvent<Transform?>;

/// <summary>Carries any engine object: an entity, a component or an asset.</summary>
public sealed class EntityEvent : GameEvent<EngineObject?>;
