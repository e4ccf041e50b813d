namespace Ostrevan.Engine;

/// <summary>A control's text, shaped once. Tags are not obeyed, since logs and names may hold anything.</summary>
internal sealed class GuiText(string text, GuiStyle style) : ITextSource
{
    private readonly TextLayout _layout = new();
    private readonly TextMesher _mesher = new();
    private Vector2 _size;

    public string Text { get; set; } = text;
    public Color Color { get; set; } = Color.White;
    public TextLook? Style { get; set; }
    public Font? Font { get; set; }
    public float FontSize { get; set; } = 15f;
    public float MinFontSize { get; set; }
    public FontWeight FontWeight { get; set; }
    public FontStyle FontStyle { get; set; }
    public TextAnchor Alignment { get; set; } = style.Alignment;
    public float CharacterSpacing { get; set; }
    public bool Wrap { get; set; } = style.Wrap;
    public bool RichText { get; set; }
    public bool RightToLeft { get; set; }

    public TextLayout Layout => _layout.Set(this, new Rect(default, _size), _size);

    /// <summary>In whole units, so that the heights of a long list add up exactly.</summary>
    public Vector2 Measure(float width) =>
        Vector2.Round(_layout.Measure(this, width), MidpointRounding.ToPositiveInfinity);

    public void Draw(Vector2 size, in GraphicContext context)
    {
        _size = size;
        _mesher.Draw(this, context);
    }
}
