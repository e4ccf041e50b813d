/*
 * Each method writes one fixed value to the wired camera and takes no argument, so a binding can
 * call it directly.
 */
namespace Ostrevan;

/// <summary>Switches a camera's depth mode.</summary>
public sealed class ChangeDepthTextureMode : Behaviour
{
    public Camera camera = null!;

    public void None() => camera.DepthMode = DepthMode.None;

    public void Depth() => camera.DepthMode = DepthMode.Depth;

    /// <summary>
    /// The assignment replaces the whole mode: after MotionVectors(), this leaves DepthNormals
    /// alone.
    /// </summary>
    public void DepthNormals() => camera.DepthMode = DepthMode.DepthNormals;

    public void MotionVectors() => camera.DepthMode = DepthMode.MotionVectors;
}

/// <summary>Switches a camera's rendering path.</summary>
public sealed class ChangeRenderingPath : Behaviour
{
    public Camera camera = null!;

    public void Forward() => camera.RenderingPath = RenderingPath.Forward;

    public void Deferred() => camera.RenderingPath = RenderingPath.Deferred;
}
