namespace Ostrevan.Engine;

/// <summary>A seedable stream of random numbers that is the same on every machine.</summary>
public sealed class RandomSource(ulong seed)
{
    private ulong _state = seed;

    /// <summary>The stream for everything that can change how a run goes.</summary>
    public static RandomSource Game { get; } = new(1);

    /// <summary>The stream for sound and particles, so that they never change a run.</summary>
    public static RandomSource Effects { get; } = new(2);

    public void Seed(ulong value) => _state = value;

    /// <summary>0..1, both ends included.</summary>
    public float NextFloat() => (Next() >> 40) / (float)0xFFFFFF;

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Leaves out <paramref name="end"/>; equal ends give <paramref name="start"/>.</summary>
    public int Range(int start, int end)
    {
        long span = (long)end - start;
        return span == 0 ? start : (int)(start + (long)(Next() >> 1) % span * Math.Sign(span));
    }

    public Vector3 OnUnitSphere()
    {
        float height = Range(-1f, 1f);
        return new Vector3(OnUnitCircle() * MathF.Sqrt(1f - height * height), height);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(NextFloat());

    public Vector2 OnUnitCircle()
    {
        var (sine, cosine) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cosine, sine);
    }

    public Vector2 InsideUnitCircle() => OnUnitCircle() * MathF.Sqrt(NextFloat());

    /// <summary>A rotation, all being equally likely.</summary>
    public Quaternion NextRotation()
    {
        float split = NextFloat();
        var a = OnUnitCircle() * MathF.Sqrt(split);
        var b = OnUnitCircle() * MathF.Sqrt(1f - split);
        return new Quaternion(a.X, a.Y, b.X, b.Y);
    }

    private ulong Next()
    {
        ulong mixed = _state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return mixed ^ (mixed >> 31);
    }
}
