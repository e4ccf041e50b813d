namespace Vorn.Wiring;

/// <summary>Fires at its creation, without waiting for the application.</summary>
public sealed class AwakeQuickEvent : NodeBase
{
    [Serialized, Outlet] private QuickEvent _event = new();

    protected override void WhenCreated() => _event.Invoke();
}
