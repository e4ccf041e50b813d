namespace Vorn.Wiring;

/// <summary>Marks the components of the wiring library.</summary>
public interface INode;

/// <summary>
/// A small component that designers wire to others. Its outlets are bound events and its inlets public methods or
/// setters; an outlet calls its wires in order, depth first, and may fire again while it is firing.
/// </summary>
public abstract class NodeBase : Behaviour, INode
{
    /// <summary>Where a diagram of the wiring draws the node; the game does not read it.</summary>
    [Serialized] private Vector2 _wiringNodePosition = uninitializedNodePosition;

    /// <summary>The node's colour index in such a diagram.</summary>
    [Serialized] private int _wiringNodeColor = uninitializedNodeColor;

    public static Vector2 uninitializedNodePosition => new(-1000f, -1000f);

    public static int uninitializedNodeColor => 0;

    /// <summary>Mirrors the configuration's switch for verbose node logging.</summary>
    public static bool VerboseLog { get; set; } = true;

    public sealed class VoidEvent : HostEvent;

    public sealed class FloatEvent : HostEvent<float>;

    public sealed class IntEvent : HostEvent<int>;

    public sealed class StringEvent : HostEvent<string?>;

    public sealed class Vector3Event : HostEvent<Vector3>;

    public sealed class QuaternionEvent : HostEvent<Quaternion>;

    public sealed class ColorEvent : HostEvent<Color>;
}
