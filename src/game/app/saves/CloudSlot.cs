namespace Ostrevan;

/// <summary>One save slot: values in memory, written to the slot's file at every flush.</summary>
public sealed partial class CloudSlot : DictionaryPrefsProvider, IDisposable
{
    /// <summary>Raised whenever the slot is emptied, so that it wins over older copies.</summary>
    public const string GenerationKey = "CloudSlot.generation";

    /// <summary>When the slot was last written to the platform's cloud.</summary>
    public const string TimeKey = "CloudSlot.time";

    private readonly int _slotIndex;
    private SlotFile? _file;

    /// <summary>Writes of the file since the slot was last offered to the cloud.</summary>
    private int _localDirtyCount;

    public CloudSlot(int slotIndex, string path) => (_slotIndex, _file) = (slotIndex, SlotFile.Open(path, Data));

    /// <summary>A copy without a file, such as the platform's.</summary>
    private CloudSlot(Stream bytes) => SlotFormat.Load(Data, bytes);

    /// <summary>Whether a game was begun in it.</summary>
    public bool HasAnyData => HasKey(LevelController.ProgressKey);

    private int Generation => GetInt(GenerationKey);

    /// <summary>A value of another kind, which only damage to the file can bring, counts as absent.</summary>
    public override int GetInt(string key, int defaultValue = 0) => Data.GetValueOrDefault(key) as int? ?? defaultValue;

    /// <inheritdoc cref="GetInt"/>
    public override float GetFloat(string key, float defaultValue = 0f) =>
        Data.GetValueOrDefault(key) as float? ?? defaultValue;

    /// <inheritdoc cref="GetInt"/>
    public override string GetString(string key, string defaultValue = "") =>
        Data.GetValueOrDefault(key) as string ?? defaultValue;

    public override void Flush()
    {
        if (!IsDirty)
            return;

        IsDirty = false;
        _localDirtyCount++;
        _file?.Write(SlotFormat.Save(Data));
    }

    /// <summary>Leaves nothing but a raised generation.</summary>
    public void Empty()
    {
        int generation = Generation;
        DeleteAll(flush: false);
        SetInt(GenerationKey, generation + 1);
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
        Data.Clear();
    }
}
