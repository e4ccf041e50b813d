namespace Ostrevan.Engine;

/// <summary>
/// The values that one channel passes through. In content: a number, a list of evenly spaced values, or values by their
/// place in the clip, as in <c>{ 0: 0, 0.2: 45, 1: 0 }</c>.
/// </summary>
[Serializable]
public sealed class AnimationTrack : INamed, IReadFromContent
{
    private float[] _values = [0f];
    private float[]? _times;

    public string Name { get; set; } = "";

    /// <summary>A smooth curve that never overshoots a key. In a loop it leads back to the first.</summary>
    internal Curve ToCurve(bool loop, float factor = 1f, float delay = 0f)
    {
        float spacing = 1f / Math.Max(loop ? _values.Length : _values.Length - 1, 1);
        List<CurveKey> keys =
            [.. _values.Select((value, i) => new CurveKey((_times?[i] ?? i * spacing) + delay, value * factor))];
        if (keys.Count == 1)
            return new Curve(keys[0]);

        bool closes = loop && keys[^1].Time - keys[0].Time < 1f;
        if (closes)
            keys.Add(keys[0] with { Time = keys[0].Time + 1f });

        float[] slopes = [.. keys.Zip(keys.Skip(1), (from, to) => (to.Value - from.Value) / (to.Time - from.Time))];
        for (int i = 0; i < keys.Count; i++)
        {
            float before = i > 0 ? slopes[i - 1] : closes ? slopes[^1] : slopes[0];
            float after = i < slopes.Length ? slopes[i] : closes ? slopes[0] : slopes[^1];
            float slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
            keys[i] = keys[i] with { InSlope = slope, OutSlope = slope };
        }

        var wrap = loop ? CurveWrap.Loop : CurveWrap.Clamp;
        return new Curve([.. keys]) { PreWrap = wrap, PostWrap = wrap };
    }

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        float[]? times = node is DataMap keys ? [.. keys.Select(key => reader.Read<float>(key.Key))] : null;
        float[] values = node is DataMap map
            ? [.. map.Select(key => reader.Read<float>(key.Value))]
            : reader.Read<float[]>(node) ?? [];

        if (values.Length == 0)
            reader.Report(node, "a track needs a value");
        else if (times is not null && !times.SequenceEqual(times.Select(Scalar.Clamp01).Distinct().Order()))
            reader.Report(node, "a track's keys must rise from 0 to 1");
        else
            (_times, _values) = (times, values);
    }
}
