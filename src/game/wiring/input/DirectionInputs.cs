using Vorn.Wiring;

namespace Ostrevan;

/// <summary>A node that reduces a stick, or four keys, to four or eight directions.</summary>
public abstract class DirectionInputBase : InputActionInputNodeBase
{
    /// <summary>
    /// Whether both axes can count at once; otherwise the stronger wins, the vertical on a tie. Read when the node
    /// starts to hear its action.
    /// </summary>
    [Serialized] private bool _allowDiagonal;

    /// <summary>The least push along an axis that counts, 0 to 1.</summary>
    [Serialized] private float _threshold = 0.05f;

    private Action<InputContext>? _straight, _diagonal;

    protected sealed override Action<InputContext> Performed => Handler;

    protected sealed override Action<InputContext> Canceled => Handler;

    private Action<InputContext> Handler =>
        _allowDiagonal ? _diagonal ??= ReadDiagonal : _straight ??= ReadStraight;

    /// <summary>Each of the two is -1, 0 or 1; both are non-zero only for a diagonal.</summary>
    protected abstract void Point(int right, int up);

    private void ReadDiagonal(InputContext context)
    {
        var push = context.Vector;
        Point(Side(push.X), Side(push.Y));
    }

    private void ReadStraight(InputContext context)
    {
        var push = context.Vector;
        if (MathF.Abs(push.X) < _threshold && MathF.Abs(push.Y) < _threshold)
            Point(0, 0);
        else if (MathF.Abs(push.X) > MathF.Abs(push.Y))
            Point(push.X > 0f ? 1 : -1, 0);
        else
            Point(0, push.Y > 0f ? 1 : -1);
    }

    private int Side(float push) => MathF.Abs(push) < _threshold ? 0 : push > 0f ? 1 : -1;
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

    /// <summary>Whether a diagonal has that length too. Read when the node is enabled.</summary>
    [Serialized] private bool _diagonalNormalized;

    [Serialized, Outlet] private Vector3Event _valueEvent = new();

    // The length of a diagonal.
    private float _diagonalSignalValue;

    protected override void WhenEnabled()
    {
        _diagonalSignalValue = _diagonalNormalized ? _signalValue / SqrtOf2 : _signalValue;
        base.WhenEnabled();
    }

    protected override void Point(int right, int up)
    {
        float signal = right != 0 && up != 0 ? _diagonalSignalValue : _signalValue;
        _valueEvent.Invoke(new Vector3(right * signal, up * signal, 0f));
    }
}
