/*
 * Joins one node of the map to its level: it hands the level number to the state filters below it,
 * passes selection on to scene events, starts the level and fills in its statistics. WhenCreated
 * readies the level filters. The rest waits for Execute, which is scheduled at the start, fetches
 * the controller and the map, sorts the mission filters and registers the node. Play, Select and
 * UpdateStatistics use what Execute fetches and must not be called before it. Map finds the node
 * by number and plays its openings through the filter arrays.
 */
using System.Globalization;
using Ostrevan.Wiring;

namespace Ostrevan;

/// <summary>One level's node on the map. The state filters below it decide how it looks.</summary>
public sealed class MapLevel : Behaviour, IExecutable
{
    public int LevelNumber;

    [Serialized] private IText? _numberText;
    [Serialized] private QuickEvent _selected = new(), _selectedSound = new(), _unselected = new(), _play = new();
    [Serialized] private Statistics _statistics = new();

    private LevelController _levelController = null!;
    private Map _map = null!;

    public LevelStateFilter[] LevelStateFilters { get; private set; } = [];

    /// <summary>
    /// The four mission arrays are empty until Execute. One that stays empty makes the map leave
    /// out that mission's steps.
    /// </summary>
    public MissionStateFilter[] RunnersStateFilters { get; private set; } = [];

    public MissionStateFilter[] CollectablesStateFilters { get; private set; } = [];

    public MissionStateFilter[] BigCollectablesStateFilters { get; private set; } = [];

    public MissionStateFilter[] HardcoreStateFilters { get; private set; } = [];

    bool IExecutable.IsValid => this.Exists();

    /// <summary>Starts the level, locked or not; the player's way in is <see cref="MapNavigator.Play"/>.</summary>
    public void Play()
    {
        // Set before the event, so that whatever the event starts already finds the right level.
        _levelController.PlayingLevel = LevelNumber;
        _play.Invoke();
    }

    /// <summary>
    /// Without the event, neither this node's selected event nor the previous node's unselected
    /// event fires. On the node already selected there is no sound either, and only the moving
    /// point jumps back to it.
    /// </summary>
    public void Select() => _map.SetSelectedMapLevel(this, withEvent: false, withSound: true);

    public void SelectedEvent() => _selected.Invoke();

    public void SelectedSoundEvent() => _selectedSound.Invoke();

    public void UnselectedEvent() => _unselected.Invoke();

    public void UpdateStatistics()
    {
        // Reads the saved record, not the current one, so a run that has not been saved does not
        // show.
        var saved = _levelController.GetLevelSettings(LevelNumber).Persistent.Saved;
        var culture = Localization.Culture;
        // A text that is not assigned is skipped, here and below.
        _statistics.RunnersSaved?.Text = saved.CollectedRunnerCount.ToString(culture);
        _statistics.RunnersLost?.Text = saved.LostRunnerCount.ToString(culture);
        _statistics.Time?.RightToLeft = Localization.IsRightToLeft;
        _statistics.Time?.Text = FormatTime(saved.Playtime, culture);
    }

    void IExecutable.Execute()
    {
        (_levelController, _map) = (AppSettings.Instance.LevelController, Map.Instance!);
        _numberText?.Text = LevelNumber.ToString(CultureInfo.InvariantCulture);

        // Inactive children count too, so that a tile hidden now is ready when it is shown.
        var filters = Entity.GetAllInChildren<MissionStateFilter>(includeInactive: true);
        // The numbers 0 to 3 must match those of LevelState.GetMissionState.
        RunnersStateFilters = InitMission(filters, 0);
        CollectablesStateFilters = InitMission(filters, 1);
        BigCollectablesStateFilters = InitMission(filters, 2);
        HardcoreStateFilters = InitMission(filters, 3);
        // Comes last, because the map can find the node from here on and expects its arrays to be
        // filled.
        _map.AddMapLevel(this);
    }

    protected override void WhenCreated()
    {
        LevelStateFilters = Entity.GetAllInChildren<LevelStateFilter>(includeInactive: true);
        foreach (var filter in LevelStateFilters)
            filter.Init(LevelNumber);
    }

    protected override void WhenEnabled() => Localization.LanguageChanged += FollowLanguage;

    protected override void WhenDisabled() => Localization.LanguageChanged -= FollowLanguage;

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(this);

    /// <summary>The card shown takes the new language at once, not when the next level is chosen.</summary>
    private void FollowLanguage()
    {
        // Asks Map.Instance and not _map, which is still null if the language changes before
        // Execute. A node that is not selected needs no update here.
        if (Map.Instance?.SelectedMapLevel == this)
            UpdateStatistics();
    }

    /// <summary>With its units in words, so that it reads unlike the slot's hours and minutes.</summary>
    private static string FormatTime(int seconds, CultureInfo culture)
    {
        (int hours, int minutes) = Math.DivRem(seconds / 60, 60);
        // 3725 seconds are 62 whole minutes, which split into 1 hour and 2 minutes; the 5 seconds
        // left over come from the remainder by 60 further down.
        string separator = culture.DateTimeFormat.TimeSeparator;
        string term = hours > 0 ? "Map/TimeLong" : "Map/TimeShort";
        if (!Localization.TryTranslate(term, out string? format))
        {
            // Without a translation the time is plain digits: with ":" as separator, 3725 seconds
            // give "1:02:05" and 125 give "2:05".
            string lead = hours > 0 ? $"{hours}{separator}{minutes:00}" : $"{minutes}";
            return $"{lead}{separator}{seconds % 60:00}";
        }

        // A translation may put the placeholders in any order or leave some out. Minutes get a
        // leading zero only when hours stand before them, seconds in every case.
        return format.Replace("{HOURS}", hours.ToString(culture))
            .Replace("{MINUTES}", hours > 0 ? minutes.ToString("00", culture) : minutes.ToString(culture))
            .Replace("{SECONDS}", (seconds % 60).ToString("00", culture));
    }

    private MissionStateFilter[] InitMission(MissionStateFilter[] all, int missionNumber)
    {
        // A filter whose number is none of the four asked for lands in no array and is never given
        // its level.
        var filters = Array.FindAll(all, filter => filter.MissionNumber == missionNumber);
        foreach (var filter in filters)
            filter.Init(LevelNumber);
        return filters;
    }

    /// <summary>The texts for the totals over all runs of the level.</summary>
    [Serializable]
    public sealed class Statistics
    {
        [Serialized] public IText? RunnersSaved, RunnersLost, Time;
    }
}
