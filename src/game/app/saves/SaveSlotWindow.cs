using System.Globalization;

namespace Ostrevan;

/// <summary>
/// Shows the summary of one save slot. The name of its entity's grandparent ends in the slot's number, 1 to 3.
/// </summary>
public sealed class SaveSlotWindow : Behaviour, IExecutable
{
    private const int Bosses = 3;
    private const int Secrets = 17;

    /// <summary>The end of the year 9998 in Unix seconds: the latest time that every time zone can show.</summary>
    private const long LatestTime = 253_370_764_800;

    /// <summary>Characters of a device's name that fit on the card.</summary>
    private const int LongestDeviceName = 32;

    /// <summary>Gets the device's name and, on a second line, when the slot was last played.</summary>
    [Serialized] private IText _timestamp = null!;

    private readonly LinePresenter _presenter = new();

    [Serialized] private TextParameters _level = null!, _boss = null!, _secrets = null!, _playtime = null!;

    /// <summary>What a slot that has not left the tutorial shows in place of its level's number: its title.</summary>
    [Serialized] private string _tutorialTerm = "Levels/Level0";

    private string? _levelTerm;

    private int _slotIndex = -1;
    private bool _initialized;
    private bool _enabled;

    /// <summary>-1 when the name tells of no slot; such a window shows nothing.</summary>
    public int SlotIndex
    {
        get
        {
            if (_slotIndex < 0)
                InitializeSlotIndex();
            return _slotIndex;
        }
    }

    bool IExecutable.IsValid => IsLive;

    public void Initialize()
    {
        _initialized = true;
        InitializeSlotIndex();
    }

    public void InitializeSlotIndex()
    {
        int index = Transform.Parent?.Parent?.Entity.Name is [.., var last] ? last - '1' : -1;
        _slotIndex = CloudStore.IsSlotIndex(index) ? index : -1;
    }

    public void UpdateLabels()
    {
        if (SlotIndex < 0)
            return;

        var (slot, culture) = (AppSettings.Cloud[SlotIndex], Localization.Culture);
        // A damaged or foreign file may hold any number: the card shows what the game itself could have written.
        var played = DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(SlotSummary.LastPlayed(slot), 0, LatestTime))
            .LocalDateTime;
        int minutes = (int)((Math.Max(slot.GetInt(SlotSummary.PlayTimeKey), 0) + 30L) / 60);
        int level = Math.Clamp(slot.GetInt(SlotSummary.LevelKey), 0, LevelController.EndlessLevelStartIndex);
        int bosses = Math.Clamp(slot.GetInt(SlotSummary.BossCountKey), 0, Bosses);
        int secrets = Math.Clamp(slot.GetInt(SlotSummary.SecretCountKey), 0, Secrets);
        // Both lines read in the language's direction, like every translated label.
        _timestamp.RightToLeft = Localization.IsRightToLeft;
        _timestamp.Text = _presenter.Prepare(Shortened(slot.GetString(SlotSummary.DeviceNameKey, DeviceInfo.Name)))
            + "\n" + _presenter.Prepare(played.ToString("g", culture));
        if (_level.Entity.Get<LocalizedText>() is { } levelText)
        {
            _levelTerm ??= levelText.Term;
            levelText.Term = level == 0 ? _tutorialTerm : _levelTerm;
        }

        _level.Set("LEVEL_NUMBER", level.ToString(CultureInfo.InvariantCulture));
        _boss.Set("BOSSES_COUNTER", $"{bosses}/{Bosses}");
        _secrets.Set("SECRETS_COUNTER", $"{secrets}/{Secrets}");
        _playtime.Set("PLAYTIME_TIME", $"{minutes / 60}{culture.DateTimeFormat.TimeSeparator}{minutes % 60:00}");
        // The words around them name the units, so that hours and minutes read unlike the map's minutes and seconds.
        _playtime.Set("HOURS", (minutes / 60).ToString(culture));
        _playtime.Set("MINUTES", (minutes % 60).ToString("00", culture));
    }

    /// <summary>One line of at most <see cref="LongestDeviceName"/> characters, never split within one.</summary>
    private static string Shortened(string name)
    {
        if (name.Length <= LongestDeviceName && !name.Any(IsControl))
            return name;

        var info = new StringInfo(string.Concat(name.Select(c => IsControl(c) ? ' ' : c)));
        return info.LengthInTextElements <= LongestDeviceName
            ? info.String
            : info.SubstringByTextElements(0, LongestDeviceName - 1) + "…";
    }

    /// <summary>
    /// Control characters, and the marks, embeddings, overrides and isolates that turn the order of the text that
    /// follows them, such as the date on the next line.
    /// </summary>
    private static bool IsControl(char c) =>
        char.IsControl(c) || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\u200E' or '\u200F'
            or '\u061C';

    void IExecutable.Execute()
    {
        if (_enabled)
            return;

        _enabled = true;
        if (!_initialized)
            Initialize();
        AppSettings.Cloud.UpdateSaveSlotWindow += OnSlotChanged;
        Localization.LanguageChanged += UpdateLabels;
        UpdateLabels();
    }

    protected override void WhenEnabled() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenDisabled()
    {
        if (!_enabled)
            return;

        _enabled = false;
        AppSettings.Cloud.UpdateSaveSlotWindow -= OnSlotChanged;
        Localization.LanguageChanged -= UpdateLabels;
    }

    private void OnSlotChanged(int index)
    {
        if (index == _slotIndex)
            UpdateLabels();
    }
}
