/*
 * Drives one new game from the intro to the map and gathers what is found on the way. Play fixes
 * the order, and the Visit methods depend on it, since each starts from the screen that the one
 * before has left. Look is the step they share: it waits, notes the name, adds to the sets of
 * findings, takes a shot and checks the mirroring. The sets fill up over the whole walk and are
 * reported only at its end.
 */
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
    /// <summary>
    /// Whatever was on top at some Look, so that VisitMap opens only the rest. Null gets in when no
    /// menu was open.
    /// </summary>
    private readonly HashSet<Menu?> _seenMenus = [];
    /// <summary>
    /// A set, so that a text which overflows in the same place on several screens counts once.
    /// </summary>
    private readonly SortedSet<string> _overflows = [];
    private readonly SortedSet<string> _unmirrored = [];

    public static Command Create() =>
        new Command("screens", "Visits every screen and menu.").Plays((run, _) => new ScreensCommand(run).Play());

    /// <summary>
    /// The findings go to standard error one by one, while their number becomes the value in the
    /// JSON; an empty collection gives 0.
    /// </summary>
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
        ChooseSlot(run);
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
            ["unmirrored"] = Report("Unmirrored", _unmirrored),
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
        // Two steps back, from the slots to the settings and from there to the pause menu, where
        // Resume is pressed.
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
            // Clears the hint before, so that shots do not pile up hints. A text without a Reveal
            // is still shot under its number.
            Raise("events/menus/HideHints");
            hint.Entity.Get<Reveal>()?.Show();
            Look($"hint-{index + 1}", 0.35);
        }
    }

    private void VisitTouchLayouts()
    {
        var (screen, controls) = (Inputs.Connect(new Touchscreen()), App.Instance.Controls);
        // Kept because the loop overwrites the app's own setting, which is put back after the last
        // layout.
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
        // The runners are copied to a list first, so that a change to the crowd during the deaths
        // cannot upset the walk through them.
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
            // The filter runs as the loop goes, so a menu that an earlier Look found on top is
            // skipped when its turn comes.
            menu.Open();
            Look(menu.Entity.Name, 0.4);
            menu.Close();
        }
    }

    /// <summary>
    /// Leaves the menu it started from, so that several buttons of one menu can be tried in a row.
    /// </summary>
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
        // Both corners must lie on the screen, so one outside is enough to list the widget.
        // Without an open menu nothing is added.
        _overflows.UnionWith(
            from widget in Menu.Top?.Entity.GetAllInChildren<Selectable>() ?? []
            where !screen.Contains(widget.UiRect.ScreenArea.Min) || !screen.Contains(widget.UiRect.ScreenArea.Max)
            select widget.Entity.GetPath());
        run.Shoot(name);
        // Comes last because it may switch the language and play frames, which the shot and the
        // checks above must not see.
        FindUnmirrored();
    }

    /// <summary>
    /// In a right-to-left language, every group of rectangles side by side must stand in the opposite order to the one
    /// it has in English: the screen is shown in English for a frame, and each pair of children is compared.
    /// </summary>
    private void FindUnmirrored()
    {
        if (!Localization.IsRightToLeft)
            return;

        var own = Groups();
        string language = Localization.Code;
        Localization.Code = "en";
        // The frame lets the screen take on the language before it is measured; the one after the
        // switch back does the same for the steps that follow.
        run.Frame();
        var english = Groups();
        Localization.Code = language;
        run.Frame();
        foreach (var (path, places) in own)
        {
            if (!english.TryGetValue(path, out var before))
                continue;

            // Pairs are tried both ways round, so one direction of the comparison is enough. With
            // a at 300 and b at 100 in both languages, both differences are 200 and the group is
            // reported; with a at 100 and b at 300 in its own language, no pair matches. Children
            // missing from the English group are passed over.
            bool isKept = places.Keys.Any(a => places.Keys.Any(b =>
                before.TryGetValue(a, out float beforeA) && before.TryGetValue(b, out float beforeB)
                && places[a] - places[b] > 1f && beforeA - beforeB > 1f));
            if (isKept)
                _unmirrored.Add(path);
        }
    }

    /// <summary>The live rectangles with two or more children that lie apart along x: their centres, by name.</summary>
    private static Dictionary<string, Dictionary<string, float>> Groups()
    {
        var groups = new Dictionary<string, Dictionary<string, float>>();
        // What stands for the player's hands, or for a way through the world, keeps its sides on purpose.
        var rects = Scenes.FindAll<UiRect>()
            .Where(rect => rect.IsLive && rect.Entity.GetInParents<KeepsLeftToRight>(includeInactive: true) is null);
        foreach (var rect in rects)
        {
            // The index keeps siblings of the same name apart, which ToDictionary needs. It is
            // given before the filter, so a child keeps its name in both languages even if another
            // is not live in one of them.
            var children = Enumerable.Range(0, rect.Transform.ChildCount)
                .Select(index => rect.Transform.Children[index].Entity)
                .Select((child, index) => (Name: $"{child.Name}#{index}", Rect: child.Get<UiRect>()))
                .Where(child => child.Rect is { IsLive: true } && child.Rect.Entity.Get<KeepsLeftToRight>() is null)
                .ToDictionary(child => child.Name, child => child.Rect!.ScreenArea.Center.X);
            // Centres at 400 and 400.5 are a column, not a row, and have no order to mirror.
            if (children.Count >= 2 && children.Values.Max() - children.Values.Min() > 1f)
                groups[rect.Entity.GetPath()] = children;
        }

        return groups;
    }
}
