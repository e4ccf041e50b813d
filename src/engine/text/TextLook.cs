namespace Ostrevan.Engine;

/// <summary>A named text style. Lengths are in ems, so one style serves every size.</summary>
[InlineAsset]
public sealed class TextLook : DataAsset
{
    /// <summary>Multiplies the text's font size.</summary>
    public float Scale = 1f;

    /// <summary>The least weight; a text or a tag may ask for more.</summary>
    public FontWeight FontWeight;

    /// <summary>Added to the text's own.</summary>
    public FontStyle FontStyle;

    /// <summary>Added to the text's own, in hundredths of an em.</summary>
    public float CharacterSpacing;

    /// <summary>From one baseline to the next, in ems.</summary>
    [Unit("ems")]
    public float LineHeight = 1.3f;

    /// <summary>Multiplies the colour at the corners of every character.</summary>
    public VertexGradient Gradient = new(Color.White);

    /// <summary>In ems, at most 0.15; 0 for none.</summary>
    [Unit("ems")]
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    /// <summary>Clear for no shadow.</summary>
    public Color ShadowColor;

    /// <summary>In ems, y up.</summary>
    [Unit("ems")]
    public Vector2 ShadowOffset = new(0f, -0.07f);

    /// <summary>The width of the shadow's blurred edge, in ems.</summary>
    [Unit("ems")]
    public float ShadowSoftness;

    internal static TextLook Plain { get; } = new();
}
