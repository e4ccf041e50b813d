/*
 * Gathers what a shader needs to know of one picture into a single value, which GlRenderer builds
 * once per scene, uploads to a uniform buffer and binds at index 0. The constructor reads the draw
 * list and the current RenderSettings, and packs loose numbers into spare vector components, such
 * as the near and far distances beside the eye and the forward direction. The fields' order is the
 * memory layout, so it may change only together with the shader block. The draw list must have a
 * camera. Fields that are not assigned stay zero, which is how fog and shadows are reported as
 * absent.
 */
using System.Runtime.InteropServices;

namespace Ostrevan.Desktop;

/// <summary>
/// What every shader may know about the picture. Mirrors the block in common.glsl, which says what is what.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FrameUniforms
{
    /// <summary>A light of intensity 1 and the usual ambient light add up to showing a colour as it is.</summary>
    private const float LightScale = 0.72f;

    public Matrix4x4 ToClip;
    public Matrix4x4 ToPreviousClip;
    public Matrix4x4 ToNearShadow;
    public Matrix4x4 ToFarShadow;
    public Vector4 Eye;
    public Vector4 ViewRight;
    public Vector4 ViewUp;
    public Vector4 ViewForward;
    public Vector4 ToSun;
    public Vector4 SunLight;
    public Vector4 ToFill;
    public Vector4 FillLight;
    public Vector4 AmbientSky;
    public Vector4 AmbientEquator;
    public Vector4 AmbientGround;
    public Color Horizon;
    public Color Zenith;
    public Color FogColor;
    public Vector4 Fog;
    public Vector4 Shadowing;
    public Vector4 Mood;
    public Vector4 Pixel;

    /// <param name="jitter">Shifts the picture, in pixels.</param>
    public FrameUniforms(DrawList list, Vector2 size, Vector2 jitter, in Matrix4x4 toPreviousClip)
    {
        var view = list.View;
        float halfHeight = view.HeightAt(0.5f);
        // Clip space is 2 wide across the picture, so a jitter of 0.5 pixels at a width of 1920
        // shifts it by 1 / 1920. ToPreviousClip is taken as given, and GlRenderer passes a matrix
        // without jitter.
        ToClip = view.ToClip * Matrix4x4.CreateTranslation(new Vector3(jitter * 2f / size, 0f));
        ToPreviousClip = toPreviousClip;
        Eye = new Vector4(view.Position, view.Near);
        ViewRight = new Vector4(view.Rotation * Vector3.UnitX * halfHeight * view.Aspect, 0f);
        ViewUp = new Vector4(view.Rotation * Vector3.UnitY * halfHeight, 0f);
        ViewForward = new Vector4(view.Forward, view.Far);
        Pixel = new Vector4(Vector2.One / size, 0f, 0f);

        (ToSun, SunLight) = Describe(list.Sun);
        (ToFill, FillLight) = Describe(list.FillLight);
        AmbientSky = Squared(RenderSettings.AmbientSky) * RenderSettings.AmbientIntensity;
        AmbientEquator = Squared(RenderSettings.AmbientEquator) * RenderSettings.AmbientIntensity;
        AmbientGround = Squared(RenderSettings.AmbientGround) * RenderSettings.AmbientIntensity;

        (Horizon, Zenith, FogColor) = (list.Camera!.Background, RenderSettings.Zenith, RenderSettings.FogColor);
        // The lower bound keeps the division finite when start and end coincide or are swapped. A
        // fog from 10 to 50 gives 1 / 40 = 0.025.
        float fogLength = MathF.Max(RenderSettings.DrawnFogEnd - RenderSettings.DrawnFogStart, 0.01f);
        if (RenderSettings.Fog)
            Fog = new Vector4(RenderSettings.DrawnFogStart, 1f / fogLength, RenderSettings.DrawnFogDensity, 0f);
        Mood = new Vector4(RenderSettings.Glow, RenderSettings.ReflectionIntensity, RenderSettings.Stars, 0f);

        // Anything but exactly two cascades leaves both shadow matrices and Shadowing at zero.
        if (list.Cascades is not [var near, var far])
            return;

        (ToNearShadow, ToFarShadow) = (near.ToClip, far.ToClip);
        Shadowing =
            new Vector4(near.TexelSize, far.TexelSize, 1f / Quality.Current.ShadowMapSize, Quality.ShadowDistance);
    }

    private static Vector4 Squared(Color color) => (color * color).ToVector4();

    /// <summary>
    /// The direction is negated to point towards the light. Without a light it is still a unit
    /// vector, and the zero light makes it count for nothing.
    /// </summary>
    private static (Vector4 Direction, Vector4 Light) Describe(Light? light) => light is null
        ? (Vector4.UnitY, Vector4.Zero)
        : (new Vector4(-light.Transform.Forward, light.ShadowStrength), Squared(light.Radiance) * LightScale);
}
