using System.Text;
using Topten.RichTextKit;

namespace Ostrevan.Engine;

/// <summary>A shape at its place in a text.</summary>
/// <param name="Origin">Its point on the baseline.</param>
/// <param name="Size">The size of its em.</param>
/// <param name="Character">The index of its cell among the layout's characters.</param>
/// <param name="Color">What a tag or an icon asks for in place of the text's colour.</param>
internal readonly record struct PlacedGlyph(
    GlyphShape Shape, Vector2 Origin, float Size, bool Italic, int Character, Color? Color);

public sealed partial class TextLayout
{
    /// <summary>In ems, without the spaces at the line's end.</summary>
    private static (float Left, float Width) ExtentOf(TextLine line)
    {
        var runs = line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace).ToList();
        if (runs.Count == 0)
            return default;

        float left = runs.Min(run => run.XCoord);
        return (left / FontFace.Em, (runs.Max(run => run.XCoord + run.Width) - left) / FontFace.Em);
    }

    private static float ScaleOf(TextLine line) => line.Runs.Max(run => ((ShapedText.RunStyle)run.Style).Span.Scale);

    // Our own height, not the fonts': theirs differ by script, and a layout must hold in every language.
    private float HeightOf(TextLine line) => _lineHeight * ScaleOf(line);

    private void Place(IReadOnlyList<TextLine> lines, Frame frame, bool isRightToLeft)
    {
        _glyphs.Clear();
        _characters.Clear();
        LineCount = lines.Count;

        var anchor = new Vector2((int)frame.Anchor % 3, 2 - (int)frame.Anchor / 3) / 2f;
        var size = SizeOf(lines) * FontSize;
        Bounds = new Rect(frame.Box.Min + (frame.Box.Size - size) * anchor, size);
        End = Bounds.Center;

        // A block stays where it was put, but right-to-left lines start flush with each other.
        float flush = isRightToLeft && anchor.X == 0f ? 1f : anchor.X;
        float top = Bounds.Max.Y;
        foreach (var line in lines)
        {
            var (left, width) = ExtentOf(line);
            float height = HeightOf(line) * FontSize;
            var origin = new Vector2(
                Bounds.X + (size.X - width * FontSize) * flush - left * FontSize,
                top - (height + CapHeight * ScaleOf(line) * FontSize) / 2f);
            foreach (var run in line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace))
                PlaceRun(run, origin);

            float end = isRightToLeft ? line.Runs.Min(run => run.XCoord) : line.Runs.Max(run => run.XCoord + run.Width);
            End = new Vector2(origin.X + end * FontSize / FontFace.Em, top - height / 2f);
            top -= height;
        }
    }

    private void PlaceRun(FontRun run, Vector2 lineOrigin)
    {
        var style = (ShapedText.RunStyle)run.Style;
        float unit = FontSize / FontFace.Em;
        float size = FontSize * style.Span.Scale;
        int cluster = -1;
        for (int n = 0; n < run.Glyphs.Length; n++)
        {
            int i = run.Direction == TextDirection.RTL ? run.Glyphs.Length - 1 - n : n;
            var character = new Rune(run.CodePoints[run.Clusters[i] - run.Start]);
            if (Rune.IsWhiteSpace(character) || FontFallback.IsInvisible(character))
                continue;

            var position = run.GlyphPositions[i];
            var origin = lineOrigin + new Vector2(position.X, run.Line.YCoord + run.Line.BaseLine - position.Y) * unit;
            if (run.Clusters[i] != cluster)
            {
                cluster = run.Clusters[i];
                float advance = style.Icon?.Advance ?? style.Face.AdvanceOf(run.Glyphs[i]);
                _characters.Add(new Rect(origin.X, lineOrigin.Y, advance * size, CapHeight * size));
            }

            var glyph = new PlacedGlyph(
                style.Face.ShapeOf(run.Glyphs[i]), origin, size, style.Span.Italic, _characters.Count - 1,
                _shaped!.ColorAt(cluster));
            if (style.Icon is null)
                _glyphs.Add(glyph);
            foreach (var (shape, color) in style.Icon?.Shapes ?? [])
            {
                var own = color * new Color(1f, 1f, 1f, glyph.Color?.A ?? 1f);
                _glyphs.Add(glyph with { Shape = shape, Italic = false, Color = own ?? glyph.Color });
            }
        }
    }
}
