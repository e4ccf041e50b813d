using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>
/// Fires once, at its creation or, if that is later, when the application is ready. Without an application it never
/// fires.
/// </summary>
public sealed class Awaker : NodeBase, IExecutable
{
    [Serialized, Outlet] private VoidEvent _onAwakeEvent = new();

    public bool IsValid => this.Exists();

    public void Execute() => _onAwakeEvent.Invoke();

    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(this);
}
