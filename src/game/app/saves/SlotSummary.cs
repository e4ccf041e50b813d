namespace Ostrevan;

/// <summary>The keys of what the save-slot window shows about a slot.</summary>
public static class SlotSummary
{
    public const string KeyPrefix = "SaveSlotWindow.";
    public const string DeviceNameKey = KeyPrefix + "slotDeviceName";

    /// <summary>Unix seconds.</summary>
    public const string LastPlayedKey = KeyPrefix + "slotLastPlayed";

    public const string LevelKey = KeyPrefix + "slotLevel";
    public const string BossCountKey = KeyPrefix + "slotBossCount";
    public const string SecretCountKey = KeyPrefix + "slotSecretCount";

    /// <summary>Seconds.</summary>
    public const string PlayTimeKey = KeyPrefix + "slotPlayTime";

    public static int Now => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Notes this device and this moment, without a flush.</summary>
    public static void StampPlayed(IPrefsProvider slot)
    {
        slot.SetString(DeviceNameKey, DeviceInfo.Name, flush: false);
        slot.SetInt(LastPlayedKey, Now, flush: false);
    }

    /// <summary>The greater counter wins, and the device's name goes with the later time.</summary>
    public sealed class SaveSlotWindowMerger : ICloudMerger
    {
        public string KeyPrefix => SlotSummary.KeyPrefix;

        public bool Merge(string key, IPrefsProvider master, IPrefsProvider slave)
        {
            if (key is not (LastPlayedKey or LevelKey or BossCountKey or SecretCountKey or PlayTimeKey)
                || !master.TakeGreaterInt(key, slave))
                return false;

            if (key == LastPlayedKey && slave.GetString(DeviceNameKey) is { Length: > 0 } device)
                master.SetString(DeviceNameKey, device, flush: false);
            return true;
        }
    }
}
