namespace Ostrevan;

/// <summary>Reports the runners that die soon after they were handed to it. It is idle while it has none.</summary>
internal sealed class DeathWatch(Action died) : IManagedUpdate
{
    private readonly List<SecondsToWatch> _watches = [];

    public int UpdateIndex { get; set; } = -1;

    /// <summary>A runner that is being watched already gets its time anew.</summary>
    public void Watch(Runner runner, float seconds)
    {
        if (UpdateIndex < 0)
            ManagedUpdateDispatcher.RegisterUpdate(this);
        for (int i = _watches.Count - 1; i >= 0; i--)
        {
            if (_watches[i].Runner == runner)
                _watches.RemoveAt(i);
        }

        _watches.Add(new SecondsToWatch(runner, seconds));
    }

    public void Clear()
    {
        _watches.Clear();
        if (UpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterUpdate(this);
    }

    public void ManagedUpdate()
    {
        int deaths = 0;
        for (int i = _watches.Count - 1; i >= 0; i--)
        {
            var (runner, seconds) = _watches[i];
            _watches[i] = new SecondsToWatch(runner, seconds - ManagedUpdateDispatcher.ScaledDeltaTime);
            if (runner.State == RunnerState.Dead)
                deaths++;
            if (runner.State == RunnerState.Dead || _watches[i].Seconds <= 0f)
                _watches.RemoveAt(i);
        }

        if (_watches.Count == 0)
            Clear();

        // Last, because a report may switch the watch's owner off.
        while (deaths-- > 0)
            died();
    }

    private readonly record struct SecondsToWatch(Runner Runner, float Seconds);
}
