/*
 * Passes each input through a clamped linear map and sends the result at once; with ranges 0 to 10
 * and 100 to 200, 5 gives 150 and 12 gives 200.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Maps a number from one range onto another, and keeps it inside.</summary>
public sealed class FloatRangeFit : NodeBase
{
    [Serialized] private RangeFloat _inRange = new(0f, 1f), _outRange = new(0f, 1f);

    [Serialized, Outlet] private FloatEvent _outputEvent = new();

    /// <summary>
    /// Changing an end sends nothing; it counts from the next input on.
    /// </summary>
    public float OutRangeLeft { get => _outRange.Left; set => _outRange.Left = value; }

    public float OutRangeRight { get => _outRange.Right; set => _outRange.Right = value; }

    [Inlet]
    public void Input(float value) =>
        _outputEvent.Invoke(MathTools.LerpAsKey(_outRange.Left, _outRange.Right, _inRange.Left, _inRange.Right, value));
}
