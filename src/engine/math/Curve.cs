/*
 * Evaluates a value over time from keys with slopes, and reads such curves from content. Evaluate
 * first wraps the time into the key range, then answers the ends directly, and otherwise finds the
 * two keys around the time and blends them with Hermite. The search relies on keys sorted by time,
 * which reading checks but the constructor does not. Straighten rewrites slopes in place to make
 * the segments straight.
 */
namespace Ostrevan.Engine;

/// <summary>What a curve does outside its keys.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}

/// <summary>
/// A point of a curve with the slopes at which the curve arrives and leaves. An infinite slope steps.
/// </summary>
[Serializable]
public struct CurveKey(float time, float value, float inSlope = 0f, float outSlope = 0f) : IReadFromContent
{
    public float Time = time;
    public float Value = value;
    public float InSlope = inSlope;
    public float OutSlope = outSlope;

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        // Two numbers leave both slopes 0, a third serves as both slopes, and a fourth sets the
        // leaving slope apart.
        if (reader.ReadNumbers(node, 2, 4) is { } n)
            this = new CurveKey(n[0], n[1], n.ElementAtOrDefault(2), n.Length > 2 ? n[^1] : 0f);
    }
}

/// <summary>A cubic Hermite curve through keys that are sorted by time.</summary>
[Serializable]
public sealed class Curve(params CurveKey[] keys) : IReadFromContent
{
    public CurveKey[] Keys = keys;
    public CurveWrap PreWrap;
    public CurveWrap PostWrap;

    public Curve() : this([])
    {
    }

    /// <summary>The time of the last key; 0 without keys.</summary>
    public float EndTime => Keys.Length > 0 ? Keys[^1].Time : 0f;

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    /// <summary>
    /// Zero slopes at both keys make the curve start and stop gently.
    /// </summary>
    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        EaseInOut(startTime, startValue, endTime, endValue).Straighten();

    /// <summary>The value at a time. A curve without keys is 0, and a time of NaN reads the first key.</summary>
    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0f;

        time = Wrap(time);
        // Negated so that NaN, which fails any comparison, also ends here.
        if (!(time > Keys[0].Time))
            return Keys[0].Value;
        if (time >= EndTime)
            return Keys[^1].Value;

        // The time now lies strictly between the first and last key, so the scan stops in range.
        // Passing keys with an equal time keeps the span below positive.
        int next = 1;
        while (Keys[next].Time <= time)
            next++;
        return Hermite(Keys[next - 1], Keys[next], time);
    }

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        switch (node)
        {
            case DataScalar { Text: "linear" }:
                Keys = Linear(0f, 0f, 1f, 1f).Keys;
                break;
            case DataScalar { Text: "ease" }:
                Keys = EaseInOut(0f, 0f, 1f, 1f).Keys;
                break;
            case DataScalar { Text: "wave" }:
                Keys = [.. Enumerable.Range(0, 9).Select(eighth => SineKey(eighth / 8f))];
                break;
            case DataScalar:
                Keys = Constant(reader.Read<float>(node)).Keys;
                break;
            case DataList:
                Keys = reader.Read<CurveKey[]>(node) ?? [];
                break;
            case DataMap map:
                // The other fields are read first; the points under "Linear" then replace the
                // keys, and their inner slopes are recomputed.
                reader.ReadFields(this, map.Without("Linear"));
                if (map["Linear"] is { } points)
                {
                    Keys = reader.Read<CurveKey[]>(points) ?? [];
                    Straighten();
                }

                break;
        }

        // Equal times are accepted and make a jump.
        if (Keys.Zip(Keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            reader.Report(node, "a curve's keys must be in order of time");
    }

    private Curve Straighten()
    {
        for (int i = 1; i < Keys.Length; i++)
        {
            float span = Keys[i].Time - Keys[i - 1].Time;
            // Keys (0, 0) and (2, 6) get slope 3 between them. The first key's arriving and the
            // last key's leaving slope stay as they are, since Evaluate does not use them.
            Keys[i].InSlope = Keys[i - 1].OutSlope = span > 0f ? (Keys[i].Value - Keys[i - 1].Value) / span : 0f;
        }

        return this;
    }

    private float Wrap(float time)
    {
        float start = Keys[0].Time;
        // With keys from 0 to 2, time 2.5 reads 0.5 when looping and 1.5 in ping-pong. Clamp
        // leaves the time alone, because Evaluate holds the end values itself.
        var wrap = time < start ? PreWrap : time > EndTime ? PostWrap : CurveWrap.Clamp;
        return wrap switch
        {
            CurveWrap.Loop => start + Scalar.Repeat(time - start, EndTime - start),
            CurveWrap.PingPong => start + Scalar.PingPong(time - start, EndTime - start),
            _ => time,
        };
    }

    private static float Hermite(in CurveKey from, in CurveKey to, float time)
    {
        // The sum is not finite if either slope is infinite, even with opposite signs, which give
        // NaN. The earlier value then holds until the next key.
        if (!float.IsFinite(from.OutSlope + to.InSlope))
            return from.Value;

        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        // The first term eases between the values with flat ends; the second bends it to the
        // slopes and vanishes at both keys.
        return from.Value + (to.Value - from.Value) * t * t * (3f - 2f * t)
            + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    private static CurveKey SineKey(float time)
    {
        // SinCosPi counts in half turns, so time 0..1 is one full wave. The slope is the sine's
        // derivative, 2π times the cosine.
        var (sine, cosine) = float.SinCosPi(2f * time);
        return new CurveKey(time, sine, cosine * MathF.Tau, cosine * MathF.Tau);
    }
}
