public static partial class OstrevanNative
{
    /// <summary>
    /// Every operation with its fallback. A plug-in overrides what it can do, and reports on the main thread.
    /// </summary>
    public class Backend
    {
        /// <summary>
        /// An empty body means that the operation is simply skipped where no plug-in overrides it;
        /// the caller gets no sign of that.
        /// </summary>
        public virtual void Initialize(bool enableLog) { }

        /// <summary>
        /// A plug-in that takes this on passes the change to the game through ReportBackground,
        /// which raises DidEnterBackground.
        /// </summary>
        public virtual void RegisterDidEnterBackground() { }

        public virtual void UnregisterDidEnterBackground() { }

        public virtual void RegisterWillEnterForeground() { }

        public virtual void UnregisterWillEnterForeground() { }

        public virtual void Terminate(int exitCode) { }

        /// <summary>
        /// Zero here goes with the empty texts of the three methods below.
        /// </summary>
        public virtual long GetLastErrorCode() => 0;

        public virtual string GetLastErrorDomain() => "";

        public virtual string GetLastErrorDescription() => "";

        public virtual string GetLastErrorLocalizedDescription() => "";

        /// <summary>
        /// With no alert to show, the fallback answers at once as if the player had confirmed:
        /// okAction runs before the call returns, and cancelAction does not run.
        /// </summary>
        public virtual void ShowAlert(
            string title, string message, string okTitle, Action? okAction, string cancelTitle, Action? cancelAction) =>
            okAction?.Invoke();

        public virtual string GetBundleVersion() => Application.Version;

        public virtual void RequestReview() { }

        public virtual void RegisterSilenceSecondaryAudioHint() { }

        public virtual void UnregisterSilenceSecondaryAudioHint() { }

        public virtual bool SecondaryAudioShouldBeSilencedHint() => false;

        public virtual void OpenAppInAppStore(int appId) { }

        public virtual bool SupportsAlternateIcons() => false;

        public virtual string? GetAlternateIconName() => null;

        public virtual void SetAlternateIconName(string? iconName) { }

        /// <summary>
        /// The return value says whether mode was filled in. On false it is a default with zero
        /// width and height, so callers must test the result first.
        /// </summary>
        public virtual bool GetCurrentDisplayMode(out DisplayMode mode)
        {
            mode = default;
            return false;
        }

        public virtual DisplayMode[]? GetAllCurrentDisplayModes() => null;

        /// <summary>
        /// The fallback reports success before this call returns, so a handler has to be subscribed
        /// beforehand. There are still no slots to read after it.
        /// </summary>
        public virtual void InitializeCloudKit(string containerId) => ReportCloudInitialized(true);

        public virtual int ValidSlotCount() => 0;

        /// <summary>
        /// Null means that there is no copy. CloudSlot treats an empty stream the same way, reads
        /// the Length of any other, and disposes it, so a plug-in must hand out a seekable stream
        /// that it no longer needs.
        /// </summary>
        public virtual Stream? ReadSlot(int slotIndex, out DateTime time)
        {
            time = default;
            return null;
        }

        public virtual void WriteSlot(int slotIndex, byte[] data, int dataSize) { }

        /// <summary>
        /// The fallback reports at once, which moves GameCenterAuthState from None to Failed, so
        /// whoever waits for an answer gets one.
        /// </summary>
        public virtual void GameCenterAuthenticate() => ReportAuthenticated(GameCenterAuthenticateState.Failed);

        public virtual void GameCenterSubscribeAccessPointObserver() { }

        public virtual bool GameCenterIsAccessPointAvailable() => false;

        public virtual bool GameCenterIsAccessPointPresentingGameCenter() => false;

        public virtual bool GameCenterIsAccessPointActive() => false;

        public virtual void GameCenterSetAccessPointShowHighlights(bool show) { }

        public virtual void GameCenterSetAccessPointBottomTrailingLocation() { }

        public virtual void GameCenterSetAccessPointActive(bool active) { }

        public virtual void GameCenterSetAccessPointFocused(bool focused) { }

        public virtual void GameCenterTriggerAccessPointAchievements() { }

        /// <summary>
        /// Owed once after <see cref="InitializeCloudKit"/>, whatever the outcome: the intro waits for it.
        /// </summary>
        protected static void ReportCloudInitialized(bool success)
        {
            // Set before the event, so that a handler already reads true. It marks that an answer
            // came, not that it was good: success goes to the handlers alone.
            IsCloudKitInitialized = true;
            CloudKitDidInitialize?.Invoke(success);
        }

        protected static void ReportAuthenticated(GameCenterAuthenticateState state)
        {
            // The event carries no argument, so the state has to be stored first for handlers to
            // read the new one.
            GameCenterAuthState = state;
            GameCenterAuthenticated?.Invoke();
        }

        /// <summary>
        /// C# lets an event be raised only from inside the type that declares it. These protected
        /// methods give plug-ins, which derive from this nested class, their way to raise the outer
        /// class's events.
        /// </summary>
        protected static void ReportFetched(int slotCount) => CloudKitDidFetch?.Invoke(slotCount);

        protected static void ReportSlotReceived(int slotId) => CloudKitSlotReceived?.Invoke(slotId);

        /// <summary>Owed once for each <see cref="WriteSlot"/>.</summary>
        protected static void ReportSlotWritten(int slotId, bool success) =>
            CloudKitSlotWritten?.Invoke(slotId, success);

        protected static void ReportBackground() => DidEnterBackground?.Invoke();

        protected static void ReportForeground() => WillEnterForeground?.Invoke();

        protected static void ReportSecondaryAudioHint() => SilenceSecondaryAudioHint?.Invoke();

        protected static void ReportAccessPoint(bool isPresenting) =>
            GameCenterAccessPointIsPresentingChanged?.Invoke(isPresenting);
    }
}
