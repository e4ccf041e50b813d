using Vorn.Wiring;

namespace Ostrevan;

/// <summary>A node that reduces a stick, or four keys, to four or eight directions.</summary>
public abstract class DirectionInputBase : InputActionInputNodeBase
{
    /// <summary>Whether both axes can count at once; otherwise the stronger wins, the vertical on a tie.</summary>
    [Serialized] private bool _allowDiagonal;

    /// <summary>The least push along an axis that counts, 0 to 1.</summary>
    [Serialized] private float _threshold = 0.05f;

    protected sealed override Action<InputContext> Performed => Read;

    protected sealed override Action<InputContext> Canceled => Read;

    /// <summary>Each of the two is -1, 0 or 1.</summary>
    protected abstract void Point(int right, int up);

    private void Read(InputContext context)
    {
        var push = context.Vector;
        bool isHorizontal = MathF.Abs(push.X) > MathF.Abs(push.Y);
        Point(_allowDiagonal || isHorizontal ? Side(push.X) : 0, _allowDiagonal || !isHorizontal ? Side(push.Y) : 0);
    }

    private int Side(float push) => MathF.Abs(push) >= _threshold ? MathF.Sign(push) : 0;
}

/// <summary>Bangs the direction of each change of an action; of a diagonal, the horizontal one first.</summary>
public sealed class DirectionInput : DirectionInputBase
{
    [Serialized, Outlet]
    private VoidEvent
        _leftEvent = new(), _upEvent = new(), _rightEvent = new(), _downEvent = new(), _noneEvent = new();

    protected override void Point(int right, int up)
    {
        if (right != 0)
            (right > 0 ? _rightEvent : _leftEvent).Invoke();
        if (up != 0)
            (up > 0 ? _upEvent : _downEvent).Invoke();
        if (right == 0 && up == 0)
            _noneEvent.Invoke();
    }
}

/// <summary>Sends the direction of each change of an action as a vector in x and y.</summary>
public sealed class DirectionVectorInput : DirectionInputBase
{
    private const float SqrtOf2 = 1.4142135f;

    /// <summary>The length of a straight direction.</summary>
    [Serialized] private float _signalValue = 1f;

    /// <summary>Whether a diagonal has that length too.</summary>
    [Serialized] private bool _diagonalNormalized;

    [Serialized, Outlet] private Vector3Event _valueEvent = new();

    // The length of a diagonal.
    private float _diagonalSignalValue;

    protected override void Point(int right, int up)
    {
        _diagonalSignalValue = _diagonalNormalized ? _signalValue / SqrtOf2 : _signalValue;
        float signal = right != 0 && up != 0 ? _diagonalSignalValue : _signalValue;
        _valueEvent.Invoke(new Vector3(right * signal, up * signal, 0f));
    }
}
