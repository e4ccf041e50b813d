using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Ostrevan.Engine;

/// <summary>A text with its tags read and its fonts chosen, which can be broken into lines of any width.</summary>
internal sealed class ShapedText
{
    /// <summary>Holds an icon's place: it has no direction of its own and clings to the word beside it.</summary>
    private const string IconStandIn = "•";

    private readonly TextBlock _block = new() { FontMapper = new FaceMapper(), Alignment = TextAlignment.Left };
    private readonly List<Color?> _colors = [];
    private RunStyle? _run;

    public TextRequest Request { get; private set; }

    public bool IsRightToLeft { get; private set; }

    /// <summary>Takes another text, in the buffers of the last.</summary>
    public void Reset(TextRequest request)
    {
        (Request, _run) = (request, null);
        _block.Clear();
        _colors.Clear();
        var spans = request.RichText ? Markup.Parse(request.Text, request.Style) : [new(request.Text, request.Style)];
        foreach (var span in spans)
        {
            if (span.Icon is { } icon)
                AddIcon(icon, span.Style);
            else
                AddText(request.UpperCase ? span.Text.ToUpper(request.Language.Culture) : span.Text, span.Style);
        }

        var firstLetter = spans.SelectMany(span => span.Text.EnumerateRunes()).FirstOrDefault(Rune.IsLetter);
        IsRightToLeft = request.RightToLeft || IsRightToLeftLetter(firstLetter);
        _block.BaseDirection = IsRightToLeft ? TextDirection.RTL : TextDirection.LTR;
    }

    /// <summary>Colours are kept beside the runs, so that a change of colour does not split a word.</summary>
    public Color? ColorAt(int codePoint) => _colors[codePoint];

    /// <summary>Breaks the text into lines of at most this many ems. The next call replaces them.</summary>
    public IReadOnlyList<TextLine> Lines(float width)
    {
        // The slack keeps a text that is given exactly its own width on one line.
        _block.MaxWidth = float.IsFinite(width) ? (MathF.Max(width, 0f) + 0.01f) * FontFace.Em : null;
        return _block.Lines;
    }

    /// <summary>Whether a line had to end inside a word of an alphabetic script.</summary>
    public bool SplitsWord(TextLine line) =>
        line.End > 0 && line.End < _block.Length
        && IsPartOfWord(_block.CodePoints[line.End - 1]) && IsPartOfWord(_block.CodePoints[line.End]);

    private static bool IsPartOfWord(int codePoint) => codePoint < 0x1100 && Rune.IsLetterOrDigit(new Rune(codePoint));

    private static bool IsRightToLeftLetter(Rune letter) => letter.Value is >= 0x590 and < 0x900;

    private void AddIcon(Icon icon, SpanStyle style)
    {
        var face = FontFallback.Main(style.Weight);
        float size = FontFace.Em * icon.Advance * FontFace.Em / face.Outlines.MeasureText(IconStandIn);
        _block.AddText(IconStandIn, new RunStyle(face, style, icon) { FontSize = size * style.Scale });
        _colors.Add(style.Color);
    }

    private void AddText(string text, SpanStyle style)
    {
        var uncolored = style with { Color = null };
        foreach (var written in text.ReplaceLineEndings("\n").Replace('\t', ' ').EnumerateRunes())
        {
            var (face, character) = ChooseFace(written, style, _run?.Face);
            if (face != _run?.Face || uncolored != _run.Span)
            {
                // Spreading a joined script would tear its words apart.
                float spacing = IsRightToLeftLetter(character) ? MathF.Min(Request.Spacing, 0f) : Request.Spacing;
                float size = FontFace.Em * style.Scale;
                _run = new RunStyle(face, uncolored, null) { FontSize = size, LetterSpacing = spacing * size };
            }

            _block.AddText(character.ToString(), _run);
            _colors.Add(style.Color);
        }
    }

    private (FontFace Face, Rune Character) ChooseFace(Rune character, SpanStyle style, FontFace? previous)
    {
        if (FontFallback.IsInvisible(character) || character.Value == ' ')
            return (previous ?? FontFallback.Main(style.Weight), character);
        if (FontFallback.Shipped(character, style.Weight, style.Font, Request.Language) is { } face)
            return (face, character);

        TextAudit.ReportMissingGlyph(character);
        return FontFallback.Installed(character) is { } installed
            ? (installed, character)
            : (FontFallback.Main(style.Weight), Rune.ReplacementChar);
    }

    /// <summary>Carries our own choices through the shaper and out again with each run of glyphs.</summary>
    public sealed class RunStyle(FontFace face, SpanStyle span, Icon? icon) : Style
    {
        public FontFace Face => face;
        public SpanStyle Span => span;
        public Icon? Icon => icon;
    }

    private sealed class FaceMapper : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            ((RunStyle)style).Face.Typeface;
    }
}
