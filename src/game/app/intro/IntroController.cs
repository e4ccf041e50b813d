/*
 * Leads from the intro to the game in a chain of callbacks. LoadMainScene waits for the shaders,
 * perhaps for the continue button, and for the App instance; then other scenes are unloaded and
 * the main scene is loaded but not activated. Once the cloud is ready too, it is activated,
 * followed by the scenes waiting in App.SceneActivationQueue. _mainSceneLoaded then fires, and
 * ActivateMainScene ends the intro. Meanwhile FrameStep sums the progress items that these steps
 * create.
 */
using Ostrevan;

/// <summary>
/// Brings in the main scene and whatever scenes that asks for, behind one progress value and with time stopped.
/// </summary>
public sealed partial class IntroController : Behaviour
{
    /// <summary>Frames a second while the intro runs.</summary>
    [Unit("frames a second")]
    [Serialized] private int _introFrameRate = 30;

    /// <summary>Shown, with the device's particulars, only when the configuration asks for it.</summary>
    [Serialized] private Button _continueButton = null!;

    [Serialized] private Button? _testButton;
    [Serialized] private Label _debugInfo = null!;

    /// <summary>Every scene is in. It must lead to <see cref="ActivateMainScene"/>, or time stays stopped.</summary>
    [Serialized] private QuickEvent _mainSceneLoaded = new();

    /// <summary>
    /// Its entity is switched off when the main scene takes over; null is allowed.
    /// </summary>
    public Camera? IntroCamera { get; set; }

    private static LevelController Levels => AppSettings.Instance.LevelController;

    /// <summary>Asks for the game.</summary>
    public void LoadMainScene() => App.ShadersReadyScheduler.Schedule(LoadMainSceneAfterShadersReady);

    /// <summary>Hands over to the main scene, and lets time run.</summary>
    public void ActivateMainScene()
    {
        var load = _mainSceneProgress?.LoadHandle ?? default;
        if (load.Result?.Scene is not { IsLoaded: true } main)
        {
            load.Release();
            return;
        }

        Scenes.Active = main;
        IntroCamera.OrNull()?.Entity.Active = false;
        Scenes.UnloadAsync(Entity.Scene!);
        AppSettings.Instance.User.ApplySettings();
        // Discarding has to end first, or the new time scale would itself be discarded.
        App.Instance.TimeController.DiscardNewValues = false;
        App.Instance.TimeController.TimeScale = 1f;
    }

    protected override void WhenCreated()
    {
        Clock.TargetFrameRate = _introFrameRate;
        Screen.KeepAwake = true;
        if (!AppConfig.Instance.ForceIntroContinueButton)
            return;

        var gpu = DeviceInfo.Graphics;
        _debugInfo.Entity.Active = true;
        _debugInfo.Text = $"Device: {DeviceInfo.Kind}, \"{DeviceInfo.Model}\", \"{DeviceInfo.Name}\"\n"
            + $"GPU: {gpu.Api}, \"{gpu.Vendor}\", \"{gpu.Name}\"\n"
            + $"CPU [{DeviceInfo.ProcessorCount}]: \"{DeviceInfo.ProcessorName}\", {DeviceInfo.ProcessorMegahertz} MHz\n"
            + $"ROM={DeviceInfo.MemoryMegabytes}, GROM={gpu.MemoryMegabytes}, GBUF={gpu.LargestBuffer}";
    }

    /// <summary>With a continue button it runs twice: to show the button, and when that is clicked.</summary>
    private void LoadMainSceneAfterShadersReady()
    {
        // The button's own active state tells the two passes apart, so it must start inactive for
        // the wait to happen.
        if (_continueButton.Entity.Active)
        {
            _continueButton.Clicked.RemoveListener(LoadMainSceneAfterShadersReady);
            _continueButton.Entity.Active = false;
        }
        else if (AppConfig.Instance.ForceIntroContinueButton)
        {
            _continueButton.Entity.Active = true;
            _continueButton.Clicked.AddListener(LoadMainSceneAfterShadersReady);
            _continueButton.Select();
            return;
        }

        App.InstanceReadyScheduler.Schedule(LoadMainSceneAfterUnloadingOtherThanMine);
    }

    private void LoadMainSceneAfterUnloadingOtherThanMine()
    {
        // Unloads one scene at a time, the last first, and looks again after each. With A, the
        // intro and B loaded, B goes, then A, and only then does the main load start.
        if (Scenes.Loaded.LastOrDefault(scene => scene != Entity.Scene) is { } other)
        {
            Scenes.UnloadAsync(other).Completed += _ => LoadMainSceneAfterUnloadingOtherThanMine();
            return;
        }

        // Activation is held back because it must also wait for the cloud. Completed may bring a
        // failure as well, which CheckErrorAndActivateMainSceneAsync sorts out.
        _mainSceneProgress = new ProgressItem(MainSceneProgressWeight, Levels.LoadMainScene(activateOnLoad: false));
        _mainSceneProgress.LoadHandle.Completed += _ =>
            App.CloudReadyScheduler.Schedule(CheckErrorAndActivateMainSceneAsync);
        // Time is stopped before new values are discarded; the other way round, the zero would be
        // lost.
        App.Instance.TimeController.TimeScale = 0f;
        App.Instance.TimeController.DiscardNewValues = true;
    }

    /// <summary>Without the main scene there is no game, only the title for ever: the game ends and says why.</summary>
    private void CheckErrorAndActivateMainSceneAsync()
    {
        if (_mainSceneProgress is not { } main)
            return;

        // A load with neither result nor error is one no longer wanted, and is passed over in
        // silence.
        if (main.CheckError())
            ActivateMainSceneAsync(main);
        else if (main.Error is { } error)
            App.CannotStart(error);
    }

    private void ActivateMainSceneAsync(ProgressItem main)
    {
        var activation = main.Activate();
        // Must exist before MainSceneOnDidStart, which reads it without a null check.
        // NotifyActivateMainScene sets it back to null.
        App.SceneActivationQueue = [];
        activation.Completed += ActivateMainSceneAsyncOnCompleted;
    }

    private void ActivateMainSceneAsyncOnCompleted(AsyncOperation activation)
    {
        activation.Completed -= ActivateMainSceneAsyncOnCompleted;
        Levels.InitializePersistentProperties();
        Levels.InitLevelSettingsManager();
        // Subscribing before looking at Started catches the start whether it is still to come or
        // already past. The handler detaches itself, so the queue is begun once.
        MainScene.DidStart += MainSceneOnDidStart;
        if (MainScene.Started)
            MainSceneOnDidStart();
    }

    private void MainSceneOnDidStart()
    {
        MainScene.DidStart -= MainSceneOnDidStart;
        var queue = App.SceneActivationQueue!;
        // A copy, since the queue is emptied later while FrameStep still needs the items. Three
        // queued scenes weigh 0.05, 0.05 and about 0.567, which with the main scene's third makes
        // 1.
        _progressArray = [.. queue.Select((load, index) => new ProgressItem(WeightOf(index, queue.Count), load))];
        ActivateScenesInSceneActivationQueue();
    }

    /// <summary>Waits until all queued scenes have loaded, then activates them one by one.</summary>
    private void ActivateScenesInSceneActivationQueue()
    {
        var queue = App.SceneActivationQueue!;
        // When no load is pending, FirstOrDefault gives a default handle, hence the second test of
        // IsDone. Waiting for one load is enough, as its completion runs the whole check again.
        if (queue.FirstOrDefault(load => !load.IsDone) is { IsDone: false } pending)
        {
            pending.Completed += SceneActivationQueueOnLoaded;
            return;
        }

        while (queue.TryDequeue(out var load))
        {
            // A scene queued after the progress items were made has none, so it gets one of weight
            // 0: it is activated but adds no progress.
            var item = Array.FindLast(_progressArray, known => known.LoadHandle == load) ?? new ProgressItem(0f, load);
            // A scene that cannot be activated, or is active at once, lets the loop go on.
            // Otherwise the loop stops here, and the completion handler resumes it with the next
            // scene.
            if (item.TryActivate() is { IsDone: false } activation)
            {
                activation.Completed += SceneActivationQueueOnActivated;
                return;
            }
        }

        NotifyActivateMainScene();
    }

    private void SceneActivationQueueOnLoaded(LoadHandle<SceneInstance> load)
    {
        load.Completed -= SceneActivationQueueOnLoaded;
        ActivateScenesInSceneActivationQueue();
    }

    private void SceneActivationQueueOnActivated(AsyncOperation activation)
    {
        activation.Completed -= SceneActivationQueueOnActivated;
        ActivateScenesInSceneActivationQueue();
    }

    private void NotifyActivateMainScene()
    {
        // Forced to 1 because a failed scene leaves the sum short. FrameStep raises only higher
        // values, so this is the last one.
        _loadProgress.Invoke(_totalProgress = 1f);
        App.SceneActivationQueue = null;
        _mainSceneLoaded.Invoke();
    }
}
