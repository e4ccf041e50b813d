namespace Ostrevan;

/// <summary>The keys of what the save-slot window shows about a slot.</summary>
public static class SlotSummary
{
    public const string KeyPrefix = "SaveSlotWindow.";
    public const string DeviceNameKey = KeyPrefix + "slotDeviceName";

    /// <summary>Unix seconds; see <see cref="CloudSlot.GetUnixTime"/>.</summary>
    public const string LastPlayedKey = KeyPrefix + "slotLastPlayed";

    public const string LevelKey = KeyPrefix + "slotLevel";
    public const string BossCountKey = KeyPrefix + "slotBossCount";
    public const string SecretCountKey = KeyPrefix + "slotSecretCount";

    /// <summary>Seconds.</summary>
    public const string PlayTimeKey = KeyPrefix + "slotPlayTime";

    public static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Notes this device and this moment in the current slot, without a flush.</summary>
    public static void StampPlayed(CloudStore store)
    {
        store.SetString(DeviceNameKey, DeviceInfo.Name, flush: false);
        store.SetUnixTime(LastPlayedKey, Now, flush: false);
    }

    /// <summary>When the slot was last played, in Unix seconds; 0 when never.</summary>
    public static long LastPlayed(IPrefsProvider slot) =>
        slot is CloudSlot cloud ? cloud.GetUnixTime(LastPlayedKey) : slot.GetInt(LastPlayedKey);

    /// <summary>The greater counter wins, and the device's name goes with the later time.</summary>
    public sealed class SaveSlotWindowMerger : ICloudMerger
    {
        public string KeyPrefix => SlotSummary.KeyPrefix;

        public bool Merge(string key, IPrefsProvider master, IPrefsProvider slave)
        {
            if (key == LastPlayedKey)
                return TakeLaterPlay(master, slave);

            return key is LevelKey or BossCountKey or SecretCountKey or PlayTimeKey && master.TakeGreaterInt(key, slave);
        }

        /// <summary>Times of either width compare as instants, so that a play from 2038 on is the later one.</summary>
        private static bool TakeLaterPlay(IPrefsProvider master, IPrefsProvider slave)
        {
            long played = LastPlayed(slave);
            if (played <= LastPlayed(master))
                return false;

            if (master is CloudSlot slot)
                slot.SetUnixTime(LastPlayedKey, played, flush: false);
            else
                master.SetInt(LastPlayedKey, (int)Math.Clamp(played, int.MinValue, int.MaxValue), flush: false);
            if (slave.GetString(DeviceNameKey) is { Length: > 0 } device)
                master.SetString(DeviceNameKey, device, flush: false);
            return true;
        }
    }
}
