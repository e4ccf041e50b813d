using System.Collections;
using Ostrevan.Wiring;

namespace Ostrevan;

// What the map plays after a won level: the missions count up, the node changes, and the next level opens.
public sealed partial class Map
{
    private bool _continue;

    /// <summary>The scene has finished playing the current step.</summary>
    public void Continue() => _continue = true;

    public void ScheduleOpenings()
    {
        var played = Levels.RecentPlayedLevelState;
        if (!played.IsValid)
        {
            StartAtLastLevel();
            App.Instance.AchievementManager.Authenticate();
            return;
        }

        List<IEnumerator> chain = [];
        var node = FindMapLevel(played.LevelNumber);
        if (node is null)
        {
            StartAtLastLevel();
        }
        else
        {
            SetSelectedMapLevel(node, withEvent: true, withSound: true);
            if (played is { Status: LevelStatus.Completed, StatusUpdatedRecently: false }
                || Levels.MapLoadStatus == MapLoadStatus.LoadedGameQuit)
                return;

            chain.AddRange(PlayedLevelSteps(played, node));
        }

        chain.AddRange(ClosingSteps(played.LevelNumber, node));
        this.StartChainedRoutine([.. chain]);
    }

    private static void Tell<T>(T[] filters, Action<T> call) => Array.ForEach(filters, call);

    private IEnumerable<IEnumerator> PlayedLevelSteps(LevelState played, MapLevel node)
    {
        bool isBoss = Levels.IsBossLevel(played.LevelNumber);
        List<IEnumerator> steps = [Step(node.LevelStateFilters, filter => filter.Begin())];
        steps.AddRange(MissionSteps(played.FinalRunners, node.RunnersStateFilters, isYesOrNo: isBoss));
        if (!isBoss)
        {
            steps.AddRange(MissionSteps(played.Collectables, node.CollectablesStateFilters, isYesOrNo: false));
            steps.AddRange(MissionSteps(played.BigCollectables, node.BigCollectablesStateFilters, isYesOrNo: false));
        }

        steps.AddRange(MissionSteps(played.Hardcore, node.HardcoreStateFilters, isYesOrNo: true));
        if (played.StatusUpdatedRecently)
            steps.Add(Step(node.LevelStateFilters, filter => filter.BangWithRecently()));
        return steps;
    }

    private IEnumerable<IEnumerator> MissionSteps(MissionState mission, MissionStateFilter[] filters, bool isYesOrNo)
    {
        // A card may leave a mission out, and then nothing would continue its steps.
        if (filters.Length == 0)
            yield break;

        (int before, int now) =
            isYesOrNo ? (mission.CompletionsBefore, mission.CompletionsNow) : (mission.ValueBefore, mission.ValueNow);
        // The celebration comes after the count, whose finish would otherwise cover a completed tile's look.
        if (now > before)
        {
            yield return Step(filters, filter => filter.StartCount());
            yield return CountUp(filters, before, now - before);
            yield return Step(filters, filter => filter.FinishCount());
        }

        if (mission.StatusUpdatedRecently)
            yield return Step(filters, filter => filter.BangWithRecently());
    }

    /// <summary>Opens the next level if the run has earned it, or else ends on the played one.</summary>
    private IEnumerable<IEnumerator> ClosingSteps(int playedNumber, MapLevel? playedNode)
    {
        int next = playedNumber + 1;
        var nextState = next < Levels.Chapter4 ? Levels.GetLevelState(next) : null;
        if (nextState is not { IsValid: true, Status: LevelStatus.Opened, StatusUpdatedRecently: true })
        {
            if (playedNode is not null)
                yield return Step(() => End(playedNode));
            yield break;
        }

        if (FindMapLevel(next) is not { } node)
            yield break;

        if (playedNode is null)
            yield return Step(node.LevelStateFilters, filter => filter.Begin());
        yield return Step(() =>
        {
            // The played level has shown its change; left marked, its sign would go back a status when asked again.
            if (playedNode is not null)
                Levels.ResetStatusUpdatedRecently(playedNumber);
            SetSelectedMapLevel(node, withEvent: true, withSound: true);
            Tell(node.LevelStateFilters, filter => filter.BangWithRecently());
        });
        yield return Step(() =>
        {
            End(node);
            if (playedNumber == 0)
                App.Instance.AchievementManager.TutorialCompleted();
        });
    }

    private static void End(MapLevel node)
    {
        Tell(node.LevelStateFilters, filter => filter.End());
        Levels.ResetStatusUpdatedRecently(node.LevelNumber);
    }

    private IEnumerator Step<T>(T[] filters, Action<T> call) => Step(() => Tell(filters, call));

    /// <summary>Starts something in the scene, and waits for the scene to call <see cref="Continue"/>.</summary>
    private IEnumerator Step(Action start)
    {
        _continue = false;
        start();
        do
            yield return null;
        while (!_continue);
    }

    private IEnumerator CountUp(MissionStateFilter[] filters, int before, int amount)
    {
        float seconds = _settings.CountTime.GetValue(amount);
        double start = Clock.PreciseTime;
        for (int counted = 1; counted <= amount; counted++)
        {
            while (Clock.PreciseTime - start < counted * seconds / amount)
                yield return null;
            foreach (var filter in filters)
                filter.ChangeNumber(before + counted);
        }
    }
}
