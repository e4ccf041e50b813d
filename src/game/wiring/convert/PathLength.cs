using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Sends the length of a path, at a bang and when it is given another.</summary>
public sealed class PathLength : NodeBase
{
    [Serialized] private SmoothPath? _path;

    [Serialized, Outlet] private FloatEvent _outputEvent = new();

    [Inlet]
    public SmoothPath? Path
    {
        get => _path;
        set
        {
            _path = value;
            Bang();
        }
    }

    [Inlet]
    public void Bang()
    {
        if (_path.Exists())
            _outputEvent.Invoke(_path.Length);
    }
}
