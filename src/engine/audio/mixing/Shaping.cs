namespace Ostrevan.Engine;

/// <summary>What parameters, snapshots and distance do to a sound.</summary>
internal readonly record struct Shaping(float Volume, float Semitones, float Muffle)
{
    public static Shaping None => new(1f, 0f, 0f);

    /// <summary>Both, one after the other.</summary>
    public static Shaping operator *(Shaping a, Shaping b) =>
        new(a.Volume * b.Volume, a.Semitones + b.Semitones, MathF.Max(a.Muffle, b.Muffle));

    public Shaping Towards(Shaping target, float weight) => new(
        Scalar.Lerp(Volume, target.Volume, weight),
        Scalar.Lerp(Semitones, target.Semitones, weight),
        Scalar.Lerp(Muffle, target.Muffle, weight));
}
