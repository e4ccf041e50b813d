using System.Reflection;
using System.Runtime.Loader;

namespace Ostrevan.Tests;

/// <summary>How much of the game a <see cref="TestWorld"/> starts.</summary>
public enum Boot
{
    /// <summary>Nothing runs: for checking content.</summary>
    Nothing,

    /// <summary>The start-up hooks of the libraries, but no application object and no scene.</summary>
    Libraries,

    /// <summary>All start-up hooks, so the application object appears within a few frames, but no scene.</summary>
    Application,

    /// <summary>The real launch, first scene included.</summary>
    Game,
}

/// <summary>
/// The engine on the headless host, for a <see cref="WorldFactAttribute"/>. Content is the real folder with the given
/// files laid over it. An error in the log that the test has not taken fails the test, and so does main-thread state
/// that another thread touched.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly TemporaryFolder? _data;
    private readonly List<string> _errors = [];

    public TestWorld(params (string Key, string Text)[] files) : this(Boot.Libraries, null, files)
    {
    }

    /// <param name="host">For a test that sets the data folder, the platform or the launch link.</param>
    /// <param name="files">A key without an extension is a YAML file.</param>
    public TestWorld(Boot boot, HeadlessHost? host = null, params (string Key, string Text)[] files)
    {
        if (AssemblyLoadContext.GetLoadContext(typeof(TestWorld).Assembly) == AssemblyLoadContext.Default)
            throw new InvalidOperationException(
                "A test that starts the engine must be a [WorldFact] or [WorldTheory].");

        MainThread.IsGuarded = true;
        Host = host ?? new HeadlessHost { DataFolder = (_data = new TemporaryFolder()).Path, Language = "en" };
        Log.MessageLogged += Record;
        foreach (var (key, text) in files)
            ContentFiles.Overlay(Path.HasExtension(key) ? key : key + ContentLibrary.Extension, text);

        Launcher.Attach(Host, Assembly.Load("MirthalRun.Game"), typeof(TestWorld).Assembly);
        if (boot != Boot.Nothing)
            Launcher.RunStartUpHooks(type => boot != Boot.Libraries || type.FullName != "Ostrevan.App");
        if (boot == Boot.Game)
            Launcher.LoadFirstScene();
    }

    public HeadlessHost Host { get; }

    /// <summary>Everything logged so far.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>A world in which the given root entities are loaded and have run their first frame.</summary>
    public static TestWorld WithScene(string entities, params (string Key, string Text)[] files)
    {
        var world = new TestWorld([("test/scene", "scene:\n  " + entities.ReplaceLineEndings("\n  ")), .. files]);
        world.Load("test/scene");
        return world;
    }

    /// <summary>Loads a scene; that takes one frame, which is also the scene's first.</summary>
    public Scene Load(string key)
    {
        var handle = Catalog.LoadSceneAsync(key);
        Run();
        return handle.Result?.Scene ?? throw new InvalidOperationException(string.Join('\n', _errors));
    }

    /// <summary>The entity at a path from the roots of any scene.</summary>
    public Entity Find(string path) =>
        Scenes.Loaded.Append(Scenes.Persistent).Select(scene => scene.Find(path)).OfType<Entity>().FirstOrDefault()
        ?? throw new InvalidOperationException($"There is no entity at \"{path}\".");

    public T Find<T>(string path) where T : class => Find(path).Require<T>();

    public void Run(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Host.RunFrame();
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Round(seconds * HeadlessHost.FramesPerSecond));

    public void RunUntil(Func<bool> condition, float mostSeconds = 10f)
    {
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < mostSeconds * HeadlessHost.FramesPerSecond, $"Still waiting after {mostSeconds} s.");
            Run();
        }
    }

    /// <summary>Bytes that the second of two runs of an action allocates.</summary>
    public static long Allocation(Action action)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The error lines so far, which then no longer fail the test.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Launcher.Shutdown();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _data?.Dispose();
        Assert.Null(MainThread.TakeIntrusion());
        Assert.True(_errors.Count == 0, $"The log has errors:\n{string.Join('\n', _errors.Take(20))}");
    }

    private void Record(LogEntry entry)
    {
        Logged.Add(entry);
        if (entry.IsError)
            _errors.Add(entry.Kind == LogKind.Exception ? entry.ToString() : entry.Message);
    }
}
