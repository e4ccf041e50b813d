namespace Ostrevan.CameraTools;

/// <summary>Which path a tool fills from which curve. The running game does not read it.</summary>
public sealed class DollyTrackMaker : Behaviour
{
    [Serialized] private EngineObject? _curve;
    [Serialized] private SmoothPath? _path;
    [Serialized] private bool _reverseWayDirection;
}

/// <summary>Lets a wire move a camera that rides a path onto another path.</summary>
public sealed class SetVistrelPathAtVirtualCamera : Behaviour
{
    /// <summary>Without one, the camera on the own entity.</summary>
    [Serialized] private VirtualCamera? _virtualCamera;

    public void SetVistrelPath(Entity? pathObject)
    {
        _virtualCamera = _virtualCamera.OrNull() ?? Entity.Get<VirtualCamera>();
        if (pathObject.OrNull()?.Get<SmoothPath>() is { } path)
            _virtualCamera?.Entity.Get<PathStage>()?.Path = path;
    }
}
