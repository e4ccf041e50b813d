namespace Ostrevan;

/// <summary>The stores that belong to the device, not to a save slot.</summary>
public static class Persistence
{
    public static IPrefsProvider Player { get; } = new PlayerPrefsProvider();

    /// <summary>Where development switches are kept: the same store.</summary>
    public static IPrefsProvider Editor => Player;
}
