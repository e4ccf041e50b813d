namespace Ostrevan;

/// <summary>Keeps cameras from drawing what the fog hides anyway.</summary>
public sealed class VirtualCameraFarClipPlaneAsFogDistance : Behaviour, IManagedUpdate
{
    /// <summary>Units that they see however close the fog is.</summary>
    [Unit("units")]
    [Serialized] private float _minDistance = 10f;

    /// <summary>Units that they see beyond the fog's end.</summary>
    [Unit("units")]
    [Serialized] private float _addDistance = 1f;

    [Serialized] private VirtualCamera[] _cameras = [];

    public int UpdateIndex { get; set; } = -1;

    public void ManagedUpdate()
    {
        foreach (var camera in _cameras)
            camera.FarClip = MathF.Max(_minDistance, RenderSettings.FogEnd + _addDistance);
    }

    protected override void WhenEnabled() => ManagedUpdateDispatcher.RegisterUpdate(this);

    protected override void WhenDisabled() => ManagedUpdateDispatcher.UnregisterUpdate(this);
}
