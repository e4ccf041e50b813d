namespace Ostrevan;

/// <summary>The application object. It is made once the catalog is ready, and lives until the process ends.</summary>
public sealed partial class App : Behaviour, IGameEventListener, IPauseChanged
{
    /// <summary>Being referenced here, the settings are loaded and enabled before this object is created.</summary>
    public AppSettings AppSettings = null!;

    public Controls Controls = null!;
    public TimeController TimeController = null!;
    public HapticController Haptic = null!;
    public RunnerPointStorage RunnerPoints = null!;
    public AchievementManager AchievementManager = null!;

    /// <summary>After a restart that followed a game over.</summary>
    public event Action? DidRestart;

    public event Action? DidRestartFromPause;

    /// <summary>Null until <see cref="InstanceReadyScheduler"/> is about to open.</summary>
    public static App Instance { get; private set; } = null!;

    /// <summary>Exists only while the intro activates the main scene; scene loads then wait in it.</summary>
    public static Queue<LoadHandle<SceneInstance>>? SceneActivationQueue { get; set; }

    public void NotifyDidRestart() => DidRestart?.Invoke();

    public void NotifyDidRestartFromPause() => DidRestartFromPause?.Invoke();

    /// <summary>The quit event.</summary>
    public void OnEventRaised() => ApplicationExt.Quit();

    public void WhenPauseChanged(bool isPaused)
    {
        Audio.Master.Paused = Audio.Suspended = isPaused;
        AppSettings.User.ApplyMusicOn(isPaused);
    }

    protected override void WhenCreated()
    {
        // A second application object would take over the first one's place, and start a third.
        if (Instance.Exists())
        {
            Log.Warning("A second application object was made, and is removed at once.", this);
            Entity.Active = false;
            Lifetime.Destroy(Entity);
            return;
        }

        Instance = this;
        Lifetime.KeepAcrossScenes(Entity);

        Application.DeepLinkActivated += DeepLinks.ApplicationOnDeepLinkActivated;
        DeepLinks.ApplicationOnDeepLinkActivated(Application.LaunchUrl);

        OstrevanNative.GameCenterSetAccessPointBottomTrailingLocation();
        OstrevanNative.GameCenterSetAccessPointShowHighlights(false);
        OstrevanNative.GameCenterAccessPointIsPresentingChanged += OnGameCenterAccessPointIsPresentingChanged;
        OstrevanNative.GameCenterSubscribeAccessPointObserver();
        OstrevanNative.SilenceSecondaryAudioHint += OstrevanNativeOnSilenceSecondaryAudioHint;
        OstrevanNative.RegisterSilenceSecondaryAudioHint();

        AppSettings.User.ApplySettings();
        Scenes.ActiveSceneChanged += OnActiveSceneChanged;
        Scenes.SceneUnloaded += OnSceneUnloaded;
        AppSettings.Quit.RegisterListener(this);
    }

    /// <summary>A configuration that names more, or names one twice, is damaged: the rest is left out.</summary>
    private const int MostStartupTemplates = 32;

    /// <summary>
    /// The start-up list can only add to the game. A template that holds an application object is left out: the
    /// application runs already, and a copy would take over its input and time.
    /// </summary>
    protected override void WhenStarted()
    {
        string[] keys = [.. AppConfig.Instance.StartupTemplates.Select(key => key ?? "").Distinct()];
        int named = AppConfig.Instance.StartupTemplates.Length;
        if (keys.Length > MostStartupTemplates || keys.Length < named)
            Log.Warning($"AppConfig.json names {named} start-up templates: only the first "
                + $"{Math.Min(keys.Length, MostStartupTemplates)} different ones are made.");
        foreach (string key in keys.Take(MostStartupTemplates))
        {
            if (ContentLibrary.Load(key) is Entity template && template.GetInChildren<App>(true) is not null)
                Log.Warning($"The start-up list names \"{key}\", which holds the application: that runs already.");
            else
                Catalog.InstantiateAsync(key);
        }
    }

    protected override void WhenDestroyed()
    {
        if (Instance != this)
            return;

        _handle.Release();
        AppSettings.Quit.UnregisterListener(this);
        Application.DeepLinkActivated -= DeepLinks.ApplicationOnDeepLinkActivated;
        Scenes.ActiveSceneChanged -= OnActiveSceneChanged;
        Scenes.SceneUnloaded -= OnSceneUnloaded;
        OstrevanNative.GameCenterAccessPointIsPresentingChanged -= OnGameCenterAccessPointIsPresentingChanged;
        OstrevanNative.SilenceSecondaryAudioHint -= OstrevanNativeOnSilenceSecondaryAudioHint;
        OstrevanNative.UnregisterSilenceSecondaryAudioHint();
        Lifetime.DestroyNow(AppSettings.Cloud);
        Instance = null!;
    }

    /// <summary>The scratch buffers' last results would otherwise keep a whole unloaded level alive.</summary>
    private static void OnSceneUnloaded(Scene scene) => Globals.Clear();

    /// <summary>Closes the fog, so that nothing shows until the new scene's camera has set its own.</summary>
    private static void OnActiveSceneChanged(Scene previous, Scene next) =>
        (RenderSettings.FogStart, RenderSettings.FogEnd) = (0f, 0.01f);

    private void OstrevanNativeOnSilenceSecondaryAudioHint() => AppSettings.User.ApplyMusicOn();

    private void OnGameCenterAccessPointIsPresentingChanged(bool presenting)
    {
        if (presenting)
            Controls.PlayerInput.Actions?.Disable();
        else
            Controls.PlayerInput.Actions?.Enable();
    }
}
