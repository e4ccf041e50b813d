/*
 * Caches device preferences in static fields, so that reading a switch costs no lookup.
 * InitializePersistentProperties fills the cache and has to run before a property is used;
 * WhenEnabled calls it ahead of the cloud and level setup. Setters pass through Store, which
 * updates cache and preference together. LastReviewBundleVersion has no cached field and goes to
 * the preferences each time.
 */
namespace Ostrevan;

// Switches and counters in the device's preferences. They are read once a run and written when they change.
public sealed partial class AppSettings
{
    public const string AlwaysAllowLimitedCallsKey = "AppSettings.AlwaysAllowLimitedCalls";
    public const string ResetLimitedCallsOnEveryPlayKey = "AppSettings.ResetLimitedCallsOnEveryPlay";
    public const string ResetMissionsOnEveryPlayKey = "AppSettings.ResetMissionsOnEveryPlay";
    public const string PlatformKey = "AppSettings.Platform";
    public const string RestartKeyKey = "AppSettings.RestartKey";
    public const string RunSessionCountKey = "AppSettings.RunSessionCount";
    public const string LastReviewBundleVersionKey = "AppSettings.LastReviewBundleVersion";

    /// <summary>
    /// Set by the first initialization and not cleared here, so that a repeated call neither
    /// rereads the preferences nor counts another launch.
    /// </summary>
    private static bool _persistentPropertiesInitialized;
    private static bool _alwaysAllowLimitedCalls;
    private static bool _resetLimitedCallsOnEveryPlay;
    private static bool _resetMissionsOnEveryPlay;
    private static int _restartKey;
    private static int _runSessionCount;

    public static bool AlwaysAllowLimitedCalls
    {
        get => _alwaysAllowLimitedCalls;
        set => Store(ref _alwaysAllowLimitedCalls, value, AlwaysAllowLimitedCallsKey);
    }

    public static bool ResetLimitedCallsOnEveryPlay
    {
        get => _resetLimitedCallsOnEveryPlay;
        set => Store(ref _resetLimitedCallsOnEveryPlay, value, ResetLimitedCallsOnEveryPlayKey);
    }

    public static bool ResetMissionsOnEveryPlay
    {
        get => _resetMissionsOnEveryPlay;
        set => Store(ref _resetMissionsOnEveryPlay, value, ResetMissionsOnEveryPlayKey);
    }

    /// <summary>The platform that the controls act for: the real one, unless a preference names another.</summary>
    public static MyRuntimePlatform Platform { get; private set; }

    /// <summary>The character code of the developers' restart key.</summary>
    public static int RestartKey
    {
        get => _restartKey;
        set => Store(ref _restartKey, value, RestartKeyKey);
    }

    /// <summary>How many times the game was launched on this device, this launch included.</summary>
    public static int RunSessionCount
    {
        get => _runSessionCount;
        set => Store(ref _runSessionCount, value, RunSessionCountKey);
    }

    public static string LastReviewBundleVersion
    {
        get => Persistence.Player.GetString(LastReviewBundleVersionKey) ?? "";
        set
        {
            // A missing preference reads as an empty string, so assigning an empty string then
            // writes nothing.
            if (value != LastReviewBundleVersion)
                Persistence.Player.SetString(LastReviewBundleVersionKey, value);
        }
    }

    /// <summary>
    /// A platform not listed counts as Linux.
    /// </summary>
    private static MyRuntimePlatform RunningPlatform => Application.Platform switch
    {
        RuntimePlatform.Windows => MyRuntimePlatform.WindowsPlayer,
        RuntimePlatform.MacOS => MyRuntimePlatform.OSXPlayer,
        RuntimePlatform.IOS => MyRuntimePlatform.IPhonePlayer,
        RuntimePlatform.TvOS => MyRuntimePlatform.tvOS,
        RuntimePlatform.Android => MyRuntimePlatform.Android,
        _ => MyRuntimePlatform.LinuxPlayer,
    };

    public static void InitializePersistentProperties()
    {
        if (_persistentPropertiesInitialized)
            return;

        _persistentPropertiesInitialized = true;
        var prefs = Persistence.Player;
        _alwaysAllowLimitedCalls = prefs.GetBool(AlwaysAllowLimitedCallsKey);
        _resetLimitedCallsOnEveryPlay = prefs.GetBool(ResetLimitedCallsOnEveryPlayKey);
        _resetMissionsOnEveryPlay = prefs.GetBool(ResetMissionsOnEveryPlayKey);
        // The preference holds the enum's number. The running platform is only the fallback and is
        // not written back, so a device without the preference keeps following the real one.
        Platform = (MyRuntimePlatform)prefs.GetInt(PlatformKey, (int)RunningPlatform);
        // Without a stored value the key is ']', character code 93.
        _restartKey = prefs.GetInt(RestartKeyKey, ']');
        // Assigned through the property, not the field, so that the new count is also written: a
        // stored 4 becomes 5 in both places, and a first launch stores 1.
        RunSessionCount = prefs.GetInt(RunSessionCountKey) + 1;
    }

    /// <summary>
    /// Compares with the cached value, not the stored one. Before initialization the cache is
    /// false, so setting false over a stored true would be skipped and the true loaded later.
    /// </summary>
    private static void Store(ref bool cached, bool value, string key)
    {
        if (cached != value)
            Persistence.Player.SetBool(key, cached = value);
    }

    private static void Store(ref int cached, int value, string key)
    {
        // The assignment inside the argument updates the caller's field through the ref and passes
        // the same value on to be stored.
        if (cached != value)
            Persistence.Player.SetInt(key, cached = value);
    }
}
