using System.Diagnostics;

namespace Ostrevan.Playtest;

/// <summary>Gets into a level without going through the menus.</summary>
internal static class LevelEntry
{
    /// <summary>Simulated seconds; enough to sit through a cut scene.</summary>
    private const double LongestWait = 180;

    public static LevelController Levels => AppSettings.Instance.LevelController;

    public static bool IsIntroOver => MainScene.Started && Scenes.Find<IntroController>(includeInactive: true) is null;

    /// <summary>
    /// Launches the game and waits for the intro to end. Where the game would ask the player for a save slot, it
    /// takes the one that has come furthest, as a player would in its slot window, and says so.
    /// </summary>
    public static void Launch(Run run)
    {
        Launcher.RunStartUpHooks();
        Launcher.LoadFirstScene();
        WaitUntil(run, () => IsIntroOver, "the intro's end");
        ChooseSlot(run);
    }

    /// <summary>After the intro: where the game would ask for a save slot, takes the furthest on and says so.</summary>
    public static void ChooseSlot(Run run)
    {
        if (AppSettings.Cloud.ChooseSlotIndexIfPossible() >= 0)
            return;

        int[] slots = [.. Enumerable.Range(0, CloudStore.SlotCount).Where(slot => AppSettings.Cloud[slot].HasAnyData)];
        int chosen = slots.MaxBy(slot => AppSettings.Cloud[slot].GetInt(LevelController.ProgressKey));
        Console.Error.WriteLine(
            $"Slots {string.Join(" and ", slots.Select(slot => slot + 1))} hold games and none is remembered: "
            + $"playing slot {chosen + 1}, the furthest on.");

        string load = $"Slot{chosen + 1}/Summary/Load";
        bool IsOpen() => Scenes.FindAll<Selectable>().Exists(widget => widget.IsLive && widget.Entity.Name == "Load");
        WaitUntil(run, IsOpen, "the slot window");
        new MenuHand(Inputs.Keyboard, () => run.Frame()).Press(load);
        WaitUntil(run, () => AppSettings.Cloud.Slot is not null && Levels.PlayingLevel != LevelController.NothingLoaded,
            $"slot {chosen + 1}");
    }

    /// <summary>Null for a number that no level has.</summary>
    public static LevelSettings? SettingsOf(int level)
    {
        try
        {
            return Levels.GetLevelSettings(level);
        }
        catch (IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The number of levels, story and endless.</summary>
    public static int LevelCount()
    {
        int count = 0;
        while (SettingsOf(count) is not null)
            count++;
        return count;
    }

    /// <summary>Returns the real milliseconds that the level took to load, once its runners stand ready.</summary>
    public static double Enter(Run run, int level, bool isHardcore = false)
    {
        Levels.PlayingLevel = LevelController.NothingLoaded;
        WaitUntil(run, () => Scenes.Loaded.Count == 1, "the last level to unload");
        Levels.Progress = Math.Max(Levels.Progress, isHardcore ? level + 1 : level);
        Levels.GetLevelSettings(level).UpdateStatus(isHardcore ? LevelStatus.Hardcore : LevelStatus.Opened);

        Levels.PlayingLevel = level;
        WaitUntil(run, () => Levels.PlayingLevel == level, "the cut scene's end");
        var loading = Stopwatch.StartNew();
        WaitUntil(
            run, () => Game.Instance?.Crowd.IsPlaced == true || Levels.PlayingLevel != level, "the level's runners");

        // A level that cannot be loaded sends the player back to the map; the game has logged why.
        if (Levels.PlayingLevel != level)
            throw new GameEnded($"Level {level} cannot be loaded.");
        return loading.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Counts frames of simulated time, so a busy machine only makes the wait longer in real time; running out means
    /// that the game itself never got there. The message says where it stood.
    /// </summary>
    public static void WaitUntil(Run run, Func<bool> condition, string what)
    {
        // A game that has quit at start has nothing to wait for, and may not even have what the condition asks.
        run.StopIfEnded();
        for (int frames = Run.FramesIn(LongestWait); !condition(); frames--)
        {
            if (frames == 0)
                throw new TimeoutException($"Waited in vain for {what}: {LongestWait} seconds of play. {Situation()}");
            run.Frame();
        }
    }

    private static string Situation()
    {
        string scenes = string.Join(", ", Scenes.Loaded.Select(scene => scene.Path));
        string crowd = Game.Instance.OrNull() is { } game ? $"{game.Crowd.Runners.Count} runners" : "no game";
        string level = AppSettings.Instance.OrNull() is { } settings ? $"{settings.LevelController.PlayingLevel}" : "none";
        return $"Level wanted: {level}; loaded: {scenes}; {crowd}.";
    }
}
