namespace Ostrevan.Engine;

/// <summary>How long the change between two virtual cameras takes.</summary>
[Serializable]
public sealed class CameraBlend
{
    /// <summary>The name of the camera that is left; empty for any.</summary>
    public string From = "";

    /// <summary>The name of the camera that takes over; empty for any.</summary>
    public string To = "";

    /// <summary>0 is a cut.</summary>
    public float Seconds;
}

/// <summary>Drives the camera on its entity from the foremost virtual camera. It moves only when told to.</summary>
public class CameraBrain : Behaviour
{
    private static long _updates;

    /// <summary>Seconds of a blend that <see cref="Blends"/> does not list.</summary>
    [Unit("seconds")]
    public float DefaultBlend = 1f;

    /// <summary>The first entry that fits is used.</summary>
    public CameraBlend[] Blends = [];

    public bool IgnoreTimeScale;

    // Each layer fades in over the blend of those before it, so a change in mid-blend makes no jump.
    private readonly List<Layer> _layers = [];
    private Shot? _lastShot;

    public Camera? OutputCamera => Entity.Get<Camera>();

    public VirtualCamera? LiveCamera => _layers.Count > 0 ? _layers[^1].Camera.OrNull() : null;

    public bool IsBlending => _layers.Count > 1;

    /// <summary>Ends any blend, and has the next update cut to the foremost camera without damping.</summary>
    public void Cut()
    {
        VirtualCamera.Foremost?.Snap();
        _layers.Clear();
    }

    /// <summary>Chooses and blends the cameras. It writes the lens every time, also with no virtual camera.</summary>
    public void UpdateCameras()
    {
        var output = OutputCamera;
        if (VirtualCamera.Foremost is { } foremost && foremost != LiveCamera)
            _layers.Add(new Layer(foremost, _layers.Count > 0 ? BlendSeconds(_layers[^1].Camera, foremost) : 0f, 0f));

        if (_layers.Count > 0)
        {
            var shot = BlendLayers(IgnoreTimeScale ? Clock.UnscaledDelta : Clock.Delta);
            Transform.SetPose(shot.Position + shot.Rotation * ImpulseSource.Displacement(), shot.Rotation);
            _lastShot = shot;
        }

        if (output is null)
            return;

        var lens = _lastShot ??= new Shot(default, default, output.FieldOfView, output.NearClip, output.FarClip);
        (output.FieldOfView, output.NearClip, output.FarClip) = (lens.FieldOfView, lens.NearClip, lens.FarClip);
    }

    private Shot BlendLayers(float deltaTime)
    {
        _updates++;
        for (int i = _layers.Count - 1; i >= 0; i--)
        {
            _layers[i] = _layers[i] with { Elapsed = _layers[i].Elapsed + deltaTime };
            if (_layers[i].Elapsed < _layers[i].Seconds)
                continue;

            _layers.RemoveRange(0, i);
            break;
        }

        var shot = _layers[0].Camera.Evaluate(_updates, deltaTime);
        for (int i = 1; i < _layers.Count; i++)
        {
            float weight = Scalar.SmoothStep(0f, 1f, _layers[i].Elapsed / _layers[i].Seconds);
            shot = Shot.Blend(shot, _layers[i].Camera.Evaluate(_updates, deltaTime), weight);
        }

        return shot;
    }

    private float BlendSeconds(VirtualCamera from, VirtualCamera to)
    {
        foreach (var blend in Blends)
        {
            if ((blend.From == "" || blend.From == from.Name) && (blend.To == "" || blend.To == to.Name))
                return blend.Seconds;
        }

        return DefaultBlend;
    }

    private readonly record struct Layer(VirtualCamera Camera, float Seconds, float Elapsed);
}
