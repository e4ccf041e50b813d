namespace Ostrevan.Engine;

/// <summary>Smooth one-dimensional noise. Positions are doubles, so that it stays smooth far from zero.</summary>
public static class GradientNoise
{
    /// <summary>In -1..1, and 0 at whole numbers.</summary>
    public static float Sample(double x)
    {
        double cell = Math.Floor(x);
        float t = (float)(x - cell);
        float fade = t * t * t * (t * (t * 6f - 15f) + 10f);
        return 2f * float.Lerp(SlopeAt((long)cell) * t, SlopeAt((long)cell + 1) * (t - 1f), fade);
    }

    /// <summary>Sums octaves, each twice as fast and half as strong as the one before; the first weighs 0.5.</summary>
    public static float Fractal(double x, int octaves)
    {
        float sum = 0f;
        float weight = 0.5f;
        for (int octave = 0; octave < octaves; octave++)
        {
            sum += weight * Sample(x);
            weight *= 0.5f;
            x *= 2.0;
        }

        return sum;
    }

    // Never nearly flat, so that a shake has no dead stretches.
    private static float SlopeAt(long cell)
    {
        ulong hash = (ulong)cell * 0x9E3779B97F4A7C15;
        hash = (hash ^ (hash >> 32)) * 0xBF58476D1CE4E5B9;
        float steepness = 0.5f + (hash >> 32 & 0xFFFF) / (2f * 0xFFFF);
        return hash >> 63 == 0 ? steepness : -steepness;
    }
}
