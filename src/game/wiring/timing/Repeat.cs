namespace Vorn.Wiring;

/// <summary>Bangs a number of times at a steady rate, by default in real time.</summary>
public sealed class Repeat : ManagedAnyUpdateNodeBase
{
    /// <summary>Bangs in a run; negative goes on until stopped.</summary>
    [Serialized] private int _repeatCount = 3;

    /// <summary>Seconds between bangs; with 0 the whole run happens inside the trigger.</summary>
    [Unit("seconds")]
    [Serialized] private float _interval = 0.5f;

    /// <summary>Whether the first bang comes at the trigger.</summary>
    [Serialized] private bool _immediateFirst;

    [Serialized, Outlet] private VoidEvent _outputEvent = new(), _completedEvent = new();

    private float _time;
    private int _repeatCounter;

    // Changes whenever a run ends, so that a loop can tell that its own output stopped or restarted the node.
    private int _run;

    public Repeat() => UpdateEnabled = false;

    public int repeatCount { get => _repeatCount; set => _repeatCount = value; }

    public float repeatCountFloat { set => _repeatCount = Scalar.ToInt(value); }

    public float interval { get => _interval; set => _interval = value; }

    private bool IsEndless => _repeatCounter < 0;

    [Inlet]
    public void Trigger()
    {
        if (!IsLive)
            return;

        Stop();
        _repeatCounter = _repeatCount;
        if (!(_interval > 0f))
        {
            bool goesOn = !IsEndless;
            while (goesOn)
                goesOn = FireAndCount();
        }
        else if (!_immediateFirst || FireAndCount())
        {
            _time = _interval;
            UpdateEnabled = true;
        }
    }

    [Inlet]
    public void Stop()
    {
        _run++;
        _time = 0f;
        _repeatCounter = 0;
        UpdateEnabled = false;
    }

    public override void ManagedAnyUpdate()
    {
        if (_repeatCounter == 0)
        {
            Complete();
            return;
        }

        _time -= DeltaTime;
        while (_time <= 0f)
        {
            // Without an interval, an endless run would never catch up: it bangs once in each update instead.
            bool isStuck = IsEndless && _time + _interval <= _time;
            _time = isStuck ? 0f : _time + _interval;
            if (!FireAndCount() || isStuck)
                return;
        }
    }

    protected override void WhenDisabled()
    {
        Stop();
        base.WhenDisabled();
    }

    /// <summary>Returns whether the run goes on.</summary>
    private bool FireAndCount()
    {
        int run = _run;
        _outputEvent.Invoke();
        if (run != _run)
            return false;
        if (IsEndless || --_repeatCounter > 0)
            return true;

        Complete();
        return false;
    }

    private void Complete()
    {
        _completedEvent.Invoke();
        Stop();
    }
}
