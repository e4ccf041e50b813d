namespace Ostrevan;

/// <summary>
/// Holds the crowd for a moment before each attempt, lets it go, and brings it to a halt after the finish.
/// </summary>
public sealed class CrowdMarshal : Behaviour, IPhysicsStep
{
    [Serialized] private Crowd _crowd = null!;

    /// <summary>Seconds that the player gets to look around before an attempt.</summary>
    [Unit("seconds")]
    [Serialized] private float _readySeconds = 1f;

    /// <summary>The crowd's share of its speed, by the seconds since its release.</summary>
    [Unit("share")]
    [Serialized] private Curve _setOff = new();

    /// <summary>The same, by the seconds since the finish.</summary>
    [Unit("share")]
    [Serialized] private Curve _runOut = new();

    /// <summary>False while the crowd is held before an attempt.</summary>
    [Serialized] private GameBoolEvent _released = null!;

    /// <summary>The crowd has come to rest after the finish.</summary>
    [Serialized] private QuickEvent _halted = new();

    private Phase _phase;

    /// <summary>Seconds into the phase; while holding, they count up to 0.</summary>
    private float _seconds;

    private enum Phase
    {
        Idle,
        Holding,
        SettingOff,
        RunningOut,
    }

    /// <summary>Undoes whatever the last attempt did to the crowd's controls, and holds it.</summary>
    public void GetReady()
    {
        (_phase, _seconds) = (Phase.Holding, -_readySeconds);
        _crowd.SpeedUpOff();
        _crowd.SetRunningAssistantPath(_crowd.MainPath);
        _crowd.HighJumpMode = false;
        SetControllable(false);
        Stand();
        _released.Value = false;
    }

    /// <summary>
    /// Lets a crowd that is still held go in this many seconds instead. A running one cannot be held.
    /// </summary>
    public void ReleaseIn(float seconds)
    {
        if (_phase == Phase.Holding)
            _seconds = -seconds;
    }

    public void RunOut()
    {
        (_phase, _seconds) = (Phase.RunningOut, 0f);
        SetControllable(false);
    }

    public void PhysicsStep()
    {
        _seconds += Clock.Delta;
        if (_phase == Phase.Holding && _seconds >= 0f)
            Release();
        else if (_phase == Phase.SettingOff)
            Follow(_setOff);
        else if (_phase == Phase.RunningOut && !Follow(_runOut))
            Halt();
    }

    private void Release()
    {
        _phase = Phase.SettingOff;
        Follow(_setOff);
        SetControllable(true);
        _crowd.SpeedOverrideOff();
        _released.Value = true;
    }

    private void Halt()
    {
        Stand();
        _halted.Invoke();
    }

    /// <summary>False when the curve is over, and the phase with it.</summary>
    private bool Follow(Curve speed)
    {
        _crowd.SpeedMultiplier = speed.Evaluate(_seconds);
        if (_seconds >= speed.EndTime)
            _phase = Phase.Idle;
        return _phase != Phase.Idle;
    }

    private void Stand()
    {
        _crowd.SpeedMultiplier = 0f;
        _crowd.SpeedOverrideOn();
    }

    private void SetControllable(bool isControllable)
    {
        _crowd.TurnMultiplier = isControllable ? 1f : 0f;
        _crowd.JumpLocked = !isControllable;
    }
}
