namespace Ostrevan.Engine;

/// <summary>
/// Whether a camera keeps the scene's depth when no post effect asks for it. Normals and motion are worked out from
/// depth, so the last three cost the same.
/// </summary>
public enum DepthMode
{
    None,
    Depth,
    DepthNormals,
    MotionVectors,
}

public enum RenderingPath
{
    /// <summary>Shades each surface as it is drawn.</summary>
    Forward,

    /// <summary>Lays down all depth first and shades afterwards, so that each pixel is shaded once.</summary>
    Deferred,
}

/// <summary>
/// Looks along its entity's z axis. Screen points are pixels from the bottom left, with a depth in units.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly LiveList<Camera> Live = new();

    /// <summary>Vertical, in degrees.</summary>
    [Unit("degrees")]
    public float FieldOfView = 60f;

    /// <summary>Units to the nearest thing it shows.</summary>
    [Unit("units")]
    public float NearClip = 0.3f;

    /// <summary>Units to the farthest thing it shows.</summary>
    [Unit("units")]
    public float FarClip = 1000f;

    /// <summary>The colour at the horizon, from which the sky is graded upward.</summary>
    public Color Background = new(0.78f, 0.89f, 0.97f);

    /// <summary>The layers it shows.</summary>
    public LayerMask CullingMask = LayerMask.All;

    /// <summary>Of the live cameras, the highest makes the picture; among equals, the one enabled last.</summary>
    public int Priority;

    public DepthMode DepthMode;

    public RenderingPath RenderingPath;

    private (int Pose, float FieldOfView, float Aspect, float Near, float Far) _viewed;
    private View _view;

    /// <summary>The camera that makes the picture; null when none is live.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Live)
                main = camera.Priority < main?.Priority ? main : camera;
            return main;
        }
    }

    public float Aspect => (float)Screen.Width / Screen.Height;

    public ref readonly View View
    {
        get
        {
            var state = (Transform.Version, FieldOfView, Aspect, NearClip, FarClip);
            if (state != _viewed)
            {
                _viewed = state;
                _view = new View(Transform.Position, Transform.Rotation, FieldOfView, Aspect, NearClip, FarClip);
            }

            return ref _view;
        }
    }

    private static Vector3 ScreenSize => new(Screen.Size, 1f);

    /// <summary>As a screen point, but with the screen running from 0 to 1.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Quaternion.Conjugate(View.Rotation) * (world - View.Position);
        float height = View.HeightAt(local.Z == 0f ? 1e-6f : local.Z);
        return new Vector3(local.X / (height * Aspect) + 0.5f, local.Y / height + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        float height = View.HeightAt(point.Z);
        var local = new Vector3((point.X - 0.5f) * height * Aspect, (point.Y - 0.5f) * height, point.Z);
        return View.Position + View.Rotation * local;
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToViewportPoint(world) * ScreenSize;

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / ScreenSize);

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point) => new(
        ScreenToWorldPoint(new Vector3(point, NearClip)),
        ScreenToWorldPoint(new Vector3(point, FarClip)) - View.Position);

    internal static bool AnySees(Bounds bounds, int layer)
    {
        foreach (var camera in Live)
        {
            if (camera.CullingMask.Contains(layer) && camera.View.Frustum.Intersects(bounds))
                return true;
        }

        return false;
    }

    protected override void WhenEnabled() => Live.Add(this);

    protected override void WhenDisabled() => Live.Remove(this);
}
