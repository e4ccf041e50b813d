namespace Ostrevan.Engine;

/// <summary>One of the first four, with or without <see cref="On"/>.</summary>
public enum GuiState
{
    Normal,
    Hover,
    Active,

    /// <summary>Pressed last.</summary>
    Focused,

    On,
}

public record struct GuiLook(Color Background, Color TextColor);

/// <summary>How a kind of control looks in each of its eight states.</summary>
public sealed class GuiStyle
{
    public const int StateCount = 8;

    /// <summary>The side of a content's image and the gap behind it.</summary>
    internal const float ImageRoom = 20f;

    private readonly GuiLook[] _looks = new GuiLook[StateCount];

    /// <param name="on">The background while switched on.</param>
    /// <param name="glow">How far hovering lightens the background, from 0 to 1.</param>
    public GuiStyle(Color background = default, Color? on = null, float glow = 0f)
    {
        for (var state = GuiState.Normal; (int)state < StateCount; state++)
        {
            var rest = state >= GuiState.On ? on ?? background : background;
            var shown = (state & ~GuiState.On) switch
            {
                GuiState.Hover => Color.Lerp(rest, Color.White, glow),
                GuiState.Active => Color.Lerp(rest, Color.Black, glow),
                _ => rest,
            };
            this[state] = new GuiLook(shown, Color.White);
        }
    }

    /// <summary>Room on each side, across and down.</summary>
    public Vector2 Padding { get; init; }

    public TextAnchor Alignment { get; init; } = TextAnchor.MiddleLeft;

    public bool Wrap { get; init; }

    public ref GuiLook this[GuiState state] => ref _looks[(int)state];

    /// <summary>The size that the content needs, with the padding.</summary>
    /// <param name="width">What a wrapping style has to fit into; at 0 it asks for no width at all.</param>
    public Vector2 Measure(GuiContent content, float width = float.PositiveInfinity)
    {
        var frame = 2f * Padding + new Vector2(content.Image is null ? 0f : ImageRoom, 0f);
        if (content.Text is null || (Wrap && width <= frame.X))
            return frame + new Vector2(0f, content.Image is null ? 0f : ImageRoom);
        return frame + Gui.Painter.TextOf(content.Text, this).Measure(width - frame.X);
    }
}
