namespace Ostrevan;

/// <summary>A stretch of the map from west to east, which tells when a point comes and goes.</summary>
public sealed class MapDistrict : Behaviour, IFrameStep
{
    [Serialized] private Transform _point = null!;

    /// <summary>The world x where it begins, and where the next one does.</summary>
    [Serialized] private float _from = float.NegativeInfinity, _to = float.PositiveInfinity;

    /// <summary>One of the two comes in its first frame.</summary>
    [Serialized] private QuickEvent _entered = new(), _left = new();

    private bool? _wasInside;

    public void FrameStep()
    {
        bool isInside = _point.Position.X >= _from && _point.Position.X < _to;
        if (isInside == _wasInside)
            return;

        _wasInside = isInside;
        (isInside ? _entered : _left).Invoke();
    }
}
