namespace Ostrevan.Engine;

/// <summary>A widget's tint in each of its states.</summary>
[InlineAsset]
public sealed class StateColors : DataAsset
{
    public Color Normal = Color.White;

    /// <summary>Under the pointer.</summary>
    public Color Highlighted = new(0.92f, 0.92f, 0.92f);

    public Color Pressed = new(0.78f, 0.78f, 0.78f);

    public Color Selected = Color.White;

    public Color Disabled = new(0.7f, 0.7f, 0.7f, 0.5f);
}
