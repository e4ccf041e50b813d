/*
 * Tests how WorldText turns a string into placed glyphs, from wrapping, shrinking and tags to
 * right-to-left order and missing characters, and how an outline becomes a distance field. The
 * text tests set properties on one sign and read its Layout straight afterwards, without running a
 * frame. Settings stay on the sign from one step to the next within a test. Indexes into
 * Characters skip spaces, which matters for each expected position.
 */
using SkiaSharp;

namespace Ostrevan.Tests;

public sealed class TextLayoutTests
{
    [WorldFact]
    public void TextWrapsAlignsAndShrinksInItsBox()
    {
        using var world = TestWorld.WithScene("Sign: { components: [WorldText: { Text: Run for the finish }] }");
        var sign = world.Find<WorldText>("Sign");
        float width = sign.Layout.Bounds.Width;

        sign.Size = new Vector2(width, 1f);
        // A box of exactly the measured width must still hold the line; a rounding error would
        // wrap it.
        Assert.Equal((1, false), (sign.Layout.LineCount, sign.Layout.IsOverflowing));

        (sign.Size, sign.Alignment) = (new Vector2(width - 1f, 4f), TextAnchor.LowerRight);
        Assert.Equal(2, sign.Layout.LineCount);
        // The box is centred on the origin, so with a height of 4 its lower edge is at -2.
        Assert.Equal(-2f, sign.Layout.Bounds.Y, 3);
        // Without spaces, index 8 is the "e" of "the", the end of the first line; the last
        // character ends the second. Both have to touch the right edge.
        Assert.Equal(sign.Size.X / 2f, sign.Layout.Characters[8].Max.X, 0.03);
        Assert.Equal(sign.Size.X / 2f, sign.Layout.Characters[^1].Max.X, 0.03);
        Assert.Empty(TextAudit.Overflows());

        sign.Size = new Vector2(width * 0.6f, 1f);
        Assert.Equal([sign], TextAudit.Overflows());
        sign.MinFontSize = 0.2f;
        Assert.Empty(TextAudit.Overflows());
        // The box has 0.6 of the one-line width, so at 0.6 of the font size the text fits on one
        // line again.
        Assert.Equal(0.6f, sign.Layout.FontSize, 0.02);

        // However much height there is, a word shrinks rather than being split.
        (sign.Text, sign.Size) = ("Einstellungen", new Vector2(4f, 50f));
        Assert.Equal(1, sign.Layout.LineCount);

        foreach (string odd in new[] { "", " ", "\n", "a\r\n\n", "<", "<b>", "<size=0%>", "\u200F", "\uD800" })
        {
            (sign.Text, sign.Size) = (odd, new Vector2(0.001f));
            // The sum is finite only if both values are, so one check catches NaN and infinity in
            // either.
            Assert.True(float.IsFinite(sign.Layout.Bounds.Height + sign.Layout.End.X));
        }
    }

    [WorldFact]
    public void TagsWorkInAnyCaseAndMistakenOnesStayVisible()
    {
        using var world = TestWorld.WithScene("Sign: { components: [WorldText] }");
        var sign = world.Find<WorldText>("Sign");

        sign.Text = "a<color=#f00><size=200%>b</color>c</size><font=\"_icons\"><icon=star>d<br>e".ToUpperInvariant();
        var glyphs = sign.Layout.Glyphs;
        // The six glyphs are A, B, C, the star, D and E. The colour closes before the size that
        // was opened inside it, so C is still double-sized but no longer red.
        Assert.Equal([null, Color.Red, null, null, null, null], glyphs.Select(glyph => glyph.Color));
        Assert.Equal([1f, 2f, 2f, 1f, 1f, 1f], glyphs.Select(glyph => glyph.Size));
        Assert.Equal(2, sign.Layout.LineCount);
        Assert.Equal(sign.Layout.Characters[3].Max.X, sign.Layout.Characters[4].X, 0.01);

        sign.Text = "1<2<b>x<icon=no>";
        // Only <b> is taken as a tag. The lone "<" and the unknown icon stay as text: 4 + 9 = 13
        // characters.
        Assert.Equal("1<2x<icon=no>".Length, sign.Characters.Count);
        (sign.Text, sign.RichText) = ("<b>", false);
        Assert.Equal(3, sign.Characters.Count);
    }

    [WorldFact]
    public void ArabicJoinsAndRunsFromTheRightWithNumbersFromTheLeft()
    {
        using var world = TestWorld.WithScene(
            "Sign: { components: [WorldText: { Text: 'ع<color=#f00>ع</color>ع 12 <icon=star>' }] }");
        var layout = world.Find<WorldText>("Sign").Layout;

        // Lists logical indexes from left to right: the icon (5), the digits 1 and 2 in reading
        // order (3, 4), then the letters backwards (2, 1, 0).
        Assert.Equal([5, 3, 4, 2, 1, 0], layout.Characters.Index().OrderBy(c => c.Item.X).Select(c => c.Index));
        // The same letter takes three shapes by its place in the word, so the colour tags around
        // the middle one must not break the joining.
        Assert.Equal(3, layout.Glyphs.Take(3).DistinctBy(glyph => glyph.Shape).Count());
    }

    [WorldFact]
    public void ACharacterThatNoFontHasShowsSomethingAndIsLoggedOnce()
    {
        using var world = TestWorld.WithScene("Sign: { components: [WorldText] }");
        var sign = world.Find<WorldText>("Sign");

        sign.Text = string.Join(' ', Localization.Languages.Select(language => language.OwnName));
        Assert.Empty(TextAudit.MissingGlyphs);

        sign.Text = "\U0010FFF0\U0010FFF0";
        Assert.Equal(["\U0010FFF0"], TextAudit.MissingGlyphs);
        Assert.Single(world.Logged, entry => entry.Message.Contains("U+10FFF0"));
        Assert.Equal(2, sign.Layout.Glyphs.Count(glyph => glyph.Shape.Sprite is not null));
    }

    [Fact]
    public void TheDistanceFieldIgnoresEdgesInsideOverlappingStrokes()
    {
        using var outline = SKPath.ParseSvgPathData("M4 4 H14 V20 H4 Z M10 4 H20 V20 H10 Z");
        var row = DistanceField.Of(outline, 24, 24, spread: 4f).AsSpan(12 * 24, 12);

        // Pixel centres lie at x + 0.5 and the left edge at 4, so the first is 3.5 outside: (0.5 -
        // 3.5 / 8) * 255 = 16. Beyond 4 inside, the value stays at 255. The second rectangle's
        // edge at x = 10 would pull the last two pixels down if it counted.
        Assert.Equal([16, 48, 80, 112, 143, 175, 207, 239, 255, 255, 255, 255], row.ToArray());
    }
}
