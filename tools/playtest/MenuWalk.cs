using static Ostrevan.Playtest.LevelEntry;

namespace Ostrevan.Playtest;

/// <summary>A player at the keyboard who takes whatever a screen offers first, and walks the map.</summary>
internal sealed class MenuWalk(Run run)
{
    /// <summary>Simulated seconds.</summary>
    private const double KeyInterval = 0.75, LongestWalk = 180;

    /// <summary>The selected node, once the map has played its animations.</summary>
    public static MapLevel? NodeAtRest =>
        Map.Instance is { IsLevelSelected: false } map && !map.Entity.Require<MapNavigator>().IsWatching
            ? map.SelectedMapLevel
            : null;

    private static bool IsRunning => Game.Instance?.Crowd is { IsPlaced: true, Runners.Count: > 0 };

    /// <summary>Through the intro, and the choice of a save slot if there is one.</summary>
    public void Launch()
    {
        Launcher.RunStartUpHooks();
        Launcher.LoadFirstScene();
        Walk("a game", () => IsIntroOver && Levels.PlayingLevel != LevelController.NothingLoaded, () => Key.Enter);
    }

    /// <summary>From the results.</summary>
    public void GoToMap()
    {
        Walk("the map", () => NodeAtRest is not null, () => Key.Enter);
        run.Shoot("map");
    }

    /// <summary>From the map, through any cut scene; or from the level's own game over.</summary>
    public void GoToLevel(int level) => Walk(
        $"level {level}",
        () => Levels.PlayingLevel == level && IsRunning,
        () => (NodeAtRest?.LevelNumber - level) switch
        {
            < 0 => Key.Right,
            > 0 => Key.Left,
            _ => Key.Enter,
        });

    private void Walk(string goal, Func<bool> hasArrived, Func<Key> nextKey)
    {
        for (int frame = 1; !hasArrived(); frame++)
        {
            if (frame > Run.FramesIn(LongestWalk))
                throw new TimeoutException($"Pressed keys in vain for {goal}.");
            if (frame % Run.FramesIn(KeyInterval) == 0)
                Inputs.Keyboard.Tap(nextKey());
            run.Frame();
        }
    }
}
