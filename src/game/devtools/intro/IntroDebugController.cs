/*
 * Drives the game's loading by hand through one button, whose label and action change with each
 * step. Offer sets the next step and shows the button; TakeStep hides it and runs the step, whose
 * completion offers the one after. The main scene is loaded and activated once, and then the cycle
 * is Unload Scenes, Unload Assets, Load Map, and round again. A second button unloads unused
 * assets independently of that sequence.
 */
namespace Ostrevan;

/// <summary>An intro with one button that loads the game, then unloads and reloads it a step at a time.</summary>
public sealed class IntroDebugController : Behaviour
{
    /// <summary>Frames a second.</summary>
    [Unit("frames a second")]
    [Serialized] private int _introFrameRate = 60;

    [Serialized] private Camera _introCamera = null!;
    [Serialized] private Button _button = null!;
    [Serialized] private Label _buttonText = null!;
    [Serialized] private Button _buttonUnloadUnusedAssets = null!;

    private LoadHandle<SceneInstance> _mainSceneHandle;
    /// <summary>
    /// Null while a step is running, and after a failed load.
    /// </summary>
    private Action? _nextStep;

    private static LevelController Levels => AppSettings.Instance.LevelController;

    private static TimeController GameTime => App.Instance.TimeController;

    public void GCCollectOnClick()
    {
        GC.Collect();
        // Blocks until the finalizers of the collected objects have run.
        GC.WaitForPendingFinalizers();
    }

    protected override void WhenCreated()
    {
        // Hidden until the cloud is ready, when the first step is offered.
        _button.Entity.Active = false;
        _button.Clicked.AddListener(TakeStep);
        Clock.TargetFrameRate = _introFrameRate;
        Screen.KeepAwake = true;
        App.CloudReadyScheduler.Schedule(() =>
        {
            Offer("Load Main Scene", LoadMainSceneOnClick);
            _buttonUnloadUnusedAssets.Clicked.AddListener(UnloadUnusedAssetsOnClick);
        });
    }

    private void Offer(string label, Action? step)
    {
        (_buttonText.Text, _nextStep) = (label, step);
        _button.Entity.Active = true;
    }

    private void TakeStep()
    {
        if (_nextStep is not { } step)
            return;

        // Cleared before the call, because a step may offer its successor at once, as
        // ActivateMainSceneOnClick does through LoadMapOnCompleted; clearing afterwards would
        // erase that offer.
        _nextStep = null;
        _button.Entity.Active = false;
        step();
    }

    private void LoadMainSceneOnClick()
    {
        _mainSceneHandle = Levels.LoadMainScene(activateOnLoad: true);
        _mainSceneHandle.Completed += LoadSceneAsyncOnCompleted;
        // The scale is set to zero before new values are discarded, so that this zero still gets
        // through and holds during the load.
        GameTime.TimeScale = 0f;
        GameTime.DiscardNewValues = true;
    }

    private void LoadSceneAsyncOnCompleted(LoadHandle<SceneInstance> handle)
    {
        // The main scene's start steps, which come next, need the save slot and the levels' records.
        Levels.InitializePersistentProperties();
        Levels.InitLevelSettingsManager();
        Offer("Activate Main Scene", ActivateMainSceneOnClick);
    }

    private void ActivateMainSceneOnClick()
    {
        if (_mainSceneHandle.Result?.Scene is not { IsLoaded: true } main)
        {
            // Without a loaded scene the handle is released and the button returns with its old
            // label but no step, so TakeStep ignores further clicks.
            _mainSceneHandle.Release();
            Offer(_buttonText.Text, step: null);
            return;
        }

        Scenes.Active = main;
        _introCamera.Entity.Active = false;
        // The reverse order of LoadMainSceneOnClick: discarding has to end before the scale of 1
        // is written.
        GameTime.DiscardNewValues = false;
        GameTime.TimeScale = 1f;
        // The main scene needs no separate map load here, so the cycle is entered at the point
        // that follows one.
        LoadMapOnCompleted();
    }

    private void UnloadScenesOnClick() => Levels.BeginRestartUnload(UnloadScenesOnCompleted);

    private void UnloadScenesOnCompleted() => Offer("Unload Assets", UnloadAssetsOnClick);

    private void UnloadAssetsOnClick()
    {
        // These static tables and lists are emptied before the unload, so that their references do
        // not keep assets in use.
        Globals.Clear();
        CrowdCluster.ClearStatic();
        App.Instance.RunnerPoints.RunnerPoints.Clear();
        App.Instance.RunnerPoints.AllRunnerPoints.Clear();
        OutOfViewRemover.Instance.OrNull()?.Cleanup();
        Catalog.UnloadUnusedAssets().Completed += UnloadAssetsOnCompleted;
    }

    private void UnloadAssetsOnCompleted(AsyncOperation operation)
    {
        Offer("Load Map", LoadMapOnClick);
        GCCollectOnClick();
    }

    private void LoadMapOnClick() => Levels.EndRestartLoad(LoadMapOnCompleted);

    private void LoadMapOnCompleted() => Offer("Unload Scenes", UnloadScenesOnClick);

    private void UnloadUnusedAssetsOnClick()
    {
        // Disabled until the unload completes, so that clicks cannot start overlapping ones.
        _buttonUnloadUnusedAssets.Interactable = false;
        Catalog.UnloadUnusedAssets().Completed += UnloadUnusedAssetsOnCompleted;
    }

    private void UnloadUnusedAssetsOnCompleted(AsyncOperation operation) =>
        _buttonUnloadUnusedAssets.Interactable = true;
}
