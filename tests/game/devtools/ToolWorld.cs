namespace Ostrevan.Tests.DevTools;

/// <summary>The whole game, launched with a player's configuration that asks for a tool.</summary>
public sealed class ToolWorld : IDisposable
{
    private readonly TemporaryFolder _home = new();

    /// <param name="tool">A template in the devtools folder.</param>
    public ToolWorld(string? tool, string switches = "", int progress = 1)
    {
        // Neither a brace nor a percent sign may be taken for a placeholder.
        DataFolder = _home["{data} %p"];
        SavedGame.Write(DataFolder, progress);
        string templates = tool is null ? "" : $"\"devtools/{tool}\"";
        File.WriteAllText(
            Path.Combine(DataFolder, AppJsonConfig.AppConfigFileName),
            $"{{ {switches} \"_startupTemplates\": [{templates}] }}");
        World = new TestWorld(Boot.Game, new HeadlessHost { DataFolder = DataFolder, Language = "en" });
        World.Run(5);
    }

    public string DataFolder { get; }

    public TestWorld World { get; }

    /// <summary>What the immediate-mode windows show.</summary>
    public static string[] Texts => [.. Gui.Painter.Paints.Select(paint => paint.Content.Text).OfType<string>()];

    public void Tap(Key key)
    {
        Inputs.Keyboard.Tap(key);
        World.Run(3);
    }

    public void Click(Vector2 pixel)
    {
        Inputs.Mouse.MoveTo(pixel);
        Inputs.Mouse.Tap(MouseButton.Left);
        World.Run(3);
    }

    public void Click(Component widget) => Click(CentreOf(widget));

    /// <summary>Clicks the first control of an immediate-mode window that shows this text.</summary>
    public void Click(string text)
    {
        var paint = Gui.Painter.Paints.First(paint => paint.Content.Text == text);
        Click(Vector2.Transform(paint.Area.Center, paint.ToScreen));
    }

    public void Drag(Component widget, Vector2 to)
    {
        Inputs.Mouse.MoveTo(CentreOf(widget));
        Inputs.Mouse.Press(MouseButton.Left);
        World.Run(2);
        Inputs.Mouse.MoveTo(to);
        World.Run(2);
        Inputs.Mouse.Release(MouseButton.Left);
        World.Run(2);
    }

    public void Dispose()
    {
        World.Dispose();
        _home.Dispose();
    }

    private static Vector2 CentreOf(Component widget)
    {
        var rect = widget.Entity.Require<UiRect>();
        return Vector2.Transform(rect.Area.Center, rect.ToScreen);
    }
}
