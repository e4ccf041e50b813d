namespace Ostrevan;

/// <summary>
/// The three save slots, which of them is current, and the commands that load, begin and remove a game.
/// </summary>
public sealed partial class CloudStore : DataAsset
{
    public const int SlotCount = 3;
    public const string SlotIndexKey = "cloudSlotIndex";

    private CloudSlot[] _slots = [];
    private int _slotIndex = -1;
    private CloudSlot? _slot;

    // The commands; each carries a slot's index as its value.
    private GameFloatEvent? _slotLoad, _slotNew, _slotRemove, _slotFakeServerUpdate;

    /// <summary>A slot's summary may have changed.</summary>
    public event Action<int>? UpdateSaveSlotWindow;

    /// <summary>The platform delivered a slot's copy, and it has been handled.</summary>
    public event Action<int>? SlotReceived;

    /// <summary>
    /// The first time in a run that a slot could not be saved; the player is told once, and later failures are only
    /// logged.
    /// </summary>
    public event Action<SaveFault>? SaveFailed;

    /// <summary>Opens once a slot is current and the platform's copies are applied.</summary>
    public static Scheduler SlotReadyScheduler { get; } = new();

    /// <summary>-1 while no slot is current. Setting it also remembers the choice for the next launch.</summary>
    public int SlotIndex
    {
        get => _slotIndex;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, SlotCount);
            SelectSlot(Math.Max(value, -1));
            if (value < 0)
                Persistence.Player.DeleteKey(SlotIndexKey);
            else
                Persistence.Player.SetInt(SlotIndexKey, value);
        }
    }

    public CloudSlot? Slot => _slot;

    /// <summary>Why the first failed save of the run failed; null while every save has succeeded.</summary>
    public SaveFault? SaveFault { get; private set; }

    /// <summary>An index that names no slot counts as nothing remembered.</summary>
    private static int? RememberedIndex =>
        Persistence.Player.GetInt(SlotIndexKey, -1) is var index && IsSlotIndex(index) ? index : null;

    public CloudSlot this[int index] => _slots[index];

    public static bool IsSlotIndex(int index) => index is >= 0 and < SlotCount;

    /// <summary>The index that a slot event's value stands for.</summary>
    public static int GetSlotIndex(float value) => Scalar.RoundToInt(value);

    public void Initialize()
    {
        if (_slots.Length > 0)
            return;

        string folder = Application.DataFolder == "" ? Application.CacheFolder : Application.DataFolder;
        _slots = [.. Enumerable.Range(0, SlotCount).Select(index => new CloudSlot(index, $"{folder}/s{index}.dat"))];
        foreach (var slot in _slots)
            slot.SaveFailed += OnSaveFailed;
        SelectSlot(_slotIndex);

        var settings = AppSettings.Instance;
        (_slotLoad, _slotNew) = (settings.SlotLoad, settings.SlotNew);
        (_slotRemove, _slotFakeServerUpdate) = (settings.SlotRemove, settings.SlotFakeServerUpdate);
        _slotLoad?.Event += SlotLoadOnRaised;
        _slotNew?.Event += SlotNewOnRaised;
        _slotRemove?.Event += SlotRemoveOnRaised;
        _slotFakeServerUpdate?.Event += SlotFakeServerUpdateOnRaised;
        OstrevanNative.CloudKitSlotReceived += OnSlotReceived;
    }

    public void InitializeCurrentSlotAndApplyServerData()
    {
        SelectSlot(RememberedIndex ?? 0);
        for (int index = 0; index < SlotCount; index++)
            ApplyServerData(index);
        SlotReadyScheduler.ExecuteAndSetImmediate();
    }

    /// <summary>The remembered slot, else the only one with a game, else 0; -1 when the player has to choose.</summary>
    public int ChooseSlotIndexIfPossible(bool logLocalStore = false) => RememberedIndex
        ?? Array.FindAll(_slots, slot => slot.HasAnyData) switch
        {
            [] => 0,
            [var only] => Array.IndexOf(_slots, only),
            _ => -1,
        };

    public void TellSlotWindowToRefresh()
    {
        if (IsSlotIndex(_slotIndex))
            UpdateSaveSlotWindow?.Invoke(_slotIndex);
    }

    public void SaveToServer() => Current.SaveToServer();

    public void DeleteSlotDataWithSaveToServer(int slotIndex)
    {
        _slots[slotIndex].Empty();
        _slots[slotIndex].SaveToServer();
        UpdateSaveSlotWindow?.Invoke(slotIndex);
    }

    protected override void WhenDisabled()
    {
        OstrevanNative.CloudKitSlotReceived -= OnSlotReceived;
        _slotLoad?.Event -= SlotLoadOnRaised;
        _slotNew?.Event -= SlotNewOnRaised;
        _slotRemove?.Event -= SlotRemoveOnRaised;
        _slotFakeServerUpdate?.Event -= SlotFakeServerUpdateOnRaised;
        (_slotLoad, _slotNew, _slotRemove, _slotFakeServerUpdate) = (null, null, null, null);
        foreach (var slot in Enumerable.Reverse(_slots))
            slot.Dispose();
        _slots = [];
        SelectSlot(-1);
    }

    private void OnSaveFailed(SaveFault fault)
    {
        if (SaveFault is not null)
            return;

        SaveFault = fault;
        SaveFailed?.Invoke(fault);
    }

    // A slot chosen before the slots exist becomes current once they do.
    private void SelectSlot(int index)
    {
        _slotIndex = index;
        _slot = index >= 0 && index < _slots.Length ? _slots[index] : null;
    }

    private void SlotLoadOnRaised(GameEvent<float> command, float value) => LoadGame(GetSlotIndex(value));

    private void SlotNewOnRaised(GameEvent<float> command, float value) => NewGame(GetSlotIndex(value));

    private void SlotRemoveOnRaised(GameEvent<float> command, float value) => RemoveGame(GetSlotIndex(value));

    private void SlotFakeServerUpdateOnRaised(GameEvent<float> command, float value) =>
        FakeServerUpdate(GetSlotIndex(value));

    private void LoadGame(int index)
    {
        SlotIndex = index;
        AppSettings.Instance.TestRestart.Raise();
    }

    private void NewGame(int index)
    {
        SlotIndex = index;
        DeleteSlotDataWithSaveToServer(index);
        AppSettings.Instance.TestRestart.Raise();
    }

    private void RemoveGame(int index)
    {
        DeleteSlotDataWithSaveToServer(index);
        if (index == _slotIndex && RememberedIndex is not null)
            AppSettings.Instance.TestRestart.Raise();
    }

    private void FakeServerUpdate(int index)
    {
        _slots[index].FakeServerUpdate();
        if (index != _slotIndex)
            ApplyServerData(index);
        Persistence.Player.DeleteKey(SlotIndexKey);
    }

    // The slot being played is never replaced under the player; it is merged into the copy instead.
    private void OnSlotReceived(int index)
    {
        if (index == _slotIndex)
            SaveToServer();
        else
            ApplyServerData(index);
        SlotReceived?.Invoke(index);
    }

    private void ApplyServerData(int index)
    {
        if (_slots[index].ApplyServerData())
            UpdateSaveSlotWindow?.Invoke(index);
    }
}
