using System.Reflection;

namespace Vorn.Wiring;

/// <summary>Writes its input into a property, through a delegate, so that nothing is boxed.</summary>
public abstract class PropertyOutBase<TValue> : PropertyNodeBase
{
    private Action<TValue>? _setter;

    [Inlet]
    public TValue input
    {
        set
        {
            if (Enabled && Target is not null)
                _setter?.Invoke(value);
        }
    }

    protected sealed override bool CanUse(PropertyInfo property) =>
        property.PropertyType == typeof(TValue) && property.GetSetMethod() is not null;

    protected sealed override void WhenEnabled()
    {
        base.WhenEnabled();
        _setter = Property?.GetSetMethod()!.CreateDelegate<Action<TValue>>(Target);
    }
}

public sealed class FloatOut : PropertyOutBase<float>;

public sealed class ColorOut : PropertyOutBase<Color>;

public sealed class RotationOut : PropertyOutBase<Quaternion>;

public sealed class VectorOut : PropertyOutBase<Vector3>;
