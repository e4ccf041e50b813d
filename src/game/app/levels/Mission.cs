/*
 * Keeps the counts, flags and per-item bits of one level's goal or results. Each kind of
 * collectable has a bit per item and a counter beside it, and the status setters change both
 * together, so that a count is read without scanning the bits. The bit sets are worked on in
 * memory only: BeforeStore turns them into words and a length for the saved record, and AfterLoad
 * builds them again. An item's index is valid only while its bit set is long enough, which
 * FixIfDoesNotMatchCompletionConditions arranges from the goal.
 */
using System.Collections;

namespace Ostrevan;

/// <summary>What a level asks for, or what was achieved in it. In a goal only the three counts matter.</summary>
[Serializable]
public sealed class Mission : IStoreHooks
{
    // In the order of the saved record.
    [Serialized] private int _collectableCount;
    [Serialized] private int _bigCollectableCount;
    [Serialized] private int _collectedRunnerCount;
    public int LostRunnerCount;

    /// <summary>Seconds.</summary>
    public int Playtime;

    public bool IsHardcoreCompleted;
    /// <summary>
    /// The exact length has to be saved too, since the words alone only tell it to a multiple of
    /// 32.
    /// </summary>
    [Serialized] private int _collectableBitCount;
    [Serialized] private int[] _collectableArray = [];
    [Serialized] private int _bigCollectableBitCount;
    [Serialized] private int[] _bigCollectableArray = [];

    /// <summary>
    /// Both sets start with length 0, where reading any index throws.
    /// </summary>
    private BitArray _collectables = new(0);
    private BitArray _bigCollectables = new(0);

    /// <summary>Coins.</summary>
    public int CollectableCount => _collectableCount;

    /// <summary>Secrets.</summary>
    public int BigCollectableCount => _bigCollectableCount;

    /// <summary>Runners brought to the finish, summed over all wins.</summary>
    public int CollectedRunnerCount
    {
        get => _collectedRunnerCount;
        set => _collectedRunnerCount = value;
    }

    /// <summary>Changes the counter only when the bit changes.</summary>
    public static void SetBitArrayStatusAndItsCounter(BitArray bits, ref int counter, int index, bool isCollected)
    {
        // An index outside the set throws here, before anything has changed. Collecting the same
        // item twice raises the counter from 0 to 1 and leaves it there; giving the item back
        // lowers it to 0.
        if (bits[index] == isCollected)
            return;

        bits[index] = isCollected;
        counter += isCollected ? 1 : -1;
    }

    public bool GetCollectableStatus(int index) => _collectables[index];

    public bool GetBigCollectableStatus(int index) => _bigCollectables[index];

    public void SetCollectableStatus(int index, bool isCollected) =>
        SetBitArrayStatusAndItsCounter(_collectables, ref _collectableCount, index, isCollected);

    public void SetBigCollectableStatus(int index, bool isCollected) =>
        SetBitArrayStatusAndItsCounter(_bigCollectables, ref _bigCollectableCount, index, isCollected);

    public void SetFromOther(Mission other)
    {
        SetCollectablesFromOther(other);
        SetBigCollectablesFromOther(other);
        _collectedRunnerCount = other._collectedRunnerCount;
        (LostRunnerCount, Playtime, IsHardcoreCompleted) =
            (other.LostRunnerCount, other.Playtime, other.IsHardcoreCompleted);
    }

    /// <summary>
    /// Count and bits are taken over together, because later changes only add to or subtract from
    /// the count and would carry any difference along.
    /// </summary>
    public void SetCollectablesFromOther(Mission other)
    {
        _collectableCount = other._collectableCount;
        _collectables.Assign(other._collectables);
    }

    public void SetBigCollectablesFromOther(Mission other)
    {
        _bigCollectableCount = other._bigCollectableCount;
        _bigCollectables.Assign(other._bigCollectables);
    }

    /// <summary>The bit sets keep their lengths.</summary>
    public void Clear()
    {
        _collectableCount = _bigCollectableCount = _collectedRunnerCount = LostRunnerCount = Playtime = 0;
        IsHardcoreCompleted = false;
        _collectables.SetAll(false);
        _bigCollectables.SetAll(false);
    }

    /// <summary>Replaces a bit set that is not as long as the goal's count by a clear one. The counts stay.</summary>
    public void FixIfDoesNotMatchCompletionConditions(Mission conditions)
    {
        // A set of 8 bits against a goal of 10 gives way to 10 clear bits, which makes indexes 8
        // and 9 valid. A set of the right length keeps its bits.
        if (_collectables.Length != conditions.CollectableCount)
            _collectables = new BitArray(conditions.CollectableCount);
        if (_bigCollectables.Length != conditions.BigCollectableCount)
            _bigCollectables = new BitArray(conditions.BigCollectableCount);
    }

    void IStoreHooks.BeforeStore()
    {
        (_collectableBitCount, _collectableArray) = (_collectables.Length, ToWords(_collectables));
        (_bigCollectableBitCount, _bigCollectableArray) = (_bigCollectables.Length, ToWords(_bigCollectables));
    }

    void IStoreHooks.AfterLoad()
    {
        _collectables = FromWords(_collectableArray, _collectableBitCount);
        _bigCollectables = FromWords(_bigCollectableArray, _bigCollectableBitCount);
    }

    private static int[] ToWords(BitArray bits)
    {
        // Rounds up to whole words: 33 bits take (33 + 31) / 32 = 2 words, and 0 bits take none.
        int[] words = new int[(bits.Length + 31) / 32];
        bits.CopyTo(words, 0);
        return words;
    }

    /// <summary>
    /// The constructor makes 32 bits of each word, and setting Length cuts off the padding. The
    /// clamp keeps a saved count within what the words hold: one word with a count of 40 gives 32
    /// bits, and a negative count gives none.
    /// </summary>
    private static BitArray FromWords(int[] words, int count) =>
        new(words) { Length = Math.Clamp(count, 0, words.Length * 32) };
}
