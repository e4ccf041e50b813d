/*
 * Combines two remembered operands into one output for numbers, vectors and rotations. The base
 * class stores whichever operand arrives and calls the abstract Send with both, so a subclass only
 * supplies the formula, the outlet and the starting value. Either input fires the outlet, even
 * when the other has never been fed.
 */
namespace Vorn.Wiring;

/// <summary>Remembers two values of one kind, and sends their mix whenever either comes in.</summary>
public abstract class MixBase<T> : NodeBase where T : struct
{
    private T _inputValue, _modulationValue;

    /// <param name="start">What an operand is until it is fed.</param>
    protected MixBase(T start) => _inputValue = _modulationValue = start;

    [Inlet]
    public T input { set => Feed(ref _inputValue, value); }

    [Inlet]
    public T modulation { set => Feed(ref _modulationValue, value); }

    protected abstract void Send(T input, T modulation);

    private void Feed(ref T operand, T value)
    {
        // While switched off, an input is dropped rather than remembered, so the older operand is
        // still used after switching on.
        if (!Enabled)
            return;

        // Stored before sending, so that wires which feed this node again during the send mix with
        // the new value.
        operand = value;
        Send(_inputValue, _modulationValue);
    }
}

/// <summary>
/// Both operands start at 0, so Multiply sends 0 until both have been fed, and Divide sends no
/// finite number until a modulation other than 0 arrives.
/// </summary>
public sealed class FloatMix() : MixBase<float>(0f)
{
    [Serialized] private ModulationType _modulationType = ModulationType.Add;

    [Serialized, Outlet] private FloatEvent _outputEvent = new();

    /// <summary>
    /// Off passes the input through; a new modulation then sends the same input again.
    /// </summary>
    public enum ModulationType { Off, Add, Subtract, Multiply, Divide, Minimum, Maximum }

    // Unlike with Min and Max, an input that is not a number gives way to the modulation.
    protected override void Send(float input, float modulation) => _outputEvent.Invoke(_modulationType switch
    {
        ModulationType.Add => input + modulation,
        ModulationType.Subtract => input - modulation,
        ModulationType.Multiply => input * modulation,
        ModulationType.Divide => input / modulation,
        ModulationType.Minimum => input < modulation ? input : modulation,
        ModulationType.Maximum => input > modulation ? input : modulation,
        _ => input,
    });
}

public sealed class VectorMix() : MixBase<Vector3>(Vector3.Zero)
{
    [Serialized] private ModulationType _modulationType = ModulationType.Add;

    [Serialized, Outlet] private Vector3Event _outputEvent = new();

    public enum ModulationType { Off, Add, Subtract, Multiply, Cross, Minimum, Maximum }

    /// <summary>
    /// Minimum and Maximum choose per component: the minimum of (1, 5, 3) and (2, 4, 3) is (1, 4,
    /// 3). Cross depends on the order, and swapping the operands flips its sign.
    /// </summary>
    protected override void Send(Vector3 input, Vector3 modulation) => _outputEvent.Invoke(_modulationType switch
    {
        ModulationType.Add => input + modulation,
        ModulationType.Subtract => input - modulation,
        ModulationType.Multiply => input * modulation,
        ModulationType.Cross => Vector3.Cross(input, modulation),
        ModulationType.Minimum => Vector3.ConditionalSelect(Vector3.LessThan(input, modulation), input, modulation),
        ModulationType.Maximum => Vector3.ConditionalSelect(Vector3.GreaterThan(input, modulation), input, modulation),
        _ => input,
    });
}

/// <summary>Turns by the modulation first, then by the input.</summary>
public sealed class RotationMix() : MixBase<Quaternion>(Quaternion.Identity)
{
    [Serialized, Outlet] private QuaternionEvent _outputEvent = new();

    /// <summary>
    /// The identity start leaves the other operand unchanged until both are fed.
    /// </summary>
    protected override void Send(Quaternion input, Quaternion modulation) => _outputEvent.Invoke(input * modulation);
}
