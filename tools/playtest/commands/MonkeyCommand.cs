/*
 * Feeds random input to the game for a set time and then checks that play can still be reached.
 * Play starts the game and, frame by frame, lets Act choose keys, buttons, pointer moves, focus
 * changes or window sizes, while the Fingers objects time how long things are held. It weighs the
 * heap along the way, and at the end Recover drops all input and works through the menus until
 * IsPlayable holds or its steps run out.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Ostrevan.Playtest;

/// <summary>
/// All choices are drawn from one generator made from the seed, so adding, removing or reordering a
/// draw changes everything that follows for a given seed.
/// </summary>
internal sealed class MonkeyCommand(Run run, int seed)
{
    /// <summary>Presses of a key, each with time to take effect, in which play must be reached again.</summary>
    private const int MostRecoverySteps = 150;

    /// <summary>How often the heap is weighed after the warm-up: every simulated minute.</summary>
    private const int WeighingFrames = 60 * HeadlessHost.FramesPerSecond;

    private static readonly Option<double> Minutes =
        new Option<double>("--minutes") { Description = "Simulated minutes.", DefaultValueFactory = _ => 1 }
            .Positive();

    private static readonly Key[] MenuKeys = [Key.Enter, Key.Escape, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down];
    /// <summary>
    /// The last entry is a window of a single pixel, the extreme case for layout and for sizes used
    /// as divisors.
    /// </summary>
    private static readonly (int, int)[] Sizes =
        [(1280, 720), (1024, 768), (2560, 1080), (3840, 2160), (600, 900), (1, 1)];

    private readonly Random _random = new(seed);
    private readonly Gamepad _pad = Inputs.Connect(new Gamepad());
    private readonly Fingers<Key> _keys = new(Inputs.Keyboard);
    private readonly Fingers<MouseButton> _mouse = new(Inputs.Mouse);

    /// <summary>
    /// Play counts as reached with no menu open, the clock running, and either a map node at rest
    /// or a crowd that has runners and moves.
    /// </summary>
    private static bool IsPlayable => Menu.Top is null && Clock.Scale > 0f
        && (MenuWalk.NodeAtRest is not null || Game.Instance?.Crowd is { Runners.Count: > 0, SpeedMultiplier: > 0f });

    public static Command Create() =>
        new Command("monkey", "Plays at random, then sees that the game goes on.") { Minutes }
            .Plays((run, arguments) =>
                new MonkeyCommand(run, (int)arguments.GetValue(PlayOptions.Seed)).Play(arguments.GetValue(Minutes)));

    private JsonObject Play(double minutes)
    {
        int frames = Run.FramesIn(minutes * 60);
        double heapFirst = 0, heapLast = 0;
        string? warmPlace = null;
        var buttons = new Fingers<GamepadButton>(_pad);
        string place = "";
        Launcher.RunStartUpHooks();
        Launcher.LoadFirstScene();
        for (int frame = 0; frame < frames; frame++)
        {
            // Acts in one frame of eight on average, which leaves the game time to respond.
            if (_random.Next(8) == 0)
                Act(buttons);
            // Advanced in every frame, not just in those that act, because holds are counted in
            // frames.
            _keys.Advance();
            _mouse.Advance();
            buttons.Advance();
            run.PlayFrame();
            // Random presses can ask the game to quit. The request is dropped so that the run
            // lasts its full time.
            run.Host.QuitRequest = null;
            // Logs only a change of place: the top menu if one is open, else the last loaded
            // scene. The assignment to place sits inside the message itself.
            if ((Menu.Top?.Entity.Name ?? Scenes.Loaded.LastOrDefault()?.Path) is { } now && now != place)
                Console.Error.WriteLine($"{frame / HeadlessHost.FramesPerSecond,5} s {place = now}");

            // Two levels, or a level and the map, differ by tens of megabytes: the heap is compared where it was
            // first weighed, in the same scene under the same menu.
            string scenery = $"{Scenes.Loaded.LastOrDefault()?.Path} {Menu.Top?.Entity.Name}";
            // The first quarter is the warm-up. In a run of four minutes the heap is first weighed
            // at minute 1 and again at minutes 2 and 3 if the scenery matches. A run of one minute
            // has no later weighing, so both figures are equal.
            if (frame == frames / 4)
                (heapFirst, heapLast, warmPlace) = (Run.HeapMb(), Run.HeapMb(), scenery);
            else if (frame > frames / 4 && frame % WeighingFrames == 0 && scenery == warmPlace)
                heapLast = Run.HeapMb();
        }

        return new JsonObject
        {
            ["frames"] = frames,
            ["stuck"] = !Recover(),
            ["heapMbFirst"] = heapFirst,
            ["heapMbLast"] = heapLast,
        };
    }

    private void Act(Fingers<GamepadButton> buttons)
    {
        // Three holds in four last 0 to 4 frames, close to a tap. The rest last up to 89.
        int frames = _random.Next(4) == 0 ? _random.Next(90) : _random.Next(5);
        // Each bound is the running total of the weights, so the cases have 40, 8, 18, 4, 18, 5, 6
        // and 1 chances in 100. A new case has to shift the bounds after it.
        switch (_random.Next(100))
        {
            case < 40:
                _keys.Hold(Any(MenuKeys), frames);
                break;
            case < 48:
                _keys.Hold(Any(Enum.GetValues<Key>()), frames);
                break;
            case < 66:
                buttons.Hold(Any(Enum.GetValues<GamepadButton>()), frames);
                break;
            case < 70:
                // The first factor is 0 half the time, which brings the axis back to its centre.
                // Otherwise it lands between -1 and 1.
                _pad.Move(Any(Enum.GetValues<GamepadAxis>()), _random.Next(2) * (_random.NextSingle() * 2f - 1f));
                break;
            case < 88:
                Inputs.Mouse.MoveTo(AnyPoint());
                _mouse.Hold(_random.Next(8) == 0 ? MouseButton.Right : MouseButton.Left, frames);
                break;
            case < 93:
                Inputs.Mouse.MoveTo(AnyPoint());
                // The upper bound is exclusive, so the wheel turns by -1, 0 or 1.
                Inputs.Mouse.Scroll(new Vector2(0f, _random.Next(-1, 2)));
                break;
            case < 99:
                // Reports the focus as lost one time in six, and as held otherwise.
                Application.ReportFocus(_random.Next(6) > 0);
                break;
            default:
                var (width, height) = Any(Sizes);
                Screen.ReportSize(width, height);
                break;
        }
    }

    private T Any<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    /// <summary>Half of them are on a widget, which pure chance would seldom hit.</summary>
    private Vector2 AnyPoint() => Scenes.FindAll<Selectable>() is { Count: > 0 } widgets && _random.Next(2) == 0
        ? Any(widgets).UiRect.ScreenArea.Center
        : Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    /// <summary>Goes back where that is possible, and else takes what is offered.</summary>
    private bool Recover()
    {
        // The random phase may end with the focus lost or keys held down, either of which could
        // spoil the presses that follow.
        Application.ReportFocus(true);
        foreach (var device in Inputs.Devices)
            device.ReleaseAll();

        var hand = new MenuHand(Inputs.Keyboard, () => run.Frame());
        for (int step = 0; step < MostRecoverySteps && !IsPlayable; step++)
        {
            var top = Menu.Top;
            if (top is not null)
                hand.GoBack();
            // True when going back left the same menu on top, and also when no menu was open.
            // Enter then accepts whatever is offered.
            if (Menu.Top == top)
                Inputs.Keyboard.Tap(Key.Enter);
            hand.Settle();
        }

        // Asked again because the loop also ends when its 150 steps are used up.
        return IsPlayable;
    }
}
