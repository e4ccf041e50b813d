/*
 * Loads and unloads the scenes behind the map, the levels and the cut scenes. Setting PlayingLevel
 * asks TryLoadCutScene first and, if that declines, runs SwapScenes; both use ScheduleLoad and
 * UnloadScene, which hand work to App as scheduled operations. The Handle of a CatalogScenePicker
 * is the shared record of whether its scene is wanted: LoadSceneAsync fills it and UnloadScene
 * clears it. After a cut scene, ContinueAfterCutScene sets PlayingLevel again to reach the level
 * itself.
 */
using Ostrevan.ScenePicking;

namespace Ostrevan;

public sealed partial class LevelController
{
    private const int NoCutScene = -1;

    /// <summary>
    /// The level a cut scene was last started for. ContinueAfterCutScene leaves it set; in the
    /// AlwaysPlay mode TryLoadCutScene resets it as it lets the level through.
    /// </summary>
    private int _cutScenePlayingLevel = NoCutScene;

    /// <summary>The main scene's load has completed; it may not be activated yet.</summary>
    public event Action? MainLoaded;

    public bool IsMainLoaded => IsSceneLoaded(_knownScenes[KnownSceneType.Main]);

    public static bool IsSceneLoaded(CatalogScenePicker picker) =>
        GetScene(picker) is { IsValid: true, IsLoaded: true };

    public static Scene? GetScene(CatalogScenePicker picker) => picker.Handle.Result?.Scene;

    public static void LoadScene(CatalogScenePicker picker) => ScheduleLoad("Load Scene", picker);

    public static void LoadGameLevelScene(CatalogScenePicker picker) => ScheduleLoad("Load Game Level Scene", picker);

    /// <summary>From here on the scene counts as unloaded, so a load that follows brings it in anew.</summary>
    public static void UnloadScene(CatalogScenePicker picker)
    {
        if (!IsWanted(picker))
            return;

        // The scheduled unload still needs the handle, but the picker must be empty at once: a
        // LoadScene called right after would otherwise find the scene wanted and skip it. Going
        // from level to level relies on this, as the Game scene is unloaded and loaded again.
        var load = picker.Handle;
        picker.Handle = default;

        // A load that is released before it arrives creates nothing.
        if (load.IsDone)
            Schedule($"Unload Scene {picker.Path}", () => Catalog.UnloadSceneAsync(load));
        else
            load.Release();
    }

    public static void UnloadUnusedAssets() => Schedule("Unload Unused Assets", () =>
    {
        var handle = Catalog.Start(new HostAsyncOperationWrapper(Catalog.UnloadUnusedAssets()));
        // No picker holds this handle, so its own completion releases it.
        handle.Completed += done => done.Release();
        return handle;
    });

    /// <summary>
    /// Starts at once. While the intro is activating scenes, the load waits for it in the activation queue.
    /// </summary>
    public static LoadHandle<SceneInstance> LoadSceneAsync(CatalogScenePicker picker, bool activateOnLoad)
    {
        if (!picker.IsValid)
        {
            picker.CachedLocation = null;
            return picker.Handle = default;
        }

        if (picker.CachedLocation is not null)
            return picker.Handle = LoadLocation(picker.CachedLocation, activateOnLoad);

        return picker.Handle = Catalog.Chain(Catalog.LoadLocationsAsync(picker.Path, typeof(Scene)), lookup =>
        {
            // Read before the lookup is released, and kept so that the next load skips the lookup.
            // If nothing was found it stays null, and a later load looks again.
            picker.CachedLocation = lookup.Result?.FirstOrDefault();
            lookup.Release();
            return picker.CachedLocation is { } location
                ? LoadLocation(location, activateOnLoad)
                : Catalog.Failed<SceneInstance>(
                    ContentLibrary.WhyNoScene(picker.Path) ?? $"Can't load scene location \"{picker.Path}\"");
        });
    }

    public LoadHandle<SceneInstance> LoadMainScene(bool activateOnLoad)
    {
        var handle = LoadSceneAsync(_knownScenes[KnownSceneType.Main], activateOnLoad);
        handle.Completed += _ => MainLoaded?.Invoke();
        return handle;
    }

    /// <summary>Wired in a cut scene to its end and to its skip button; only the first call counts.</summary>
    public void ContinueAfterCutScene()
    {
        if (_cutScenePlayingLevel == NoCutScene || !IsWanted(GetLevelSettings(_cutScenePlayingLevel).CutScene))
            return;

        // This and the unload must precede setting PlayingLevel, which runs TryLoadCutScene again:
        // a cut scene still wanted would hold the level back, and in the Normal mode one not
        // marked as played would load once more.
        _levelSettingsManager.SetCutScenePlayed(_cutScenePlayingLevel, true);
        UnloadScene(GetLevelSettings(_cutScenePlayingLevel).CutScene);
        PlayingLevel = _cutScenePlayingLevel;
    }

    /// <summary>Loaded, or on its way.</summary>
    private static bool IsWanted(CatalogScenePicker picker) => picker.Handle is { IsValid: true, Error: null };

    private static void ScheduleLoad(string what, CatalogScenePicker picker)
    {
        // A failed load carries an Error and so is not wanted; asking again retries it.
        if (!IsWanted(picker))
            Schedule($"{what} {picker.Path}", () => LoadSceneAsync(picker, activateOnLoad: true));
    }

    private static void Schedule(string what, Func<LoadHandle> start) =>
        App.Instance.ScheduleAsyncOperation(new AsyncOperationCatalog($"LevelController: {what}", start));

    private static LoadHandle<SceneInstance> LoadLocation(CatalogLocation location, bool activateOnLoad)
    {
        var handle = Catalog.LoadSceneAsync(location, activateOnLoad && App.SceneActivationQueue is null);
        App.SceneActivationQueue?.Enqueue(handle);
        return handle;
    }

    /// <summary>
    /// NothingLoaded (-2) matches no branch on either side. From 3 to OnMap (-1), Game and level 3
    /// go, then Map and MapLevel come.
    /// </summary>
    private void SwapScenes(int from, int to)
    {
        if (from == OnMap)
        {
            UnloadMap();
        }
        else if (from >= 0)
        {
            UnloadScene(_knownScenes[KnownSceneType.Game]);
            UnloadScene(_levelScenes[from]);
        }

        if (from != NothingLoaded)
            UnloadUnusedAssets();

        if (to == OnMap)
        {
            LoadScene(_knownScenes[KnownSceneType.Map]);
            LoadScene(_knownScenes[KnownSceneType.MapLevel]);
        }
        else if (to >= 0)
        {
            LoadScene(_knownScenes[KnownSceneType.Game]);
            LoadGameLevelScene(_levelScenes[to]);
            _levelScenes[to].Handle.Completed += load =>
            {
                if (load.Error is not null)
                    ReturnFromBrokenLevel(to);
            };
        }

        ActivateMainScene();
    }

    /// <summary>A level that cannot be loaded leaves the player on an empty street: back to the map instead.</summary>
    private void ReturnFromBrokenLevel(int level)
    {
        // The failure can arrive late: if level 4 fails once PlayingLevel is OnMap, nothing
        // happens.
        if (_playingLevel != level)
            return;

        PlayingLevel = OnMap;
        MapLoadStatus = MapLoadStatus.LoadedGameQuit;
        _levelNotLoaded.OrNull()?.Raise();
    }

    /// <summary>
    /// True makes the PlayingLevel setter stop, so _playingLevel keeps its old value until
    /// ContinueAfterCutScene. Going straight from level 2 to 3 plays no cut scene, as _playingLevel
    /// is not negative.
    /// </summary>
    private bool TryLoadCutScene(int level)
    {
        if (level < 0 || _playingLevel >= 0 || GetLevelSettings(level).CutScene is not { IsValid: true } cutScene)
            return false;
        if (IsWanted(cutScene))
            return true;

        switch (AppConfig.Instance.CutScenesMode)
        {
            case CutScenesMode.Skip:
            case CutScenesMode.Normal when _levelSettingsManager.GetCutScenePlayed(level):
                return false;
            case CutScenesMode.AlwaysPlay when _cutScenePlayingLevel != NoCutScene:
                _cutScenePlayingLevel = NoCutScene;
                return false;
        }

        // _playingLevel may still be OnMap when the level follows, so SwapScenes unloads the map
        // again; UnloadScene ignores that, the handles being cleared.
        UnloadMap();
        LoadScene(cutScene);
        ActivateMainScene();
        _cutScenePlayingLevel = level;
        return true;
    }

    private void UnloadMap()
    {
        UnloadScene(_knownScenes[KnownSceneType.Map]);
        UnloadScene(_knownScenes[KnownSceneType.MapLevel]);
    }

    private void ActivateMainScene()
    {
        if (GetScene(_knownScenes[KnownSceneType.Main]) is { IsLoaded: true } main)
            Scenes.Active = main;
    }
}
