using Ostrevan;

namespace Vorn.Wiring;

/// <summary>Fires once, at its start or, if that is later, when the application is ready.</summary>
public sealed class Starter : NodeBase, IExecutable
{
    /// <summary>Whether to wait for the application.</summary>
    [Serialized] private bool _scheduleForAppInstanceReady = true;

    [Serialized, Outlet] private VoidEvent _onStartEvent = new();

    /// <summary>The application's instance-ready gate. Without one, starters do not wait.</summary>
    public static IScheduler? StartScheduler { get; set; }

    public bool IsValid => this.Exists();

    public void Execute() => _onStartEvent.Invoke();

    protected override void WhenStarted()
    {
        if (_scheduleForAppInstanceReady && StartScheduler is not null)
            StartScheduler.Schedule(this);
        else
            Execute();
    }
}
