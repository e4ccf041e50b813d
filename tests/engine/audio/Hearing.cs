namespace Ostrevan.Tests;

/// <summary>Measures rendered samples.</summary>
internal static class Hearing
{
    public static int Length(float seconds) => (int)(seconds * Audio.SampleRate);

    public static Vector2[] Listen(this Mixer mixer, float seconds)
    {
        var samples = new Vector2[Length(seconds)];
        mixer.Render(samples);
        return samples;
    }

    /// <summary>A tenth of a second, after fades and glides have had the time to end.</summary>
    public static Vector2[] Settled(this Mixer mixer) => mixer.Listen(1f)[Length(0.9f)..];

    /// <summary>What the running game plays in the next seconds.</summary>
    public static Vector2[] Listen(this TestWorld world, float seconds)
    {
        var samples = new List<Vector2>();
        Action<ReadOnlySpan<Vector2>> record = block => samples.AddRange(block);
        Audio.Rendered += record;
        world.RunSeconds(seconds);
        Audio.Rendered -= record;
        return [.. samples];
    }

    public static Vector2 Levels(this Vector2[] samples) =>
        Vector2.SquareRoot(samples.Aggregate(Vector2.Zero, (sum, sample) => sum + sample * sample) / samples.Length);

    public static float Level(this Vector2[] samples) => samples.Levels().Length() / MathF.Sqrt(2f);

    public static float Peak(this Vector2[] samples) => samples.Max(s => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));

    public static float Hertz(this Vector2[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair.First.X < 0f && pair.Second.X >= 0f)
        * (float)Audio.SampleRate / samples.Length;

    /// <summary>The largest jump between neighbours: a click stands out in it.</summary>
    public static float Roughness(this Vector2[] samples) => samples.Zip(samples.Skip(1), Vector2.Distance).Max();
}
