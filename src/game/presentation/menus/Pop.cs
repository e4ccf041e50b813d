namespace Ostrevan;

/// <summary>Makes its entity jump in size and settle again, on real time.</summary>
public sealed class Pop : Behaviour, IFrameStep
{
    /// <summary>The share by which it grows.</summary>
    [Unit("share")]
    [Serialized] private float _amount = 0.3f;

    [Serialized] private float _seconds = 0.3f;

    /// <summary>What <see cref="Flash"/> tints, if anything.</summary>
    [Serialized] private Graphic? _graphic;

    private Color _tint = Color.White;
    private float _left;

    public void Play() => Flash(Color.White);

    /// <summary>Pops in a colour that fades with it.</summary>
    public void Flash(Color tint) => (_left, _tint) = (1f, tint);

    public void FrameStep()
    {
        if (_left == 0f)
            return;

        _left = MathF.Max(0f, _left - Clock.UnscaledDelta / _seconds);
        Transform.LocalScale = new Vector3(1f + _amount * _left * _left);
        _graphic?.Tint = Color.Lerp(Color.White, _tint, Ease.OutCubic.Apply(_left));
    }
}
