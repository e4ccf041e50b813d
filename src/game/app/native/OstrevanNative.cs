/// <summary>
/// The one door to a platform's plug-in. Without one, the game runs on the fallbacks of <see cref="Backend"/>.
/// </summary>
public static partial class OstrevanNative
{
    /// <summary>
    /// Like the other events here it is static and keeps its subscribers alive until they
    /// unsubscribe, so an object with a shorter life has to remove its handler.
    /// </summary>
    public static event Action? DidEnterBackground;

    public static event Action? WillEnterForeground;

    public static event Action? SilenceSecondaryAudioHint;

    /// <summary>
    /// Raised after IsCloudKitInitialized is set. A late subscriber gets no repeat, so check that
    /// property before waiting for the event.
    /// </summary>
    public static event DidInitializeDelegate? CloudKitDidInitialize;

    public static event DidFetchDelegate? CloudKitDidFetch;

    public static event SlotReceivedDelegate? CloudKitSlotReceived;

    public static event SlotWrittenDelegate? CloudKitSlotWritten;

    /// <summary>
    /// Tells only that an answer came; handlers read GameCenterAuthState for the outcome.
    /// </summary>
    public static event Action? GameCenterAuthenticated;

    public static event Action<bool>? GameCenterAccessPointIsPresentingChanged;

    /// <summary>A platform replaces it before the start-up hooks run.</summary>
    public static Backend Plugin { get; set; } = new();

    /// <summary>
    /// Turns true with the first report, even one of failure, and nothing here sets it back.
    /// </summary>
    public static bool IsCloudKitInitialized { get; private set; }

    /// <summary>
    /// None until the first report, then the latest one. The nested Backend can write it in spite
    /// of the private setter.
    /// </summary>
    public static GameCenterAuthenticateState GameCenterAuthState { get; private set; }

    /// <summary>
    /// Like the calls below, it goes to whatever Plugin holds at that moment. A plug-in put in
    /// later knows nothing of the initialising and registering done on the one before.
    /// </summary>
    public static void Initialize(bool enableLog) => Plugin.Initialize(enableLog);

    public static void RegisterDidEnterBackground() => Plugin.RegisterDidEnterBackground();

    public static void UnregisterDidEnterBackground() => Plugin.UnregisterDidEnterBackground();

    public static void RegisterWillEnterForeground() => Plugin.RegisterWillEnterForeground();

    public static void UnregisterWillEnterForeground() => Plugin.UnregisterWillEnterForeground();

    /// <summary>
    /// Does nothing on the fallback, so the code after the call must be fit to run on.
    /// </summary>
    public static void Terminate(int exitCode) => Plugin.Terminate(exitCode);

    public static long GetLastErrorCode() => Plugin.GetLastErrorCode();

    public static string GetLastErrorDomain() => Plugin.GetLastErrorDomain();

    public static string GetLastErrorDescription() => Plugin.GetLastErrorDescription();

    public static string GetLastErrorLocalizedDescription() => Plugin.GetLastErrorLocalizedDescription();

    /// <summary>
    /// The chosen action may run before this returns, as it does on the fallback. Whatever the
    /// actions depend on must be set beforehand, as AnalyticsManager does with its completion
    /// callback.
    /// </summary>
    public static void ShowAlert(
        string title, string message, string okTitle, Action? okAction, string cancelTitle, Action? cancelAction) =>
        Plugin.ShowAlert(title, message, okTitle, okAction, cancelTitle, cancelAction);

    public static string GetBundleVersion() => Plugin.GetBundleVersion();

    public static void RequestReview() => Plugin.RequestReview();

    public static void RegisterSilenceSecondaryAudioHint() => Plugin.RegisterSilenceSecondaryAudioHint();

    public static void UnregisterSilenceSecondaryAudioHint() => Plugin.UnregisterSilenceSecondaryAudioHint();

    public static bool SecondaryAudioShouldBeSilencedHint() => Plugin.SecondaryAudioShouldBeSilencedHint();

    public static void OpenAppInAppStore(int appId) => Plugin.OpenAppInAppStore(appId);

    public static bool SupportsAlternateIcons() => Plugin.SupportsAlternateIcons();

    public static string? GetAlternateIconName() => Plugin.GetAlternateIconName();

    public static void SetAlternateIconName(string? iconName) => Plugin.SetAlternateIconName(iconName);

    /// <summary>
    /// Use mode only when this returns true.
    /// </summary>
    public static bool GetCurrentDisplayMode(out DisplayMode mode) => Plugin.GetCurrentDisplayMode(out mode);

    /// <summary>
    /// Null, not an empty array, when the fallback answers.
    /// </summary>
    public static DisplayMode[]? GetAllCurrentDisplayModes() => Plugin.GetAllCurrentDisplayModes();

    /// <summary>
    /// The outcome comes through CloudKitDidInitialize, possibly before this returns, so subscribe
    /// first.
    /// </summary>
    public static void InitializeCloudKit(string containerId) => Plugin.InitializeCloudKit(containerId);

    public static int ValidSlotCount() => Plugin.ValidSlotCount();

    /// <summary>
    /// The caller owns the stream and has to dispose it; null means that the slot has no copy.
    /// </summary>
    public static Stream? ReadSlot(int slotIndex, out DateTime time) => Plugin.ReadSlot(slotIndex, out time);

    /// <summary>
    /// The bytes to write are the first dataSize of data; CloudSlot passes the length of the whole
    /// array.
    /// </summary>
    public static void WriteSlot(int slotIndex, byte[] data, int dataSize) =>
        Plugin.WriteSlot(slotIndex, data, dataSize);

    /// <summary>
    /// Returns no result: the answer arrives through GameCenterAuthenticated, on the fallback
    /// before the call is over.
    /// </summary>
    public static void GameCenterAuthenticate() => Plugin.GameCenterAuthenticate();

    public static void GameCenterSubscribeAccessPointObserver() => Plugin.GameCenterSubscribeAccessPointObserver();

    public static bool GameCenterIsAccessPointAvailable() => Plugin.GameCenterIsAccessPointAvailable();

    public static bool GameCenterIsAccessPointPresentingGameCenter() =>
        Plugin.GameCenterIsAccessPointPresentingGameCenter();

    public static bool GameCenterIsAccessPointActive() => Plugin.GameCenterIsAccessPointActive();

    public static void GameCenterSetAccessPointShowHighlights(bool show) =>
        Plugin.GameCenterSetAccessPointShowHighlights(show);

    public static void GameCenterSetAccessPointBottomTrailingLocation() =>
        Plugin.GameCenterSetAccessPointBottomTrailingLocation();

    /// <summary>
    /// Without a plug-in the setters for the access point have no effect, and
    /// GameCenterIsAccessPointActive stays false even after true is passed here.
    /// </summary>
    public static void GameCenterSetAccessPointActive(bool active) => Plugin.GameCenterSetAccessPointActive(active);

    public static void GameCenterSetAccessPointFocused(bool focused) => Plugin.GameCenterSetAccessPointFocused(focused);

    public static void GameCenterTriggerAccessPointAchievements() => Plugin.GameCenterTriggerAccessPointAchievements();
}
