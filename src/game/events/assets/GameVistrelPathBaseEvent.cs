namespace Ostrevan;

/// <summary>Carries a path. Wires may also give an entity, which stands for its path or for none.</summary>
public sealed class GameVistrelPathBaseEvent : GameEvent<SmoothPath?>
{
    public void Raise(Entity? entity) => Raise(PathOf(entity));

    public void SetValueSilently(Entity? entity) => SetValueSilently(PathOf(entity));

    public void SetInitialValueSilently(Entity? entity) => SetInitialValueSilently(PathOf(entity));

    private static SmoothPath? PathOf(Entity? entity) => entity.OrNull()?.Get<SmoothPath>();
}

public sealed class QuickVistrelPathBaseEvent : QuickEvent<SmoothPath?>;

public sealed class GameVistrelPathBaseEventListener
    : GameEventListener<SmoothPath?, GameVistrelPathBaseEvent, QuickVistrelPathBaseEvent>;
