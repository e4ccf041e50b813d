/*
 * Binds the generic GameEventListener to one payload type per class, along with the matching event
 * type and QuickEvent. The classes add no code of their own, and the three type arguments of each
 * must agree on the payload.
 */
namespace Ostrevan;

public sealed class GameBoolEventListener : GameEventListener<bool, GameBoolEvent, QuickEvent<bool>>;

public sealed class GameIntEventListener : GameEventListener<int, GameIntEvent, QuickEvent<int>>;

public sealed class GameFloatEventListener : GameEventListener<float, GameFloatEvent, QuickEvent<float>>;

public sealed class GameStringEventListener : GameEventListener<string, GameStringEvent, QuickEvent<string>>;

public sealed class GameColorEventListener : GameEventListener<Color, GameColorEvent, QuickEvent<Color>>;

public sealed class GameVector2EventListener : GameEventListener<Vector2, GameVector2Event, QuickEvent<Vector2>>;

public sealed class GameVector3EventListener : GameEventListener<Vector3, GameVector3Event, QuickEvent<Vector3>>;

/// <summary>
/// The payload is nullable, so a response must be ready for null, as with the transform and engine
/// object below.
/// </summary>
public sealed class GameEntityEventListener : GameEventListener<Entity?, GameEntityEvent, QuickEvent<Entity?>>;

public sealed class GameTransformEventListener
    : GameEventListener<Transform?, GameTransformEvent, QuickEvent<Transform?>>;

public sealed class EntityEventListener : GameEventListener<EngineObject?, EntityEvent, QuickEvent<EngineObject?>>;
