/*
 * Asks filter nodes about the state of a launched game and checks which outlet answers. One scene
 * carries the filters and wires them to a single Recorder, with a few more in an inactive child to
 * cover nodes that are asked before their creation step. The one test goes through its phases in
 * order: it changes some state, bangs the nodes and takes the notes. Each phase has to take what
 * it caused, since notes left behind would turn up in the next comparison.
 */
using Ostrevan.Tests.Shell;
using Ostrevan.Wiring;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Wiring;

public sealed class StateFilterTests
{
    /// <summary>
    /// A wire that begins with a dot ends on the node's own entity. Asleep has no recorder of its
    /// own, so its wires name the one on Nodes. Where no word stands in brackets, the filter passes
    /// on its own value, such as a model name or a number.
    /// </summary>
    private const string Nodes = """
        scene:
          Nodes:
            components:
              - Recorder
              - LevelFilter: { _map: .Note(map), _theme1: .Note(first), _theme2: .Note(second) }
              - WhereAmIFilter: { _levelEvent: .Note(playing) }
              - PlayingLevelFilter: { _playingLevelRange: { X: 10, Y: 11 }, _outputEvent: .Note(ten) }
              - ProgressFilter: { _range: true, _progressRange: { X: 2, Y: 3 }, _outputEvent: .Note(early) }
              - SlotStateFilter as first: { _loaded: .Note(loaded) }
              - SlotStateFilter as second: { _slotIndex: 1, _empty: .Note(empty) }
              - ControlSchemeFilter: { _gamepadOther: .Note(pad) }
              - PlatformFilter: { _iOS: .Note(routed) }
              - CurrentLanguage: { _zh_TW: .Note(traditional) }
              - GraphicsSettingsFilter: { _outputEvent: .Note }
              - PlayingLevelFloatOut: { _outputEvent: .Number }
              - TutorialLevelFilter: { _true: .Note(tutorial), _false: .Note(plain) }
              - HardcoreFilter: { _yesEvent: .Note(hardcore), _noEvent: .Note(normal) }
              - SystemInfoFilter:
                  _deviceModel: .Note
                  _processorCount: .Number
                  _lowest: .Note(lowest)
                  _low: .Note(low)
                  _mid: .Note(mid)
                  _high: .Note(high)
                  _mega: .Note(mega)
                  _ultra: .Note(ultra)
            children:
              Asleep:
                active: false
                components:
                  - LevelStateFilter: { _levelNumber: 3, _opened: Recorder.Note(level-open) }
                  - MissionStateFilter: { _closed: Recorder.Note(closed), _opened: Recorder.Note(open) }
                  - GraphicsSettingsFilter: { _outputEvent: Recorder.Note }
        """;

    [WorldFact]
    public void FiltersAnswerForTheGamesState()
    {
        using var data = new TemporaryFolder();
        // Written before the launch, so that the game starts with progress 3 in slot 0 and nothing
        // in slot 1. That is why the first answers are early (3 is accepted by the range 2 to 3),
        // loaded and empty.
        SavedGame.Write(data.Path, 3);
        using var world = Launched.Shell(data.Path);
        ContentFiles.Overlay("test/nodes.yaml", Nodes);
        world.Load("test/nodes");
        var (nodes, notes) = (world.Find("Nodes"), world.Find<Recorder>("Nodes"));
        // Sets the playing level, lets two frames pass and bangs three filters in a fixed order,
        // so the order of the words in the result is that of the bangs.
        string AskAt(int level)
        {
            Levels.PlayingLevel = level;
            world.Run(2);
            nodes.Require<LevelFilter>().Bang();
            nodes.Require<WhereAmIFilter>().Bang();
            nodes.Require<PlayingLevelFilter>().Bang();
            return notes.Take();
        }

        nodes.Require<ProgressFilter>().Bang();
        Array.ForEach(nodes.GetAll<SlotStateFilter>(), filter => filter.Bang());
        Assert.Equal("early loaded empty", notes.Take());

        // The graphics settings are those of the node's creation.
        var graphics = AppSettings.Instance.Graphics;
        // The fresh asset is in place only while the created node is asked; a node that looked the
        // settings up anew would answer for that asset. It is taken out again before the node
        // under Asleep is asked.
        AppSettings.Instance.Graphics = DataAsset.Create<GraphicsSettings>();
        nodes.Require<GraphicsSettingsFilter>().Bang();
        AppSettings.Instance.Graphics = graphics;
        world.Find<GraphicsSettingsFilter>("Nodes/Asleep").Bang();
        Assert.Equal("desktop desktop", notes.Take());
        // Level 10 is in the range and 11 is not, so the upper end of 10 to 11 is left out here.
        // At -1 the map answers, and the other two filters stay silent.
        Assert.Equal(["first playing ten", "second playing", "map"], new[] { 10, 11, -1 }.Select(AskAt));

        // The playing level as a number, whether it teaches, and whether it is a hardcore replay.
        Levels.GetLevelSettings(0).IsTutorial = true;
        (int Level, Action Ask, string Notes)[] cases =
        [
            (0, () => nodes.Require<TutorialLevelFilter>().Bang(), "tutorial"),
            (2, () => nodes.Require<TutorialLevelFilter>().Bang(), "plain"),
            (-1, () => nodes.Require<TutorialLevelFilter>().Bang(), "plain"),
            (7, () => nodes.Require<PlayingLevelFloatOut>().Bang(), "7"),
            (-2, () => nodes.Require<PlayingLevelFloatOut>().Bang(), "-2"),
            (1, () => nodes.Require<HardcoreFilter>().Bang(), "normal"),
            (1, () => nodes.Require<HardcoreFilter>().BangHardcore(), "hardcore"),
            (1, () => nodes.Require<HardcoreFilter>().BangNormal(), "normal"),
        ];
        // No frame is run between setting the level and asking, so the nodes must read it when
        // banged. A level of -1 counts as plain, and -2 goes out as a number unchanged. At level 1
        // a plain Bang says normal, while BangHardcore says hardcore at that same level.
        foreach (var (level, ask, expected) in cases)
        {
            Levels.PlayingLevel = level;
            ask();
            // The level stands on both sides only so that a failure shows which case it was.
            Assert.Equal((level, expected), (level, notes.Take()));
        }

        // A machine whose model is in no list counts as high, after what it tells of itself.
        nodes.Require<SystemInfoFilter>().Bang();
        Assert.Equal($"{DeviceInfo.Model} {DeviceInfo.ProcessorCount} high", notes.Take());

        // Changes are answered unasked, even by a disabled node.
        nodes.Require<ControlSchemeFilter>().Enabled = false;
        App.Instance.Controls.ControlScheme = ControlScheme.GamepadOther;
        // Android is answered through the outlet called _iOS, the only one wired on this filter,
        // so the two platforms must share it.
        App.Instance.Controls.ControlPlatform = ControlPlatform.Android;
        Localization.Code = "zh-TW";
        // No frame has passed since the three changes, so each one has to be noted as it is made,
        // in the order of the assignments.
        Assert.Equal("pad routed traditional", notes.Take());

        // Neither has had its creation step, and the mission is asked before it knows its level.
        var mission = world.Find<MissionStateFilter>("Nodes/Asleep");
        // Level 3 is open with the saved progress of 3. The mission answers open before Init and
        // closed after Init(9), a level that lies beyond that progress.
        world.Find<LevelStateFilter>("Nodes/Asleep").Bang();
        mission.Bang();
        mission.Init(9);
        mission.Bang();
        Assert.Equal("level-open open closed", notes.Take());

        // Told its level again, it keeps the mission that it loaded instead of reading the saved one anew.
        AppSettings.Instance.LevelController.GetLevelState(9)!.GetMissionState(0).Status = MissionStatus.Opened;
        mission.Init(9);
        mission.Bang();
        Assert.Equal("open", notes.Take());
    }
}
