namespace Ostrevan;

/// <summary>Invokes an event through a named queue of the <see cref="DelayedCallDispatcher"/>.</summary>
public sealed class DelayedInitCall : Behaviour
{
    /// <summary>The step in which the call is scheduled.</summary>
    [Serialized] private Mode _mode;

    /// <summary>The queue to wait for, such as "Game.Start".</summary>
    [Serialized] private string _queueKey = "";

    /// <summary>Invoked once the queue is open.</summary>
    [Serialized] private HostEvent _event = new();

    public enum Mode
    {
        Created,
        Enabled,
        Started,
    }

    public void ExecuteEvent() => _event.Invoke();

    protected override void WhenCreated() => ScheduleIn(Mode.Created);

    protected override void WhenEnabled() => ScheduleIn(Mode.Enabled);

    protected override void WhenStarted() => ScheduleIn(Mode.Started);

    private void ScheduleIn(Mode step)
    {
        if (_mode == step)
            DelayedCallDispatcher.Schedule(_queueKey, ExecuteEvent);
    }
}
