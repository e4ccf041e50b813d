namespace Ostrevan.Engine;

/// <summary>Knocks the picture of every camera brain, which then swings back.</summary>
public sealed class ImpulseSource : Behaviour
{
    private static readonly List<Impulse> Running = [];

    /// <summary>Seconds until an impulse has died away.</summary>
    [Unit("seconds")]
    public float Duration = 0.4f;

    /// <summary>Swings a second.</summary>
    [Unit("swings a second")]
    public float Frequency = 5f;

    /// <summary>The velocity of <see cref="Generate()"/>.</summary>
    public Vector3 DefaultVelocity = new(0f, -10f, 0f);

    public void Generate() => Generate(DefaultVelocity);

    /// <param name="velocity">How fast the camera is first thrown, in its own axes, in units a second.</param>
    public void Generate(Vector3 velocity)
    {
        Running.RemoveAll(static impulse => impulse.Age >= impulse.Duration);
        if (Duration > 0f && Frequency > 0f)
            Running.Add(new Impulse(velocity, Clock.PreciseTime, Duration, Frequency * MathF.Tau));
    }

    /// <summary>How far all impulses together displace a camera right now.</summary>
    internal static Vector3 Displacement()
    {
        var sum = Vector3.Zero;
        foreach (var impulse in Running)
        {
            float strength = 1f - Scalar.Clamp01(impulse.Age / impulse.Duration);
            sum += impulse.Velocity / impulse.Rate * MathF.Sin(impulse.Rate * impulse.Age) * strength * strength;
        }

        return sum;
    }

    private readonly record struct Impulse(Vector3 Velocity, double Start, float Duration, float Rate)
    {
        public float Age => (float)(Clock.PreciseTime - Start);
    }
}
