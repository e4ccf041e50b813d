using System.Globalization;

namespace Ostrevan.Tests;

/// <summary>
/// The real executable in a window on a virtual display of its own, as a player starts it who has no login session:
/// the same wherever the tests run.
/// </summary>
public sealed class RealWindow : IDisposable
{
    private readonly TemporaryFolder _home = new();
    private readonly ChildProcess _server;
    private ChildProcess? _windowManager;
    private int _windowManagerStarts;
    private readonly string _display;

    /// <param name="prepareData">Gets the player's data folder before the launch.</param>
    /// <param name="firstScene">Runs a copy of the game whose content starts with this scene.</param>
    /// <param name="tutorial">The text of a level that takes the tutorial's place in that copy.</param>
    /// <param name="windowManager">Frames, minimises and maximises the window as a desktop does.</param>
    /// <param name="changeContent">Gets the content folder of a copy of the game before its launch.</param>
    /// <param name="mayEndAtOnce">The game may end before its window is found; it then has no <see cref="Id"/>.</param>
    /// <param name="colourDepth">Bits a pixel of the virtual display.</param>
    /// <param name="environment">Laid over the game's environment; a null value removes the variable.</param>
    public RealWindow(
        Action<string>? prepareData = null, string? firstScene = null, string? tutorial = null,
        bool windowManager = false, Action<string>? changeContent = null, bool mayEndAtOnce = false,
        int colourDepth = 24, (string, string?)[]? environment = null, params string[] arguments)
    {
        _server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", $"1280x720x{colourDepth}"]);
        WaitFor(() => _server.Output.EndsWith('\n'), "the virtual display");
        _display = ":" + _server.Output.Trim();
        if (windowManager)
        {
            StartWindowManager();
            WaitFor(WindowManagerIsUp, "the window manager");
        }

        Directory.CreateDirectory(DataFolder);
        prepareData?.Invoke(DataFolder);

        bool isCopy = firstScene is not null || changeContent is not null;
        Game = ChildProcess.OfOurs(
            Path.Combine(isCopy ? InstallCopy(firstScene, tutorial, changeContent) : "", "MirthalRun"), arguments,
            [("DISPLAY", _display), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", null), ("XDG_DATA_HOME", _home.Path),
                ("SDL_AUDIO_DRIVER", "dummy"), ("LANG", "en_US.UTF-8"), .. environment ?? []]);
        if (mayEndAtOnce)
            return;

        WaitFor(() => (Id = Xdotool("search", "--onlyvisible", "--name", "^Mirthal Run$").Trim()) != "", "the window");
        Xdotool("windowfocus", Id);
    }

    public ChildProcess Game { get; }

    public string Id { get; private set; } = "";

    /// <summary>The name of the virtual display, such as ":5".</summary>
    public string Display => _display;

    public string DataFolder => Path.Combine(_home.Path, "Ostrevan", "MirthalRun");

    /// <summary>Presses keys, clicks, or asks about the window; returns what xdotool printed.</summary>
    public string Xdotool(params string[] arguments) => Tool("xdotool", arguments);

    /// <summary>Runs a tool of the display, such as wmctrl or xwd, and returns what it printed.</summary>
    public string Tool(string program, params string[] arguments)
    {
        using var tool = new ChildProcess(program, arguments, ("DISPLAY", _display));
        tool.Wait();
        return tool.Output;
    }

    /// <summary>Where the window is on the display and how large, in pixels.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var numbers = Xdotool("getwindowgeometry", "--shell", Id).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (numbers["X"], numbers["Y"], numbers["WIDTH"], numbers["HEIGHT"]);
    }

    /// <summary>The share of the window's pixels that are not black, on a picture of the whole display.</summary>
    public double LitShare()
    {
        string file = _home["display.xwd"];
        Tool("xwd", "-root", "-silent", "-out", file);
        var picture = ScreenPicture.Read(File.ReadAllBytes(file));
        var (x, y, width, height) = Geometry();
        int lit = 0;
        for (int row = y; row < y + height; row++)
        {
            for (int column = x; column < x + width; column++)
                lit += picture.IsBlack(column, row) ? 0 : 1;
        }

        return (double)lit / (width * height);
    }

    private void StartWindowManager()
    {
        _windowManagerStarts++;
        _windowManager = new ChildProcess("openbox", [], ("DISPLAY", _display), ("HOME", _home.Path));
    }

    /// <summary>
    /// A loaded machine can see the window manager give up on a display that has only just come up: it is started
    /// again a few times rather than waited for in vain.
    /// </summary>
    private bool WindowManagerIsUp()
    {
        if (_windowManager is { HasExited: true } ended)
        {
            Assert.True(_windowManagerStarts < 5, $"The window manager keeps ending:\n{ended.Errors}");
            ended.Dispose();
            StartWindowManager();
            return false;
        }

        return Tool("wmctrl", "-m").Contains("Name:");
    }

    /// <summary>Polls until something has happened. The limit only keeps a hung game from hanging the tests.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        for (int tries = 0; !condition(); tries++)
        {
            Assert.True(tries < 3000 && Game is not { HasExited: true }, $"Waited in vain for {what}.\n{Game?.Errors}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Asks the game to end, as a desktop does at log-out, and returns its exit code.</summary>
    public int Close()
    {
        using var signal = new ChildProcess("sh", ["-c", $"kill -TERM {Game.Id}"]);
        return Game.Wait();
    }

    public void Dispose()
    {
        Game.Dispose();
        _windowManager?.Dispose();
        _server.Dispose();
        _home.Dispose();
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    private string InstallCopy(string? firstScene, string? tutorial, Action<string>? changeContent)
    {
        Copy(AppContext.BaseDirectory, _home["game"]);
        Copy(ContentFiles.FindDefaultFolder(), _home["game/content"]);
        string project = _home[$"game/content/{ProjectSettings.Key}{ContentLibrary.Extension}"];
        if (firstScene is not null)
        {
            File.WriteAllLines(project, File.ReadAllLines(project).Select(
                line => line.StartsWith("FirstScene:") ? $"FirstScene: {firstScene}" : line));
        }

        if (tutorial is not null)
            File.WriteAllText(_home["game/content/levels/00.yaml"], tutorial);
        changeContent?.Invoke(_home["game/content"]);
        return _home["game"];
    }
}
