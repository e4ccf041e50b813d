namespace Ostrevan.Engine;

/// <summary>Turns the mix down at once where it would clip, and slowly back up.</summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.95f;

    private const float RecoverySeconds = 0.15f;

    private float _gain = 1f;

    public void Apply(Span<Vector2> samples)
    {
        foreach (ref var sample in samples)
        {
            _gain += (1f - _gain) / (RecoverySeconds * Audio.SampleRate);
            float peak = MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
            if (peak * _gain > Ceiling)
                _gain = Ceiling / peak;
            sample *= _gain;
        }
    }
}
