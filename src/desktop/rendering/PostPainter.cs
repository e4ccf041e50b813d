/*
 * Chains the effects of a plan in a fixed order: occlusion, temporal blending, motion blur, bloom,
 * the combined finishing pass, edge smoothing and custom passes. _picture is the target with the
 * latest result; Use selects a program, and Advance runs it from _picture into another target,
 * which then becomes _picture. Bloom is the exception, as it only prepares a texture for Finish to
 * mix in. The pass known to be last may skip the targets and draw into the caller's framebuffer,
 * and Draw's return value tells the caller whether a copy is still due.
 */
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>Runs a picture through its post effects, one full-screen pass after another.</summary>
internal sealed class PostPainter(Device device)
{
    private const int MostBloomLevels = 8;

    private readonly GL _gl = device.Gl;
    private readonly RenderTarget[] _swap = [new(device.Gl), new(device.Gl)];
    private readonly RenderTarget[] _history = [new(device.Gl), new(device.Gl)];
    private readonly OcclusionPainter _occlusion = new(device);
    private readonly RenderTarget[] _bloom =
        [.. Enumerable.Range(0, MostBloomLevels).Select(_ => new RenderTarget(device.Gl))];
    private readonly PostContext _custom = new();
    /// <summary>
    /// Read by the next pass, so it must never be that pass's target as well.
    /// </summary>
    private RenderTarget _picture = null!;
    /// <summary>
    /// Null means that the result may not go straight to the screen. Zero cannot mean that, since
    /// framebuffer 0 is the window.
    /// </summary>
    private uint? _screen;
    private bool _isOnScreen;
    private InternalFormat _format;
    private bool _hasHistory;

    /// <summary>
    /// Returns the target that holds the result: the scene's own when no effect is active, or null when the last
    /// effect has drawn straight into the framebuffer, which it does when the picture is as large as the screen.
    /// </summary>
    /// <param name="isContinuous">Whether the last picture was of the frame before, from the same camera.</param>
    public RenderTarget? Draw(
        RenderTarget scene, InternalFormat format, in PostPlan plan, bool isContinuous, uint framebuffer,
        (int Width, int Height) screen)
    {
        (_picture, _format) = (scene, format);
        _screen = scene.Size == screen ? framebuffer : null;
        _isOnScreen = false;
        // Runs before the first pass, because the later steps must know whether custom passes
        // follow in order to tell which one is last.
        CollectCustom(plan.Effects);
        _gl.Bind(Sampler.Depths, scene.Depth);
        if (plan.Occlusion is { } occlusion)
        {
            // Leaves its tinting program current, so no other program may be chosen before
            // Advance.
            _occlusion.Prepare(occlusion, scene.Size, isContinuous);
            Advance();
        }

        bool isTemporal = plan.Antialiasing == Antialiasing.Temporal;
        if (isTemporal)
            BlendWithHistory(_hasHistory && isContinuous);
        // Set for the next picture, after this one has used the old value. A picture without
        // temporal blending thus makes the history unusable.
        _hasHistory = isTemporal;

        // Skipped after a cut or a change of size, when there is no preceding picture to blur
        // from. A shutter angle of 180 gives 0.5.
        if (plan.MotionBlur is { } blur && isContinuous)
        {
            Use("motion-blur")
                .Set("shutter", new Vector4(blur.ShutterAngle / 360f, Math.Min(blur.SampleCount, 32), 0f, 0f));
            Advance();
        }

        // Has to come directly before Finish, which reads the glow from the second texture; a pass
        // in between could bind something else there.
        if (plan.Bloom is { } bloom)
            DrawBloom(bloom);
        bool hasEdges = plan.Antialiasing == Antialiasing.FastApproximate;
        Finish(plan, isLast: !hasEdges && _custom.Passes.Count == 0);
        if (hasEdges)
        {
            Use("edges");
            Advance(isLast: _custom.Passes.Count == 0);
        }

        DrawCustom();
        // If the pass marked as last had nothing to do, nothing reached the screen, and the caller
        // gets the picture to copy.
        return _isOnScreen ? null : _picture;
    }

    private GlProgram Use(string file, Variant variant = Variant.None, string effect = "") =>
        device.Shaders.Use(file, variant | Variant.FullScreen, effect: effect);

    /// <summary>Runs the current program from the picture into a target, which then is the picture.</summary>
    /// <param name="isLast">Whether no effect follows, so that the result may go straight to the screen.</param>
    private void Advance(RenderTarget? target = null, bool isLast = false)
    {
        if (isLast && _screen is { } framebuffer)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            // The framebuffer is not a RenderTarget, so the viewport is set by hand. Both sizes
            // are equal here, or _screen would be null.
            _gl.Viewport(0, 0, (uint)_picture.Size.Width, (uint)_picture.Size.Height);
            DrawFrom(_picture);
            _isOnScreen = true;
            return;
        }

        // Picks the swap target that is not being read. After the scene or a history target that
        // is the first one, and after the first the second.
        target ??= _swap[_picture == _swap[0] ? 1 : 0];
        target.Begin(_picture.Size, _format);
        DrawFrom(_picture);
        _picture = target;
    }

    private void DrawFrom(RenderTarget source)
    {
        _gl.Bind(Sampler.Source, source.Color);
        device.DrawFullScreen();
    }

    private void BlendWithHistory(bool isValid)
    {
        // Turns the last blended picture into index 1, to be read, and frees the older one for
        // writing. The new result serves as both the current picture and the next frame's history;
        // later passes write to the swap targets and leave it intact. Sizes need no check, because
        // isContinuous already requires an unchanged scene size.
        Array.Reverse(_history);
        Use("temporal").Set("trust", isValid ? 1f : 0f);
        _gl.Bind(Sampler.Second, _history[1].Color);
        Advance(_history[0]);
    }

    private void DrawBloom(Bloom bloom)
    {
        // Counted from the picture's height, so that the glow covers the same share of it at any resolution.
        float wanted = MathF.Log2(_picture.Size.Height) - 10f + bloom.Diffusion * 0.8f;
        // At a height of 1080 and a diffusion of 7, wanted is 0.08 + 5.6, which gives 6 levels;
        // twice the height gives 7.
        int levels = Scalar.Clamp(Scalar.RoundToInt(wanted), 1, MostBloomLevels);
        for (int level = 0; level < levels; level++)
        {
            var source = level == 0 ? _picture : _bloom[level - 1];
            // Rounds up, so that even the smallest level keeps at least one pixel each way.
            _bloom[level].Begin(((source.Size.Width + 1) / 2, (source.Size.Height + 1) / 2), _format);
            // Only the first level selects from the picture; the others shrink the level before.
            Use("bloom", level == 0 ? Variant.Select : Variant.None).Set("amount", bloom.Threshold);
            DrawFrom(source);
        }

        Use("bloom", Variant.Grow).Set("amount", 0.7f);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        // Works back from the smallest level, blending each into the next larger one, whose
        // contents must therefore be kept. With three levels, 2 goes into 1 and then 1 into 0; a
        // single level needs no step.
        for (int level = levels - 1; level > 0; level--)
        {
            _bloom[level - 1].Resume();
            DrawFrom(_bloom[level]);
        }

        // Blending must be off again, as the passes that follow replace their target's contents.
        _gl.Disable(EnableCap.Blend);
        _gl.Bind(Sampler.Second, _bloom[0].Color);
    }

    private void Finish(in PostPlan plan, bool isLast)
    {
        var distortion = plan.Active<LensDistortion>();
        var aberration = plan.Active<ChromaticAberration>();
        var sharpen = plan.Active<Sharpen>();
        var vignette = plan.Active<Vignette>();
        var grading = plan.Active<ColorGrading>();
        var overlay = plan.Active<ColorOverlay>();
        var variant = If(distortion, Variant.Distortion) | If(aberration, Variant.Aberration)
            | If(sharpen, Variant.Sharpen) | If(plan.Bloom, Variant.Bloom) | If(vignette, Variant.Vignette)
            | If(grading, Variant.Grading) | If(overlay, Variant.Overlay);
        // With nothing to apply, _picture stays as it is and the pass is saved.
        if (variant == Variant.None)
            return;

        var program = Use("finish", variant);
        if (distortion is not null)
            program.Set(
                "distortion", Pair(distortion.IntensityX, distortion.IntensityY) * (distortion.Intensity / 100f));
        if (aberration is not null)
            program.Set("aberration", Pair(aberration.Intensity, aberration.FastMode ? 3f : 7f));
        if (vignette is not null)
        {
            program.Set("vignetteColor", vignette.Color);
            program.Set("vignette", Pair(vignette.Intensity, vignette.Smoothness));
        }

        if (grading is not null)
        {
            program.Set("colorFilter", grading.ColorFilter * Color.OfWarmth(grading.Temperature / 100f));
            // Turns percentages into factors around 1: -100 gives 0, 0 gives 1 and 50 gives 1.5.
            program.Set("grading", Vector4.One + Pair(grading.Saturation, grading.Contrast) / 100f);
        }

        program.Set("sharpness", sharpen?.Intensity ?? 0f);
        program.Set("bloom", plan.Bloom?.Intensity ?? 0f);
        program.Set("overlay", overlay?.Color ?? Color.Clear);
        Advance(isLast: isLast);

        static Variant If(PostEffect? effect, Variant variant) => effect is null ? Variant.None : variant;

        static Vector4 Pair(float x, float y) => new(x, y, 0f, 0f);
    }

    private void CollectCustom(ReadOnlySpan<PostEffect> effects)
    {
        // The context is reused, so without this the passes of earlier pictures would run again.
        _custom.Passes.Clear();
        foreach (var effect in effects)
        {
            if (effect is CustomEffect { IsActive: true } custom)
                custom.Render(_custom);
        }
    }

    private void DrawCustom()
    {
        for (int i = 0; i < _custom.Passes.Count; i++)
        {
            var sheet = _custom.Passes[i];
            var program = Use("custom", effect: sheet.Shader.Source);
            foreach (var (id, value) in sheet.Properties.Values)
                program.Set(ShaderProperty.NameOf(id), value);
            // Each sheet reads the result of the one before. Only the last may go to the screen,
            // since a later pass could not read it from there.
            Advance(isLast: i == _custom.Passes.Count - 1);
        }
    }
}
