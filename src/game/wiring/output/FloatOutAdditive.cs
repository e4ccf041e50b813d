using System.Reflection;
using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Writes a number into a property, and puts the old one back when the node is disabled.</summary>
public sealed class FloatOutAdditive : PropertyNodeBase
{
    /// <summary>Whether inputs are added to the value that it had when the node was enabled.</summary>
    [Serialized] private bool _addToOriginal;

    private float _original;
    private Action<float>? _setter;

    [Inlet]
    public float Input
    {
        set
        {
            if (Enabled)
                Write(_addToOriginal ? _original + value : value);
        }
    }

    protected override bool CanUse(PropertyInfo property) =>
        property.PropertyType == typeof(float) && property.CanRead && property.GetSetMethod() is not null;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        _setter = Property?.GetSetMethod()!.CreateDelegate<Action<float>>(Target);
        _original = Property?.GetValue(Target) as float? ?? 0f;
    }

    protected override void WhenDisabled() => Write(_original);

    private void Write(float value)
    {
        if (Target is not null)
            _setter?.Invoke(value);
    }
}
