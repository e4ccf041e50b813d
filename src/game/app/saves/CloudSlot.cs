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

    /// <summary>Set while another writer's save is merged in: the flush that merges writes the result once.</summary>
    private bool _isTakingIn;

    /// <summary>Writes of the file since the slot was last offered to the cloud.</summary>
    private int _localDirtyCount;

    public CloudSlot(int slotIndex, string path) => (_slotIndex, _file) = (slotIndex, SlotFile.Open(path, Data));

    /// <summary>A copy without a file, such as the platform's.</summary>
    private CloudSlot(Stream bytes) => SlotFormat.Load(Data, bytes);

    /// <summary>A copy of what another writer left in the file.</summary>
    private CloudSlot(byte[] bytes) => SlotFormat.LoadWhatReads(Data, bytes);

    /// <summary>Whether a game was begun in it.</summary>
    public bool HasAnyData => HasKey(LevelController.ProgressKey);

    private int Generation => GetInt(GenerationKey);

    /// <summary>The file could not be written: the progress is kept in memory alone until a write succeeds.</summary>
    public event Action<SaveFault>? SaveFailed;

    /// <summary>
    /// A value of another kind, which only damage to the file can bring, counts as absent; the file is kept as it
    /// was before it is next written.
    /// </summary>
    public override int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);

    /// <inheritdoc cref="GetInt"/>
    public override float GetFloat(string key, float defaultValue = 0f) => Read(key, defaultValue);

    /// <inheritdoc cref="GetInt"/>
    public override string GetString(string key, string defaultValue = "") => Read(key, defaultValue);

    public override void Flush()
    {
        if (!IsDirty || _isTakingIn)
            return;

        TakeInChangedFile();
        IsDirty = false;
        _localDirtyCount++;
        if (_file?.Write(SlotFormat.Save(Data)) is { } fault)
            SaveFailed?.Invoke(fault);
    }

    /// <summary>
    /// What another writer saved in the file since it was read, such as a copy of the game that was killed while this
    /// one waited for the slot, is merged in as a copy of the same generation would be, so that the further progress
    /// of the two is kept.
    /// </summary>
    private void TakeInChangedFile()
    {
        if (_file?.ReadChanged() is not { } bytes)
            return;

        _isTakingIn = true;
        try
        {
            MergeFrom(new CloudSlot(bytes));
        }
        finally
        {
            _isTakingIn = false;
        }
    }

    /// <summary>Leaves nothing but a raised generation.</summary>
    public void Empty()
    {
        int generation = Generation;
        DeleteAll(flush: false);
        SetInt(GenerationKey, generation + 1);
    }

    /// <summary>
    /// Unix seconds: a 32-bit number, as every build of the game wrote and reads, or a date-time for the times that
    /// no such number holds, from 2038 on.
    /// </summary>
    public long GetUnixTime(string key) => Data.GetValueOrDefault(key) switch
    {
        null => 0,
        int seconds => seconds,
        // The game writes universal times; one of no kind is taken for one.
        DateTime time => (long)Math.Floor(((time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time)
            - DateTime.UnixEpoch).TotalSeconds),
        _ => Read(key, 0),
    };

    /// <summary>Written as a 32-bit number while the time fits one, so that older builds read it as before.</summary>
    public void SetUnixTime(string key, long seconds, bool flush = true)
    {
        if (seconds is >= int.MinValue and <= int.MaxValue)
            SetInt(key, (int)seconds, flush);
        else
            SetDateTime(key, DateTime.UnixEpoch.AddSeconds(seconds), flush);
    }

    private T Read<T>(string key, T defaultValue)
    {
        switch (Data.GetValueOrDefault(key))
        {
            case T value:
                return value;
            case not null:
                _file?.NoteDamage();
                break;
        }

        return defaultValue;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
        Data.Clear();
    }
}
