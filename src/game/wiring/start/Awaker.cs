using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Fires once, at its creation or, if that is later, when the application is ready.</summary>
public sealed class Awaker : NodeBase, IExecutable
{
    [Serialized, Outlet] private VoidEvent _onAwakeEvent = new();

    public bool IsValid => this.Exists();

    public void Execute() => _onAwakeEvent.Invoke();

    protected override void WhenCreated()
    {
        if (Starter.StartScheduler is { } gate)
            gate.Schedule(this);
        else
            Execute();
    }
}
