namespace Ostrevan.Engine;

/// <summary>The settings of one effect on the finished picture.</summary>
[Serializable]
public abstract class PostEffect
{
    public bool Enabled = true;

    /// <summary>Whether it changes the picture. One that does not costs nothing.</summary>
    public bool IsActive => Enabled && HasStrength;

    protected abstract bool HasStrength { get; }

    internal PostEffect Copy() => (PostEffect)MemberwiseClone();
}

/// <summary>Lets bright things bleed into their surroundings.</summary>
[Serializable]
public sealed class Bloom : PostEffect
{
    public float Intensity = 0.5f;

    /// <summary>The brightness from which a pixel blooms; white is 1.</summary>
    public float Threshold = 1f;

    /// <summary>How far it spreads, 1..10.</summary>
    public float Diffusion = 7f;

    protected override bool HasStrength => Intensity > 0f;
}

/// <summary>Smears the edges of the picture along the camera's motion.</summary>
[Serializable]
public sealed class MotionBlur : PostEffect
{
    /// <summary>Degrees: at 360 the smear is as long as a whole frame's motion.</summary>
    [Unit("degrees")]
    public float ShutterAngle = 180f;

    public int SampleCount = 8;

    protected override bool HasStrength => ShutterAngle > 0f && SampleCount > 1;
}

/// <summary>Splits colours toward the corners.</summary>
[Serializable]
public sealed class ChromaticAberration : PostEffect
{
    /// <summary>0..1.</summary>
    public float Intensity;

    /// <summary>Takes three samples instead of a smooth spectrum.</summary>
    public bool FastMode;

    protected override bool HasStrength => Intensity > 0f;
}

/// <summary>Bends the picture as a wide lens does.</summary>
[Serializable]
public sealed class LensDistortion : PostEffect
{
    /// <summary>−100 pinches the middle, 100 bulges it.</summary>
    public float Intensity;

    /// <summary>The share that acts across, 0..1.</summary>
    [Unit("share")]
    public float IntensityX = 1f;

    /// <summary>The share that acts up and down, 0..1.</summary>
    [Unit("share")]
    public float IntensityY = 1f;

    protected override bool HasStrength => Intensity != 0f && (IntensityX > 0f || IntensityY > 0f);
}

/// <summary>Darkens corners and creases.</summary>
[Serializable]
public sealed class AmbientOcclusion : PostEffect
{
    public float Intensity = 1f;

    /// <summary>Units within which things shade each other.</summary>
    [Unit("units")]
    public float Radius = 1f;

    public Color Color = Color.Black;

    protected override bool HasStrength => Intensity > 0f;
}

/// <summary>Tints the picture's rim.</summary>
[Serializable]
public sealed class Vignette : PostEffect
{
    public Color Color = Color.Black;

    /// <summary>How far it reaches in, 0..1.</summary>
    public float Intensity;

    /// <summary>How gradual it is, 0..1.</summary>
    public float Smoothness = 0.4f;

    protected override bool HasStrength => Intensity > 0f;
}

[Serializable]
public sealed class ColorGrading : PostEffect
{
    /// <summary>Multiplies the picture.</summary>
    public Color ColorFilter = Color.White;

    /// <summary>−100 is cold, 100 warm.</summary>
    public float Temperature;

    /// <summary>−100 is grey, 100 twice as colourful.</summary>
    public float Saturation;

    /// <summary>−100 to 100.</summary>
    public float Contrast;

    protected override bool HasStrength =>
        ColorFilter with { A = 1f } != Color.White || Temperature != 0f || Saturation != 0f || Contrast != 0f;
}

[Serializable]
public sealed class Sharpen : PostEffect
{
    /// <summary>0..1.</summary>
    public float Intensity = 0.3f;

    protected override bool HasStrength => Intensity > 0f;
}

/// <summary>Lays a colour over the picture, as strongly as its alpha says.</summary>
[Serializable]
public sealed class ColorOverlay : PostEffect
{
    public Color Color;

    protected override bool HasStrength => Color.A > 0f;
}
