namespace Ostrevan.Engine;

/// <summary>A component that describes a developer's window in code, anew for each <see cref="GuiPass"/>.</summary>
public interface IGuiStep
{
    void GuiStep();
}

public enum GuiPass
{
    /// <summary>Controls only announce themselves; no rectangle is known yet.</summary>
    Layout,

    /// <summary>Controls take their places, answer the mouse and are painted.</summary>
    Repaint,
}

/// <summary>
/// The immediate-mode interface of the developer's tools. It lies over all canvases. Its rectangles count from the
/// top left, y down, in pixels unless <see cref="Matrix"/> says otherwise.
/// </summary>
public static partial class Gui
{
    internal static readonly LiveList<Component> Users = new();
    private static readonly GuiBoxes Boxes = new();
    private static readonly List<Rect> Windows = [];
    private static readonly Stack<Rect> Clips = new();

    public static GuiPass Pass { get; private set; }

    /// <summary>Multiplies the colour of the texts and images that follow.</summary>
    public static Color ContentColor { get; set; } = Color.White;

    /// <summary>From the interface's units to pixels.</summary>
    public static Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>Where the control or group that ended last lies. Known while repainting.</summary>
    public static Rect LastRect { get; private set; }

    internal static GuiPainter Painter { get; } = new();

    private static Matrix3x2 ToScreen => Matrix * new Matrix3x2(1f, 0f, 0f, -1f, 0f, Screen.Height);

    /// <summary>A titled window that stacks what <paramref name="contents"/> describes.</summary>
    public static void Window(Rect area, string title, Action contents)
    {
        var window = Boxes.Begin(GuiSkin.Window, direction: 1);
        if (Pass == GuiPass.Repaint)
        {
            Windows.Add(UiRect.Enclose(area, ToScreen));
            Clips.Push(Windows[^1]);
            Paint(area, default, GuiSkin.Window, GuiState.Normal);
        }

        Label(title, GuiSkin.Title);
        contents();
        Boxes.End();
        if (Pass == GuiPass.Layout)
            window.Arrange(area);
        else
            Clips.Pop();
    }

    /// <summary>Whether a window hides this screen point, which counts from the bottom left.</summary>
    internal static bool Covers(Vector2 pixel)
    {
        foreach (var window in Windows)
        {
            if (window.Contains(pixel))
                return true;
        }

        return false;
    }

    internal static void StepAll()
    {
        Windows.Clear();
        Painter.Clear();
        foreach (var user in Users)
        {
            Run(user, GuiPass.Layout);
            Run(user, GuiPass.Repaint);
        }
    }

    private static void Run(Component user, GuiPass pass)
    {
        (Pass, ContentColor, Matrix, LastRect) = (pass, Color.White, Matrix3x2.Identity, default);
        Clips.Clear();
        Clips.Push(new Rect(default, Screen.Size));
        Boxes.Rewind(isRecording: pass == GuiPass.Layout);
        Callbacks.Run(user, static component => ((IGuiStep)component).GuiStep());
    }

    private static bool IsOver(Rect area, Vector2 pixel) =>
        Pass == GuiPass.Repaint && UiRect.Enclose(area, ToScreen).Intersect(Clips.Peek()).Contains(pixel);

    private static void Paint(Rect area, GuiContent content, GuiStyle style, GuiState state)
    {
        if (Pass == GuiPass.Repaint && UiRect.Enclose(area, ToScreen).Intersect(Clips.Peek()).Height > 0f)
            Painter.Add(new GuiPaint(area, content, style, style[state], ContentColor, ToScreen, Clips.Peek()));
    }
}
