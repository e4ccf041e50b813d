using System.Globalization;

namespace Ostrevan;

/// <summary>
/// Shows the summary of one save slot. The name of its entity's grandparent ends in the slot's number, 1 to 3.
/// </summary>
public sealed class SaveSlotWindow : Behaviour, IExecutable
{
    private const int Bosses = 3;
    private const int Secrets = 17;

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
        var played = DateTimeOffset.FromUnixTimeSeconds(slot.GetInt(SlotSummary.LastPlayedKey)).LocalDateTime;
        int minutes = (int)((slot.GetInt(SlotSummary.PlayTimeKey) + 30L) / 60);
        // Both lines read in the language's direction, like every translated label.
        _timestamp.RightToLeft = Localization.IsRightToLeft;
        _timestamp.Text = _presenter.Prepare(slot.GetString(SlotSummary.DeviceNameKey, DeviceInfo.Name)) + "\n"
            + _presenter.Prepare(played.ToString("g", culture));
        int level = slot.GetInt(SlotSummary.LevelKey);
        if (_level.Entity.Get<LocalizedText>() is { } levelText)
        {
            _levelTerm ??= levelText.Term;
            levelText.Term = level == 0 ? _tutorialTerm : _levelTerm;
        }

        _level.Set("LEVEL_NUMBER", level.ToString(CultureInfo.InvariantCulture));
        _boss.Set("BOSSES_COUNTER", $"{slot.GetInt(SlotSummary.BossCountKey)}/{Bosses}");
        _secrets.Set("SECRETS_COUNTER", $"{slot.GetInt(SlotSummary.SecretCountKey)}/{Secrets}");
        _playtime.Set("PLAYTIME_TIME", $"{minutes / 60}{culture.DateTimeFormat.TimeSeparator}{minutes % 60:00}");
        // The words around them name the units, so that hours and minutes read unlike the map's minutes and seconds.
        _playtime.Set("HOURS", (minutes / 60).ToString(culture));
        _playtime.Set("MINUTES", (minutes % 60).ToString("00", culture));
    }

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
