using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>One colour of an <see cref="Icon"/>: the union of whichever shapes are given.</summary>
[Serializable]
public sealed class IconLayer : IChecked
{
    /// <summary>An area, as SVG path data.</summary>
    public string Fill = "";

    /// <summary>Lines with round ends, as SVG path data.</summary>
    public string Line = "";

    /// <summary>The width of the lines.</summary>
    public float Stroke = 12f;

    /// <summary>How far the area grows, which rounds its corners.</summary>
    public float Round;

    /// <summary>Discs, each as x, y and radius.</summary>
    public Vector3[] Discs = [];

    /// <summary>Shown as capitals in the middle of the box.</summary>
    public string Letters = "";

    /// <summary>The height of the letters' em.</summary>
    public float LetterSize = 64f;

    /// <summary>None takes the colour of the text around the icon.</summary>
    public Color? Color;

    /// <summary>Makes a hole in the layer below instead of being drawn.</summary>
    public bool Cut;

    void IChecked.Check(ContentCheck check)
    {
        using var path = SKPath.ParseSvgPathData($"{Fill} {Line}".Trim());
        if (path is null)
            check.Report("the layer's Fill or Line is no SVG path data");
    }

    internal SKPath Outline(float boxWidth)
    {
        var union = new SKPath();
        Add(SKPath.ParseSvgPathData(Fill));
        Add(Stroked(Fill, 2f * Round));
        Add(Stroked(Line, Stroke));
        foreach (var disc in Discs)
        {
            var circle = new SKPath();
            circle.AddCircle(disc.X, disc.Y, disc.Z);
            Add(circle);
        }

        using var font = new SKFont(FontFallback.Main(FontWeight.Heavy).Typeface, LetterSize) { LinearMetrics = true };
        string capitals = Letters.ToUpperInvariant();
        var origin = new SKPoint(boxWidth - font.MeasureText(capitals), 100f + TextLayout.CapHeight * LetterSize);
        Add(font.GetTextPath(capitals, new SKPoint(origin.X / 2f, origin.Y / 2f)));
        return union;

        void Add(SKPath? part)
        {
            using (part)
            {
                if (part is { IsEmpty: false })
                    union.Op(part, SKPathOp.Union, union);
            }
        }
    }

    private static SKPath? Stroked(string data, float width)
    {
        using var path = SKPath.ParseSvgPathData(data);
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return path is not null && width > 0f ? pen.GetFillPath(path) : null;
    }
}
