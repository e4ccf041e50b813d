namespace Ostrevan.Engine;

/// <summary>A stereo low-pass filter with one knob.</summary>
internal struct Muffler
{
    private const float OpenHertz = 20000f;
    private const float ClosedHertz = 200f;

    private StateFilter _left;
    private StateFilter _right;

    /// <summary>An amount of 0 leaves the samples alone, 0.5 cuts at 2 kHz and 1 at 200 Hz.</summary>
    public void Apply(Span<Vector2> samples, float amount)
    {
        if (amount < 0.001f)
        {
            this = default;
            return;
        }

        float hertz = OpenHertz * MathF.Pow(ClosedHertz / OpenHertz, amount);
        _left.Tune(hertz);
        _right.Tune(hertz);

        // Blending in the first bit of the range hides the moment when the filter is switched on.
        float blend = Scalar.Clamp01(amount * 10f);
        foreach (ref var sample in samples)
            sample = Vector2.Lerp(sample, new Vector2(_left.Step(sample.X).Low, _right.Step(sample.Y).Low), blend);
    }
}
