using System.Reflection;

namespace Vorn.Wiring;

/// <summary>
/// A node that reads or writes a component's public property, which it finds by name each time it is enabled. Without
/// such a property, or once the component is destroyed, it does nothing.
/// </summary>
public abstract class PropertyNodeBase : NodeBase, IChecked
{
    [Serialized] private Component? _target;
    [Serialized] private string? _propertyName = "";

    private PropertyInfo? _propertyInfo;

    protected Component? Target => _target.OrNull();

    /// <summary>Null when there is nothing to act on.</summary>
    protected PropertyInfo? Property => _target.Exists() ? _propertyInfo : null;

    void IChecked.Check(ContentCheck check)
    {
        if (_target is not null && !string.IsNullOrEmpty(_propertyName) && FindProperty() is null)
            check.Report($"{_target.GetType().Name} has no property '{_propertyName}' that {GetType().Name} can use");
    }

    /// <summary>Whether the property has the type and the accessors that the node needs.</summary>
    protected abstract bool CanUse(PropertyInfo property);

    protected override void WhenEnabled() => _propertyInfo = FindProperty();

    private PropertyInfo? FindProperty() =>
        Target?.GetType().GetProperty(_propertyName ?? "", BindingFlags.Instance | BindingFlags.Public) is { } property
        && CanUse(property) ? property : null;
}
