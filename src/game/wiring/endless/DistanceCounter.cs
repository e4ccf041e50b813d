using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Ticks at even distances along a chain of paths.</summary>
public sealed class DistanceCounter : NodeBase
{
    /// <summary>Units between ticks.</summary>
    [Unit("units")]
    [Serialized] private float _step = 30f;

    /// <summary>Sends the place on the current path.</summary>
    [Serialized, Outlet] private FloatEvent _tick = new();

    private int _stepCount = 1;
    private float _newPathLength;
    private float _currentDistance;
    private float _lastPiece;

    /// <summary>What was left of the path before counts toward the first tick, if it is less than a step.</summary>
    [Inlet]
    public void NewPath(float length)
    {
        float rest = _newPathLength - _currentDistance;
        _lastPiece = rest < 0f || rest >= _step ? 0f : rest;
        _newPathLength = length;
        _stepCount = 1;
    }

    /// <summary>Ticks at most once; steps that were jumped over are made up in later calls.</summary>
    [Inlet]
    public void AddPosition(float distance)
    {
        if (!Enabled)
            return;

        _currentDistance = distance;
        if (distance + _lastPiece >= _step * _stepCount)
        {
            _tick.Invoke(distance);
            _stepCount++;
        }
    }
}
