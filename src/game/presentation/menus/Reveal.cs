namespace Ostrevan;

/// <summary>Fades its entity in when that is switched on, and out before switching it off, on real time.</summary>
public sealed class Reveal : Behaviour, IFrameStep
{
    /// <summary>Seconds. The long frame of a load must not swallow a fade.</summary>
    private const float LongestStep = 1f / 30f;

    /// <summary>Real seconds.</summary>
    [Unit("seconds")]
    [Serialized] private float _fadeIn = 0.22f, _fadeOut = 0.12f;

    /// <summary>Seconds of game time after which it hides by itself; 0 for never.</summary>
    [Unit("seconds")]
    [Serialized] private float _stay;

    /// <summary>What springs to its size meanwhile, if anything.</summary>
    [Serialized] private Transform? _body;

    /// <summary>The body's scale while hidden.</summary>
    [Serialized] private float _hiddenScale = 0.8f;

    private bool _isHiding;
    private float _shown;
    private float _age;

    /// <summary>Fades it out of sight for as long as this is set, but leaves it switched on.</summary>
    public bool IsVeiled { get; set; }

    private CanvasGroup Group => field ??= Entity.GetOrAdd<CanvasGroup>();

    public void Show()
    {
        (_isHiding, _age) = (false, 0f);
        Entity.Active = true;
    }

    /// <summary>Shows it without a fade.</summary>
    public void Cut()
    {
        Show();
        Apply(1f);
    }

    public void Hide() => _isHiding = true;

    public void FrameStep()
    {
        _age += Clock.Delta;
        _isHiding |= _stay > 0f && _age >= _stay;
        float seconds = MathF.Min(Clock.UnscaledDelta, LongestStep);
        float shown = Scalar.Clamp01(_shown + (_isHiding || IsVeiled ? -seconds / _fadeOut : seconds / _fadeIn));
        if (shown != _shown)
            Apply(shown);
        if (_isHiding && shown == 0f)
            Entity.Active = false;
    }

    protected override void WhenEnabled()
    {
        (_isHiding, _age) = (false, 0f);
        Apply(0f);
    }

    private void Apply(float shown)
    {
        _shown = shown;
        Group.Alpha = Ease.OutQuad.Apply(shown);
        _body?.LocalScale = new Vector3(_hiddenScale + (1f - _hiddenScale) * Ease.OutBack.Apply(shown));
    }
}
