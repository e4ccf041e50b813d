/*
 * Reconciles a save slot with the copy that the platform holds under the same index.
 * ApplyServerData pulls: the later time wins, then the higher generation, and a full tie is merged
 * key by key. SaveToServer pushes, but only when _localDirtyCount shows local writes, and it
 * leaves a copy of a higher generation alone. Both get the copy from ReadCopy, and uploads end in
 * OstrevanNative.WriteSlot.
 */
namespace Ostrevan;

public sealed partial class CloudSlot
{
    /// <summary>
    /// Each merger needs a constructor without parameters, which may be private, and a KeyPrefix of
    /// its own: a duplicate makes ToDictionary throw while the class initialises.
    /// </summary>
    private static readonly Dictionary<string, ICloudMerger> _mergers = typeof(CloudSlot).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(ICloudMerger)))
        .Select(type => (ICloudMerger)Activator.CreateInstance(type, nonPublic: true)!)
        .ToDictionary(merger => merger.KeyPrefix);

    private bool _hasFakeServerUpdate;
    private long _fakeServerUpdateLastPlayed;

    /// <summary>
    /// A developer's aid: the next <see cref="ApplyServerData"/> acts as if another device had played.
    /// </summary>
    public void FakeServerUpdate() => (_hasFakeServerUpdate, _fakeServerUpdateLastPlayed) = (true, SlotSummary.Now);

    /// <summary>Takes in the platform's copy. Returns whether the slot changed.</summary>
    public bool ApplyServerData()
    {
        bool changed = _hasFakeServerUpdate;
        if (_hasFakeServerUpdate)
            SetUnixTime(SlotSummary.LastPlayedKey, _fakeServerUpdateLastPlayed);
        _hasFakeServerUpdate = false;

        if (ReadCopy(out var copyTime) is not { } copy)
            return changed;

        // A slot without a stored time counts as the earliest date, so any dated copy is newer
        // than it.
        int byTime = copyTime.CompareTo(Data.GetValueOrDefault(TimeKey) as DateTime? ?? default);
        int copyIsNewer = byTime != 0 ? byTime : copy.Generation.CompareTo(Generation);
        if (copyIsNewer < 0)
        {
            // SaveToServer uploads nothing over a copy of a higher generation. A slot that is
            // later by time but at generation 5 against 7 is therefore raised to 7 first.
            if (Generation < copy.Generation)
                SetInt(GenerationKey, copy.Generation, flush: false);
            Rewrite();
            SaveToServer(force: true);
            return changed;
        }

        if (copyIsNewer > 0)
            Data = copy.Data;
        else if (!MergeFrom(copy) && !changed)
            return false;

        Rewrite();
        return true;
    }

    /// <summary>Offers the slot to the platform, if it was written since the last offer.</summary>
    /// <param name="force">Writes a copy of the same generation even when merging changed nothing in it.</param>
    public void SaveToServer(bool force = false)
    {
        if (_localDirtyCount == 0)
            return;

        _localDirtyCount = 0;
        var copy = ReadCopy(out _);
        if (copy is null || copy.Generation < Generation)
            Upload(this);
        else if (copy.Generation == Generation && (copy.MergeFrom(this) || force))
            Upload(copy);
    }

    public static void WriteSlot(Dictionary<string, object> map, int slotIndex)
    {
        byte[] bytes = SlotFormat.Save(map);
        OstrevanNative.WriteSlot(slotIndex, bytes, bytes.Length);
    }

    private void Upload(CloudSlot winner)
    {
        var now = DateTime.UtcNow;
        // The slot keeps the upload's time even when the winner is the copy, because the next
        // ApplyServerData compares the platform's time with it.
        SetDateTime(TimeKey, now);
        winner.Data[TimeKey] = now;
        WriteSlot(winner.Data, _slotIndex);
    }

    private CloudSlot? ReadCopy(out DateTime time)
    {
        // The stream is closed on return, so the constructor must have read all it needs by then.
        using var bytes = OstrevanNative.ReadSlot(_slotIndex, out time);
        return bytes is { Length: > 0 } ? new CloudSlot(bytes) : null;
    }

    /// <summary>Keys without a merger stay as they are.</summary>
    private bool MergeFrom(CloudSlot other)
    {
        bool changed = false;
        // The keys are copied to an array first, so that a merger may add or remove entries during
        // the loop.
        foreach (string key in Data.Keys.Union(other.Data.Keys).ToArray())
        {
            // The prefix runs through the first dot: "a.b.c" looks up "a.", and a key without a
            // dot looks up an empty prefix.
            if (_mergers.TryGetValue(key[..(key.IndexOf('.') + 1)], out var merger))
                changed |= merger.Merge(key, this, other);
        }

        return changed;
    }

    private void Rewrite()
    {
        IsDirty = true;
        Flush();
    }
}
