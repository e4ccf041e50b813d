namespace Ostrevan.Tests.Wiring;

/// <summary>Nodes on the entity "N" of a scene, beside a recorder called "Log".</summary>
internal sealed class Graph : IDisposable
{
    private readonly Recorder _log;

    /// <param name="nodes">The items of a component list.</param>
    /// <param name="others">More root entities.</param>
    public Graph(string nodes, string others = "", Boot boot = Boot.Libraries, params (string, string)[] files)
    {
        string scene = $"Log: {{ components: [Recorder, Values] }}\n{others}\nN:\n  components:\n{Indent(nodes, 4)}";
        World = new TestWorld(boot, null, [("test/scene", "scene:\n" + Indent(scene, 2)), .. files]);
        if (boot == Boot.Application)
            World.RunUntil(() => App.IsInstanceReady);
        World.Load("test/scene");
        _log = World.Find<Recorder>("Log");
    }

    public TestWorld World { get; }

    /// <summary>The node of a type, or the one with that index among several.</summary>
    public T Node<T>(int index = 0) where T : class => World.Find("N").GetAll<T>()[index];

    public string Take() => _log.Take();

    public string After(int frames)
    {
        World.Run(frames);
        return Take();
    }

    public void Dispose() => World.Dispose();

    private static string Indent(string text, int width) =>
        new string(' ', width) + text.ReplaceLineEndings("\n" + new string(' ', width));
}
