/*
 * Looks up a colour by finding the first key later than the time and blending from the key before
 * it. Times outside the keys get the nearest end colour. Content can give a map of times to
 * colours, a list or a single colour.
 */
namespace Ostrevan.Engine;

/// <summary>A colour at a time of a gradient.</summary>
[Serializable]
public struct GradientKey(float time, Color color)
{
    public float Time = time;
    public Color Color = color;
}

/// <summary>Colours blended over 0..1, from keys sorted by time. White without keys.</summary>
[Serializable]
public sealed class Gradient(params GradientKey[] keys) : IReadFromContent
{
    public GradientKey[] Keys = keys;

    public Gradient() : this([])
    {
    }

    public Color Evaluate(float time)
    {
        if (Keys.Length == 0)
            return Color.White;
        if (!(time > Keys[0].Time))
            return Keys[0].Color;

        for (int i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            // Where two keys share a time, the later one wins from that time on, which makes a
            // hard edge.
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Scalar.InverseLerp(from.Time, to.Time, time));
        }

        return Keys[^1].Color;
    }

    /// <summary>
    /// A list is spread evenly: three colours land at 0, 0.5 and 1. The minimum divisor of 1 puts a
    /// lone colour at 0.
    /// </summary>
    void IReadFromContent.Read(DataNode node, ContentReader reader) => Keys = node switch
    {
        DataMap map => [.. map.Select(e => new GradientKey(reader.Read<float>(e.Key), reader.Read<Color>(e.Value)))],
        DataList list => [.. list.Select((item, i) =>
            new GradientKey(i / MathF.Max(list.Count - 1, 1f), reader.Read<Color>(item)))],
        _ => [new GradientKey(0f, reader.Read<Color>(node))],
    };
}
