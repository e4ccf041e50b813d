using System.CommandLine;
using System.Text.Json.Nodes;
using static Ostrevan.Playtest.LevelEntry;

namespace Ostrevan.Playtest;

/// <summary>
/// Walks a new game's menus by keyboard, loses the tutorial and wins it. Signs are called up directly.
/// </summary>
internal sealed class ScreensCommand(Run run)
{
    /// <summary>Simulated seconds.</summary>
    private const double LongestLevel = 300;

    private readonly MenuHand _hand = new(Inputs.Keyboard, () => run.Frame());
    private readonly JsonArray _screens = [];
    private readonly HashSet<Menu?> _seenMenus = [];
    private readonly SortedSet<string> _overflows = [];

    public static Command Create() =>
        new Command("screens", "Visits every screen and menu.").Plays((run, _) => new ScreensCommand(run).Play());

    private static int Report(string what, IReadOnlyCollection<string> findings)
    {
        foreach (string finding in findings)
            Console.Error.WriteLine($"{what}: {finding}");
        return findings.Count;
    }

    private static void Raise(string key) => Catalog.LoadAssetAsync<GameEvent>(key).Result!.Raise();

    private JsonObject Play()
    {
        Launcher.RunStartUpHooks();
        Launcher.LoadFirstScene();
        WaitUntil(run, () => Scenes.Find<IntroController>() is not null, "the intro");
        Look("intro", 0.25);
        WaitUntil(run, () => IsIntroOver, "the intro's end");
        Enter(run, 0);
        Look("title-card", 0.7);
        VisitPauseAndSettings();
        VisitSigns();
        VisitTouchLayouts();
        VisitEndings();
        VisitMap();
        return new JsonObject
        {
            ["screens"] = _screens,
            ["missingTerms"] = Report("Missing term", TextAudit.MissingTerms),
            ["missingGlyphs"] = Report("Missing glyph", TextAudit.MissingGlyphs),
            ["overflows"] = Report("Overflow", _overflows),
        };
    }

    private void VisitPauseAndSettings()
    {
        Wait(2);
        _hand.Pause();
        Look("pause");
        Peek("Map", "leave-level");
        Peek("Quit", "quit-level");
        _hand.Press("Settings");
        Look("settings");
        Peek("Resolutions", "resolution");
        Peek("Languages", "language");
        _hand.Press("Saves");
        Look("slots");
        Peek("Remove", "remove-slot");
        _hand.GoBack();
        _hand.GoBack();
        _hand.Press("Resume");
        Look("level");
    }

    private void VisitSigns()
    {
        Raise("events/crowd/WrongWayOn");
        Look("wrong-way", 0.3);
        Raise("events/crowd/WrongWayOff");
        foreach (var (index, hint) in Scenes.FindAll<GameText>(includeInactive: true).Index())
        {
            Raise("events/menus/HideHints");
            hint.Entity.Get<Reveal>()?.Show();
            Look($"hint-{index + 1}", 0.35);
        }
    }

    private void VisitTouchLayouts()
    {
        var (screen, controls) = (Inputs.Connect(new Touchscreen()), App.Instance.Controls);
        var preferred = controls.TouchScreenControlScheme;
        Levels.RestartLevelFromPause();
        screen.Touch(1, Screen.Size / 2f);
        run.Frame();
        screen.Lift(1);
        foreach (var layout in Enum.GetValues<TouchScreenControlScheme>())
        {
            controls.TouchScreenControlScheme = layout;
            Look(layout.ToString(), 0.6);
        }

        controls.TouchScreenControlScheme = preferred;
        Inputs.Disconnect(screen);
    }

    private void VisitEndings()
    {
        Game.Instance!.Crowd.Runners.ToList().ForEach(runner => runner.Die());
        Look("game-over", 2);
        _hand.Press("Retry");
        new LevelPlay(run, new StickPilot { Route = Route.Of(0) }, new StateHash()).Play(LongestLevel, retries: 0);
        Look("results");
        _hand.Press("Continue");
    }

    private void VisitMap()
    {
        WaitUntil(run, () => MenuWalk.NodeAtRest is not null, "the map");
        Look("map", 1);
        Peek("Quit", "quit");

        // Those of other platforms and modes.
        foreach (var menu in Scenes.FindAll<Menu>(includeInactive: true).Where(menu => !_seenMenus.Contains(menu)))
        {
            menu.Open();
            Look(menu.Entity.Name, 0.4);
            menu.Close();
        }
    }

    private void Peek(string button, string name)
    {
        _hand.Press(button);
        Look(name);
        _hand.GoBack();
    }

    private void Wait(double seconds)
    {
        for (int frame = Run.FramesIn(seconds); frame > 0; frame--)
            run.Frame();
    }

    /// <summary>A widget of a menu that reaches beyond the screen counts as an overflow too.</summary>
    private void Look(string name, double afterSeconds = 0)
    {
        Wait(afterSeconds);
        _screens.Add(name);
        _seenMenus.Add(Menu.Top);
        _overflows.UnionWith(TextAudit.Overflows().Select(text => $"{text.Entity.GetPath()} \"{text.Text}\""));
        var screen = new Rect(Vector2.Zero, Screen.Size);
        _overflows.UnionWith(
            from widget in Menu.Top?.Entity.GetAllInChildren<Selectable>() ?? []
            where !screen.Contains(widget.UiRect.ScreenArea.Min) || !screen.Contains(widget.UiRect.ScreenArea.Max)
            select widget.Entity.GetPath());
        run.Shoot(name);
    }
}
