namespace Ostrevan;

/// <summary>Offers a virtual camera's field of view as a property, which the property outputs can drive.</summary>
public sealed class VirtualCameraFieldOfViewProperty : Behaviour
{
    [Serialized] private VirtualCamera? _virtualCamera;

    /// <summary>Degrees, vertical.</summary>
    public float FieldOfView
    {
        get => _virtualCamera?.FieldOfView ?? 0f;
        set => _virtualCamera.OrNull()?.FieldOfView = value;
    }
}
