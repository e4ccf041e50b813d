namespace Ostrevan.Engine;

/// <summary>The styles that controls have unless they are given another.</summary>
public static class GuiSkin
{
    private static readonly Color Plate = new(0.22f, 0.25f, 0.34f);
    private static readonly Color Accent = new(0.17f, 0.47f, 0.9f);

    public static GuiStyle Window { get; } = new(new Color(0.1f, 0.11f, 0.16f, 0.94f)) { Padding = new(8f) };

    public static GuiStyle Title { get; } = new() { Padding = new(4f), Alignment = TextAnchor.MiddleCenter };

    public static GuiStyle Label { get; } = new() { Padding = new(4f, 0f), Wrap = true };

    public static GuiStyle Box { get; } = new(new Color(0f, 0f, 0f, 0.35f)) { Padding = new(8f, 2f) };

    public static GuiStyle Button { get; } =
        new(Plate, Accent, glow: 0.15f) { Padding = new(10f, 4f), Alignment = TextAnchor.MiddleCenter };

    public static GuiStyle Toggle => Button;

    /// <summary>A line of a list, which can be chosen.</summary>
    public static GuiStyle Entry { get; } = new(Color.White with { A = 0f }, Accent, 0.15f) { Padding = new(4f, 0f) };

    internal static GuiStyle Bare { get; } = new();

    /// <summary>Makes a canvas's button look like <see cref="Button"/>, to go with a window.</summary>
    public static void Dress(Button button) => button.Colors = new StateColors
    {
        Normal = Button[GuiState.Normal].Background,
        Highlighted = Button[GuiState.Hover].Background,
        Selected = Button[GuiState.Focused].Background,
        Pressed = Button[GuiState.Active].Background,
    };
}
