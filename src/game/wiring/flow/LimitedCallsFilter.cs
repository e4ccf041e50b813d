using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Lets a bang through only so many times, and remembers across launches how many are left.</summary>
public sealed partial class LimitedCallsFilter : NodeBase, IExecutable, IChecked
{
    // By identifier, for the whole launch: whose count has been restored, and when each was last allowed (UTC).
    private static readonly HashSet<SerializableGuid> _appLaunchInstances = [];
    private static readonly Dictionary<SerializableGuid, DateTime> _timeoutInstances = [];

    /// <summary>Names the stored count; nodes with the same identifier share it.</summary>
    [Serialized] private SerializableGuid _guid;

    /// <summary>When the count comes back by itself.</summary>
    [Serialized] private LimitedCallsFilterResetMode _resetMode;

    /// <summary>The unit in which a tool shows the timeout; the game does not read it.</summary>
    [Serialized] private TimeUnitLong _timeUnit = TimeUnitLong.Minute;

    /// <summary>Seconds from the last allowed call until a used-up count comes back.</summary>
    [Unit("seconds")]
    [Serialized] private float _timeoutSeconds = 360f;

    /// <summary>The full number of calls.</summary>
    [Serialized] private int _callCount = 1;

    /// <summary>Whether the count belongs to the save slot rather than the device; only if it never resets.</summary>
    [Serialized] private bool _cloud;

    [Serialized, Outlet] private VoidEvent _allowEvent = new(), _denyEvent = new();

    // Inlets called before the count could be read: a refusal then would lose a hint that the player is owed.
    private Action? _earlyCalls;

    public enum LimitedCallsFilterResetMode { NeverResetSelf, ResetEveryAppLaunch, ResetEveryPlay, ResetAfterTimeout }

    public enum TimeUnitLong { Hour, Minute, Second }

    public bool IsValid => this.Exists();

    private bool ResetsAtLaunch =>
        _resetMode is LimitedCallsFilterResetMode.ResetEveryAppLaunch or LimitedCallsFilterResetMode.ResetAfterTimeout;

    private bool HasTimeout => _resetMode == LimitedCallsFilterResetMode.ResetAfterTimeout;

    private bool HasTimedOut => HasTimeout && _timeoutInstances.TryGetValue(_guid, out var lastAllowed)
        && (DateTime.UtcNow - lastAllowed).TotalSeconds >= _timeoutSeconds;

    [Inlet]
    public void Consume()
    {
        if (!Admits(Consume))
            return;

        bool allowsAll = AppSettings.AlwaysAllowLimitedCalls || AppConfig.Instance.AlwaysAllowLimitedCalls;
        if (allowsAll || (_callLeft <= 0 && HasTimedOut))
            Restore();
        if (_callLeft <= 0)
        {
            _denyEvent.Invoke();
            return;
        }

        CallLeft--;
        if (HasTimeout)
            _timeoutInstances[_guid] = DateTime.UtcNow;
        _allowEvent.Invoke();
    }

    [Inlet]
    public void Reset()
    {
        if (!Admits(Reset))
            return;

        if (ResetsAtLaunch)
            _appLaunchInstances.Remove(_guid);
        Restore();
    }

    public void Execute()
    {
        if (IsInSlot && !CloudStore.SlotReadyScheduler.IsImmediate)
        {
            CloudStore.SlotReadyScheduler.Schedule(this);
            return;
        }

        InitializePersistentProperties();
        if (ResetsAtLaunch && _appLaunchInstances.Add(_guid))
            Restore();
        if (_resetMode == LimitedCallsFilterResetMode.ResetEveryPlay)
        {
            Restore();
            App.Instance.DidRestart += Restore;
            App.Instance.DidRestartFromPause += Restore;
        }

        _earlyCalls?.Invoke();
        _earlyCalls = null;
    }

    void IChecked.Check(ContentCheck check)
    {
        if (_guid.IsEmpty)
            check.Report("a LimitedCallsFilter needs a _guid of its own to store its count under");
    }

    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenDestroyed()
    {
        if (!App.Instance.Exists())
            return;

        App.Instance.DidRestart -= Restore;
        App.Instance.DidRestartFromPause -= Restore;
    }

    /// <summary>
    /// Whether an inlet can act now, on a count that is up to date. One that comes too early is put off.
    /// </summary>
    private bool Admits(Action inlet)
    {
        if (!IsLive)
            return false;
        if (_callLeftKey == "")
        {
            _earlyCalls += inlet;
            return false;
        }

        // The player may have changed slots since.
        if (IsInSlot)
            Load();
        return true;
    }
}
