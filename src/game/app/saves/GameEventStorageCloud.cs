/*
 * Ties an event's merge rule to its stored key. GenerateKey puts the option's number before the
 * key's first point, and the FloatMerger with the same KeyPrefix settles that key when two copies
 * of a slot are merged. Access waits for SlotReadyScheduler, since the store throws while no slot
 * is current.
 */
namespace Ostrevan;

/// <summary>Keeps event values in the current save slot, so that they follow the player.</summary>
public sealed class GameEventStorageCloud : GameEventStorageBase
{
    /// <summary>Which of two copies' values wins. Only float events have a choice.</summary>
    public enum OptionType
    {
        /// <summary>
        /// These numbers are written into the keys, so renumbering them would orphan saved values.
        /// </summary>
        NoMerge,
        PreferGreater,
        PreferLess,
        Count,
    }

    public override string StorageName => "Cloud";

    public override IPrefsProvider PrefsProvider => AppSettings.Cloud;

    public override bool IsReady => CloudStore.SlotReadyScheduler.IsImmediate;

    public override IReadOnlyList<string> GetAvailableOptions(GameEventBase? gameEvent) =>
        Enum.GetNames<OptionType>()[..(gameEvent is GameFloatEvent ? (int)OptionType.Count : 1)];

    /// <summary>
    /// A GameFloatEvent with option 2 gets a key that starts with "GameFloatEvent2."; option 3
    /// gives null.
    /// </summary>
    public override string? GenerateKey(GameEventBase gameEvent, int option, string keyName) =>
        option is >= 0 and < (int)OptionType.Count
            ? $"{gameEvent.GetType().Name}{option}.{gameEvent.Guid}.{keyName}"
            : null;

    public override void ExecuteWhenReady(Action action) => CloudStore.SlotReadyScheduler.Schedule(action);

    /// <summary>A side that lacks the key never wins.</summary>
    public abstract class FloatMerger(OptionType option) : ICloudMerger
    {
        public string KeyPrefix => $"{nameof(GameFloatEvent)}{(int)option}.";

        public bool Merge(string key, IPrefsProvider master, IPrefsProvider slave)
        {
            (float own, float other) = (master.GetFloat(key), slave.GetFloat(key));
            bool isBetter = option == OptionType.PreferGreater ? other > own : other < own;
            // An absent key reads as 0, so presence decides first: under PreferLess, 12.5 is not
            // less than a missing master's 0, yet it is taken.
            if (!slave.HasKey(key) || (master.HasKey(key) && !isBetter))
                return false;

            master.SetFloat(key, other, flush: false);
            return true;
        }
    }

    public sealed class FloatPreferGreaterMerger() : FloatMerger(OptionType.PreferGreater);

    public sealed class FloatPreferLessMerger() : FloatMerger(OptionType.PreferLess);
}
