using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>A flat picture for images and sprite renderers: a texture made in code, or an outline in content.</summary>
[InlineAsset]
public sealed class Sprite : DataAsset, IChecked
{
    private const int RasterSize = 256;

    /// <summary>An outline in SVG path notation, filled white, so that whatever shows it gives the colour.</summary>
    public string Path = "";

    /// <summary>The width and height of the box that the outline is drawn in; y runs down.</summary>
    public Vector2 Size = new(24f, 24f);

    /// <summary>Above 0, the outline is a line of this width with round ends instead of being filled.</summary>
    public float Stroke;

    public Texture Texture
    {
        get => field ??= Rasterise();
        private init;
    }

    public static Sprite From(Texture texture) =>
        new() { Texture = texture, Size = new Vector2(texture.Width, texture.Height) };

    void IChecked.Check(ContentCheck check)
    {
        using var outline = SKPath.ParseSvgPathData(Path);
        if (outline is null || outline.IsEmpty)
            check.Report("the sprite's Path is no outline");
    }

    private Texture Rasterise()
    {
        var pixels = Size * RasterSize / MathF.Max(Size.X, Size.Y);
        var texture = new Texture(Scalar.CeilToInt(pixels.X), Scalar.CeilToInt(pixels.Y), TextureFormat.Alpha)
        {
            HasMipmaps = true,
        };
        using var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var outline = SKPath.ParseSvgPathData(Path) ?? new SKPath();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = Stroke > 0f,
            StrokeWidth = Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Scale(pixels.X / Size.X);
        canvas.DrawPath(outline, paint);
        texture.Write(0, 0, texture.Width, texture.Height, bitmap.GetPixelSpan());
        return texture;
    }
}
