namespace Vorn.Wiring;

/// <summary>Passes every bang on after an interval.</summary>
public sealed class Delay : DelayNodeBase
{
    /// <summary>In the time unit.</summary>
    [Serialized] private float _interval = 1f;

    [Serialized, Outlet] private VoidEvent _outputEvent = new();

    [Inlet]
    public void Trigger() => Schedule(_interval, _outputEvent);
}
