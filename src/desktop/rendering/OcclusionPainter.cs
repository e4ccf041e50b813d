/*
 * Computes occlusion in a chain of full-screen passes: a measurement, an optional blend with the
 * last frame's result, and optional blurring. Each pass goes through DrawInto, which records its
 * target in _result and binds it as the second texture for the next pass. Prepare stops one pass
 * short: PostPainter must draw right after it, with the program and texture left bound, to tint
 * the picture.
 */
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>Measures and smooths ambient occlusion, up to the pass that tints the picture with it.</summary>
internal sealed class OcclusionPainter(Device device)
{
    private const int MostBlur = 4;

    private readonly RenderTarget[] _swap = [new(device.Gl), new(device.Gl)];
    private readonly RenderTarget[] _history = [new(device.Gl), new(device.Gl)];
    private RenderTarget _result = null!;
    private bool _hasHistory;

    /// <summary>Leaves the program and the texture bound with which the caller draws the tinted picture.</summary>
    public void Prepare(OcclusionEffect effect, (int Width, int Height) pictureSize, bool isContinuous)
    {
        int step = effect.Downsample ? 2 : 1;
        // Rounds up, so that half of 1081 is 541 and a side of one pixel never becomes zero.
        var size = ((pictureSize.Width + step - 1) / step, (pictureSize.Height + step - 1) / step);
        var reach = new Vector4(effect.Radius, effect.Intensity, effect.FadeStart, effect.FadeLength);

        var measure = device.Shaders.Use("occlusion", Variant.FullScreen);
        measure.Set("reach", reach);
        measure.Set("shape", new Vector4(effect.Taps, effect.PowerExponent, effect.Bias, effect.Thickness));
        // The pattern turns through eight steps only when the filter can average them over time;
        // otherwise it stands still.
        float turn = effect.FilterEnabled ? Clock.Frame % 8 * 0.381966f : 0f;
        measure.Set("pattern", new Vector4(turn, effect.CacheAware ? 4f : 1f, 0f, 0f));
        DrawInto(_swap[0], size);

        if (effect.FilterEnabled)
        {
            // Afterwards index 1 holds the last result, to be read, and index 0 the older one, to
            // be overwritten.
            Array.Reverse(_history);
            // A trust of 0 is passed when the history is missing, from another view or of another
            // size.
            float trust = _hasHistory && isContinuous && _history[1].Size == size ? effect.FilterBlending : 0f;
            device.Shaders.Use("occlusion-filter", Variant.FullScreen)
                .Set("memory", new Vector4(trust, effect.FilterResponse, 0f, 0f));
            device.Gl.Bind(Sampler.Source, _history[1].Color);
            DrawInto(_history[0], size);
        }

        _hasHistory = effect.FilterEnabled;
        int radius = effect.BlurEnabled ? Scalar.Clamp(effect.BlurRadius, 0, MostBlur) : 0;
        var blur = new Vector4(radius, effect.BlurSharpness, step, 0f);
        var apply = device.Shaders.Use("occlusion", Variant.FullScreen | Variant.Apply);
        apply.Set("blur", blur);
        // Starts at 1 because the caller's tinting pass is the last one: three passes mean two
        // here.
        for (int pass = 1; radius > 0 && pass < Math.Min(effect.BlurPasses, MostBlur); pass++)
            DrawInto(_swap[_result == _swap[0] ? 1 : 0], size);

        apply.Set("blur", blur with { W = 1f });
        apply.Set("reach", reach);
        apply.Set("tint", effect.Tint);
    }

    private void DrawInto(RenderTarget target, (int Width, int Height) size)
    {
        // The previous result stays bound while this pass draws, and is replaced only afterwards.
        target.Begin(size, InternalFormat.R8);
        device.DrawFullScreen();
        device.Gl.Bind(Sampler.Second, (_result = target).Color);
    }
}
