namespace Ostrevan;

/// <summary>Reports the runners that die soon after they were handed to it. It is idle while it has none.</summary>
internal sealed class DeathWatch(Action died) : IManagedUpdate
{
    private readonly List<SecondsToWatch> _framesCountToDetectDeath = [];

    public int UpdateIndex { get; set; } = -1;

    /// <summary>A runner that is being watched already gets its time anew.</summary>
    public void Watch(Runner runner, float seconds)
    {
        if (UpdateIndex < 0)
            ManagedUpdateDispatcher.RegisterUpdate(this);
        for (int i = _framesCountToDetectDeath.Count - 1; i >= 0; i--)
        {
            if (_framesCountToDetectDeath[i].Runner == runner)
                _framesCountToDetectDeath.RemoveAt(i);
        }

        _framesCountToDetectDeath.Add(new SecondsToWatch(runner, seconds));
    }

    public void Clear()
    {
        _framesCountToDetectDeath.Clear();
        if (UpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterUpdate(this);
    }

    public void ManagedUpdate()
    {
        int deaths = 0;
        for (int i = _framesCountToDetectDeath.Count - 1; i >= 0; i--)
        {
            var (runner, seconds) = _framesCountToDetectDeath[i];
            float left = seconds - ManagedUpdateDispatcher.ScaledDeltaTime;
            _framesCountToDetectDeath[i] = new SecondsToWatch(runner, left);
            if (runner.State == RunnerState.Dead)
                deaths++;
            if (runner.State == RunnerState.Dead || _framesCountToDetectDeath[i].Seconds <= 0f)
                _framesCountToDetectDeath.RemoveAt(i);
        }

        if (_framesCountToDetectDeath.Count == 0)
            Clear();

        // Last, because a report may switch the watch's owner off.
        while (deaths-- > 0)
            died();
    }

    private readonly record struct SecondsToWatch(Runner Runner, float Seconds);
}
