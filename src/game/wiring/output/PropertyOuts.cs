/*
 * Pushes each wired value into a property of a target object. Enabling the node binds the
 * property's public setter to the target as a typed delegate; the inlet then hands that delegate
 * to the subclass's Set, which calls it. The subclasses only fix the value type and the delegate
 * type.
 */
using System.Reflection;

namespace Vorn.Wiring;

/// <summary>Writes its input into a property, through a delegate of its own type, so that nothing is boxed.</summary>
public abstract class PropertyOutBase<TValue, TSetter> : PropertyNodeBase where TSetter : Delegate
{
    private TSetter? _setter;

    [Inlet]
    public TValue input
    {
        set
        {
            // Values that arrive while the node is disabled or no setter is bound are dropped, not
            // kept for later.
            if (Enabled && Target is not null && _setter is not null)
                Set(_setter, value);
        }
    }

    /// <summary>
    /// The type must match exactly, since the delegate takes its value unconverted.
    /// </summary>
    protected sealed override bool CanUse(PropertyInfo property) =>
        property.PropertyType == typeof(TValue) && property.GetSetMethod() is not null;

    protected sealed override void WhenEnabled()
    {
        base.WhenEnabled();
        // Stays bound to the target of this moment; another target is used only once this has run
        // again.
        _setter = Property?.GetSetMethod()!.CreateDelegate<TSetter>(Target);
    }

    protected abstract void Set(TSetter setter, TValue value);
}

public sealed class FloatOut : PropertyOutBase<float, FloatOut.FloatSetter>
{
    public delegate void FloatSetter(float value);

    protected override void Set(FloatSetter setter, float value) => setter(value);
}

public sealed class ColorOut : PropertyOutBase<Color, ColorOut.ColorSetter>
{
    public delegate void ColorSetter(Color value);

    protected override void Set(ColorSetter setter, Color value) => setter(value);
}

public sealed class RotationOut : PropertyOutBase<Quaternion, RotationOut.RotationSetter>
{
    public delegate void RotationSetter(Quaternion value);

    protected override void Set(RotationSetter setter, Quaternion value) => setter(value);
}

public sealed class VectorOut : PropertyOutBase<Vector3, VectorOut.VectorSetter>
{
    public delegate void VectorSetter(Vector3 value);

    protected override void Set(VectorSetter setter, Vector3 value) => setter(value);
}
