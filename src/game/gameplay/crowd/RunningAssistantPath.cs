namespace Ostrevan;

/// <summary>Lets a wire choose the path along which the crowd straightens out when nobody steers.</summary>
public sealed class RunningAssistantPath : Component
{
    /// <summary>None leaves all steering to the player.</summary>
    [Serialized] private SmoothPath? _path;

    public void SetPath() => Game.Instance?.Crowd.SetRunningAssistantPath(_path);
}
