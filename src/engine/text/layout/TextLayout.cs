using Topten.RichTextKit;

namespace Ostrevan.Engine;

/// <summary>A text set in a box, y up. It is worked out when it is asked for, and again only after a change.</summary>
public sealed partial class TextLayout
{
    /// <summary>The height of a capital in ems. Lines and icons are centred on it, whatever the script.</summary>
    internal const float CapHeight = 0.714f;

    private const int FittingSteps = 6;

    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<Rect> _characters = [];
    private ShapedText? _shaped;
    private Frame? _frame;
    private Vector2? _unwrapped;
    private (float Width, Vector2 Size)? _wrapped;
    private float _lineHeight;

    /// <summary>The area that the lines cover.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The size of an em after shrinking to fit.</summary>
    public float FontSize { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The text sticks out of its box, or a word had to be split.</summary>
    public bool IsOverflowing { get; private set; }

    /// <summary>Where the next character would go: x, and the middle of the last line.</summary>
    public Vector2 End { get; private set; }

    /// <summary>The cell of each character and icon that is no space, as high as a capital, in reading order.</summary>
    public IReadOnlyList<Rect> Characters => _characters;

    internal List<PlacedGlyph> Glyphs => _glyphs;

    /// <summary>Goes up whenever the glyphs have been placed anew.</summary>
    internal int Version { get; private set; }

    /// <summary>The room that the text takes at its full size, when lines may be this wide.</summary>
    internal Vector2 Measure(ITextSource text, float width = float.PositiveInfinity)
    {
        var shaped = Shape(text);
        float size = FullSize(text);
        _unwrapped ??= SizeOf(shaped.Lines(float.PositiveInfinity));
        if (!text.Wrap || width >= _unwrapped.Value.X * size)
            return _unwrapped.Value * size;

        if (_wrapped?.Width != width / size)
            _wrapped = (width / size, SizeOf(shaped.Lines(width / size)));
        return _wrapped.Value.Size * size;
    }

    /// <param name="room">The box's size; infinite along an axis on which the text may grow freely.</param>
    /// <param name="box">What the text is aligned in.</param>
    /// <param name="isMirrored">Whether its box hangs left for right, so that a left alignment means the right.</param>
    internal TextLayout Set(ITextSource text, Rect box, Vector2 room, bool isMirrored = false)
    {
        var shaped = Shape(text);
        int alignment = (int)text.Alignment;
        var anchor = isMirrored ? (TextAnchor)(alignment / 3 * 3 + 2 - alignment % 3) : text.Alignment;
        var frame = new Frame(box, room, FullSize(text), text.MinFontSize, text.Wrap, anchor);
        if (frame == _frame)
            return this;

        _frame = frame;
        FontSize = FittingSize(shaped, frame);
        IsOverflowing = !Fits(shaped, frame, FontSize);
        Place(shaped.Lines(frame.LineWidth(FontSize)), frame, shaped.IsRightToLeft);
        Version++;
        return this;
    }

    private static float FullSize(ITextSource text) => MathF.Max(text.FontSize * (text.Style?.Scale ?? 1f), 1e-4f);

    private ShapedText Shape(ITextSource text)
    {
        var request = TextRequest.Of(text);
        float lineHeight = (text.Style ?? TextLook.Plain).LineHeight;
        if (request == _shaped?.Request && lineHeight == _lineHeight)
            return _shaped;

        (_lineHeight, _frame, _unwrapped, _wrapped) = (lineHeight, null, null, null);
        (_shaped ??= new ShapedText()).Reset(request);
        return _shaped;
    }

    private float FittingSize(ShapedText shaped, Frame frame)
    {
        if (frame.MinSize <= 0f || frame.MinSize >= frame.Size || Fits(shaped, frame, frame.Size))
            return frame.Size;

        var (small, large) = (frame.MinSize, frame.Size);
        for (int step = 0; step < FittingSteps; step++)
        {
            float middle = (small + large) / 2f;
            (small, large) = Fits(shaped, frame, middle) ? (middle, large) : (small, middle);
        }

        return small;
    }

    private bool Fits(ShapedText shaped, Frame frame, float size)
    {
        var lines = shaped.Lines(frame.LineWidth(size));

        // The air above the first line and below the last may lie outside the box.
        var needed = SizeOf(lines) - new Vector2(0.02f, MathF.Max(_lineHeight - 1f, 0.02f));
        return lines.Count == 0
            || (Vector2.LessThanOrEqualAll(needed * size, frame.Room) && !lines.Any(shaped.SplitsWord));
    }

    private Vector2 SizeOf(IReadOnlyList<TextLine> lines) => lines.Count == 0
        ? new Vector2(0f, _lineHeight)
        : new Vector2(lines.Max(line => ExtentOf(line).Width), lines.Sum(HeightOf));

    private readonly record struct Frame(
        Rect Box, Vector2 Room, float Size, float MinSize, bool Wrap, TextAnchor Anchor)
    {
        public float LineWidth(float size) => Wrap ? Room.X / size : float.PositiveInfinity;
    }
}
