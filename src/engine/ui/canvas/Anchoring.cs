namespace Ostrevan.Engine;

/// <summary>
/// Where a rectangle hangs: two anchors as fractions of its parent, and a pivot as fractions of itself. Content writes
/// a preset's name, a point [x, y], a span [x0, y0, x1, y1], or the three fields.
/// </summary>
[Serializable]
public record struct Anchoring : IReadFromContent
{
    public Vector2 Min;
    public Vector2 Max;
    public Vector2 Pivot;

    private enum Preset
    {
        BottomLeft, Bottom, BottomRight,
        Left, Center, Right,
        TopLeft, Top, TopRight,
        LeftEdge, RightEdge, BottomEdge, TopEdge,
        Fill,
    }

    public static Anchoring Fill => Across(0f, 0f, 1f, 1f);

    /// <summary>Both anchors and the pivot at one point.</summary>
    public static Anchoring At(float x, float y) => Across(x, y, x, y);

    /// <summary>Spans two anchors, with the pivot in the middle of each axis on which they differ.</summary>
    public static Anchoring Across(float x0, float y0, float x1, float y1) =>
        new() { Min = new(x0, y0), Max = new(x1, y1), Pivot = new(x0 == x1 ? x0 : 0.5f, y0 == y1 ? y0 : 0.5f) };

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        if (node is DataScalar)
        {
            this = Of(reader.Read<Preset>(node));
        }
        else if (node is DataMap fields)
        {
            object read = this;
            reader.ReadFields(read, fields);
            this = (Anchoring)read;
        }
        else if (reader.ReadNumbers(node, 2, 4) is { } numbers)
        {
            this = Across(numbers[0], numbers[1], numbers[^2], numbers[^1]);
        }
    }

    private static Anchoring Of(Preset preset) => preset switch
    {
        Preset.LeftEdge => Across(0f, 0f, 0f, 1f),
        Preset.RightEdge => Across(1f, 0f, 1f, 1f),
        Preset.BottomEdge => Across(0f, 0f, 1f, 0f),
        Preset.TopEdge => Across(0f, 1f, 1f, 1f),
        Preset.Fill => Fill,
        _ => At((int)preset % 3 / 2f, (int)preset / 3 / 2f),
    };
}
