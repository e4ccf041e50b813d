/*
 * Builds the controls, groups and scroll views, which the same code describes twice a frame. In
 * the layout pass each call records a box and gets an empty area; in the repaint pass the same
 * calls, in the same order, get the arranged boxes back, then paint and answer the mouse. Each
 * Begin needs its End in both passes, since the open groups are kept on a stack.
 */
namespace Ostrevan.Engine;

public static partial class Gui
{
    private const float NotchLength = 60f;
    private const float ThumbWidth = 5f;

    /// <summary>
    /// Where the left button last went down, in screen pixels. It starts off the screen, so no
    /// control looks focused before the first press. Focus therefore belongs to a place, not to a
    /// particular control.
    /// </summary>
    private static Vector2 _pressPoint = -Vector2.One;

    public static void Label(GuiContent content, GuiStyle? style = null, bool expands = true)
    {
        style ??= GuiSkin.Label;
        Paint(Place(content, style, new Vector2(expands ? 1f : 0f, 0f)), content, style, GuiState.Normal);
    }

    /// <summary>True in the frame in which it is clicked.</summary>
    public static bool Button(GuiContent content, GuiStyle? style = null, bool expands = true) =>
        Toggle(false, content, style ?? GuiSkin.Button, expands);

    /// <summary>Gives <paramref name="isOn"/> back, or its opposite when it is clicked.</summary>
    public static bool Toggle(bool isOn, GuiContent content, GuiStyle? style = null, bool expands = true)
    {
        style ??= GuiSkin.Toggle;
        var area = Place(content, style, new Vector2(expands ? 1f : 0f, 0f));
        var button = Inputs.Mouse[MouseButton.Left];
        if (button.WentDown)
            _pressPoint = Inputs.Mouse.Position;

        bool isHovered = IsOver(area, Inputs.Mouse.Position);
        bool isAimedAt = IsOver(area, _pressPoint);
        var state = isHovered ? isAimedAt && button.IsPressed ? GuiState.Active : GuiState.Hover
            : isAimedAt ? GuiState.Focused
            : GuiState.Normal;
        Paint(area, content, style, isOn ? state | GuiState.On : state);
        if (isHovered && !string.IsNullOrEmpty(content.Tooltip))
            ShowTooltip(content.Tooltip, area);
        // A click is a press and a release over the same control. While laying out, IsOver is
        // false, so isOn comes back unchanged and a click counts once. For a Button isOn is false,
        // which makes the result the click itself.
        return isOn != (isHovered && isAimedAt && button.WentUp);
    }

    /// <summary>A gap along the row or column.</summary>
    public static void Space(float length) => Boxes.Next(GuiSkin.Bare).Gap = length;

    /// <summary>A gap that takes its share of whatever room is left.</summary>
    public static void FlexibleSpace() => Place(default, GuiSkin.Bare, Vector2.One);

    public static void BeginHorizontal() => Boxes.Begin(GuiSkin.Bare, direction: 0);

    public static void BeginVertical() => Boxes.Begin(GuiSkin.Bare, direction: 1);

    /// <summary>Ends a horizontal or vertical group.</summary>
    public static void EndGroup() => LastRect = Boxes.End().Area;

    /// <summary>A scrolling column that fills the room left. Gives the position after the wheel's turn.</summary>
    public static Vector2 BeginScrollView(Vector2 position)
    {
        var view = Boxes.Begin(GuiSkin.Box, direction: 1);
        if (Pass == GuiPass.Layout)
        {
            // Any value but null marks the box as a scroll view for GuiBox, which clamps it when
            // the window is arranged.
            view.Scroll = position.Y;
            return position;
        }

        Paint(view.Area, default, GuiSkin.Box, GuiState.Normal);
        PaintThumb(view);
        // Intersecting with the outer clip keeps a nested view from painting, or answering the
        // mouse, outside its parent.
        Clips.Push(UiRect.Enclose(view.Area, ToScreen).Intersect(Clips.Peek()));
        float turn = IsOver(view.Area, Inputs.Mouse.Position) ? Inputs.Mouse.ScrollDelta.Y * NotchLength : 0f;
        // The new position shows only once the caller hands it in at the next layout. At scroll
        // 100, a wheel delta of 1 gives 100 - 60 = 40.
        return new Vector2(0f, Scalar.Clamp((view.Scroll ?? 0f) - turn, 0f, view.Overflow));
    }

    public static void EndScrollView()
    {
        EndGroup();
        if (Pass == GuiPass.Repaint)
            Clips.Pop();
    }

    private static Rect Place(GuiContent content, GuiStyle style, Vector2 stretch)
    {
        var box = Boxes.Next(style);
        (box.Content, box.Stretch) = (content, stretch);
        return LastRect = box.Area;
    }

    private static void PaintThumb(GuiBox view)
    {
        if (view is not { Overflow: > 0f, Scroll: { } scroll, Area: var area })
            return;

        // The visible part of the contents. With a height of 200 and an overflow of 300 it is 0.4:
        // the thumb is 80 high, and at scroll 300 it starts at 120 and ends flush with the view.
        float share = area.Height / (area.Height + view.Overflow);
        var thumb = new Rect(area.Max.X - ThumbWidth, area.Y + scroll * share, ThumbWidth, area.Height * share);
        Paint(thumb, default, GuiSkin.Button, GuiState.Hover);
    }

    private static void ShowTooltip(string text, Rect control)
    {
        var style = GuiSkin.Button;
        var size = style.Measure(text);
        // The screen's right edge in interface units: 1920 pixels at a scale of 2 give 960.
        float right = Screen.Width / Matrix.M11;
        var area = new Rect(new Vector2(MathF.Min(control.X, right - size.X), control.Y - size.Y - 4f), size);
        Painter.Add(new GuiPaint(area, text, style, style[GuiState.Active], Color.White, ToScreen, Clip: null));
    }
}
