namespace Ostrevan;

/// <summary>Lets a value be shared and changed by reference.</summary>
[Serializable]
public sealed class ValueWrapper<TValue>(TValue value)
{
    public TValue Value = value;

    public ValueWrapper() : this(default!)
    {
    }

    public static implicit operator TValue(ValueWrapper<TValue> wrapper) => wrapper.Value;

    public static implicit operator ValueWrapper<TValue>(TValue value) => new(value);

    public override string? ToString() => Value!.ToString();
}
