public static class UITools
{
    /// <summary>The screen's width divided by its height.</summary>
    public static float GetAspectRatio() => (float)Screen.Width / Screen.Height;
}

/// <summary>Shows one set of entities on a wide screen, and another on a tall one.</summary>
public sealed class AspectRatioVisibility : Behaviour, IFrameStep
{
    public Entity?[] HorizontalObjects = [], VerticalObjects = [];

    /// <summary>Width over height; anything above it counts as wide.</summary>
    [Serialized] private float _horizontalAspectRatio = 1f;

    private float _aspectRatio;
    private bool? _isHorizontal;

    public bool IsHorizontal() => _horizontalAspectRatio < _aspectRatio;

    public void FrameStep()
    {
        _aspectRatio = UITools.GetAspectRatio();
        CheckAspectRatio();
    }

    public void CheckAspectRatio()
    {
        bool isHorizontal = IsHorizontal();
        if (_isHorizontal == isHorizontal)
            return;

        _isHorizontal = isHorizontal;
        foreach (var entity in HorizontalObjects)
            entity.OrNull()?.Active = isHorizontal;
        foreach (var entity in VerticalObjects)
            entity.OrNull()?.Active = !isHorizontal;
    }

    protected override void WhenCreated() => FrameStep();
}

/// <summary>Scales its entity by the screen's shape.</summary>
public sealed class AspectRatioScaler : Behaviour, IFrameStep
{
    private const float MinRatioTreshold = 9f / 16f, MaxRatioTreshold = 16f / 9f;

    /// <summary>The scale at 9:16 and taller, on a square screen, and at 16:9 and wider.</summary>
    public float MinVerticalScale = 1f, MidSquareScale = 1f, MaxHorizontalScale = 1f;

    private float _previousAspectRatio;

    public void FrameStep()
    {
        float ratio = UITools.GetAspectRatio();
        if (ratio == _previousAspectRatio)
            return;

        _previousAspectRatio = ratio;
        Transform.LocalScale = new Vector3(ratio <= 1f
            ? GetY(MinRatioTreshold, MinVerticalScale, 1f, MidSquareScale, ratio)
            : GetY(1f, MidSquareScale, MaxRatioTreshold, MaxHorizontalScale, ratio));
    }

    /// <summary>The line through (a, y1) and (b, y2) at x, held at its ends.</summary>
    private static float GetY(float a, float y1, float b, float y2, float x) =>
        Scalar.Lerp(y1, y2, Scalar.InverseLerp(a, b, x));

    protected override void WhenCreated() => FrameStep();
}
