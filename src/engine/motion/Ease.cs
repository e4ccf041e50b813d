namespace Ostrevan.Engine;

/// <summary>How a tween speeds up and slows down. "In" shapes its start, "Out" its end.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Eases
{
    /// <summary>Maps progress in 0..1 to a weight that is 0 at the start and 1 at the end, and may overshoot.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        _ when t <= 0f => 0f,
        _ when t >= 1f => 1f,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutElastic => 1f - MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.Tau * 3.25f),
        Ease.OutBounce => 1f - (1f - t) * (1f - t) * MathF.Abs(MathF.Cos(t * t * MathF.PI * 3.5f)),
        _ => t,
    };

    private static float Out(Ease start, float t) => 1f - start.Apply(1f - t);

    private static float InOut(Ease start, float t) =>
        (t < 0.5f ? start.Apply(2f * t) : 1f + Out(start, 2f * t - 1f)) / 2f;
}
