using System.Reflection;
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tests whether a property is empty. A destroyed object counts as empty.</summary>
public sealed class IsPropertyNull : PropertyNodeBase
{
    /// <summary>Whether the answer, which is taken at the check, is given at the end of the frame.</summary>
    [Serialized] private bool _isDelayed;

    [Serialized, Outlet] private VoidEvent _trueEvent = new(), _falseEvent = new();

    [Inlet]
    public void Check()
    {
        if (Enabled && Property is { } property)
            this.Answer(property.GetValue(Target).Exists() ? _falseEvent : _trueEvent, _isDelayed);
    }

    protected override bool CanUse(PropertyInfo property) => property.CanRead;
}

/// <summary>Bangs on or off, as a property says.</summary>
public sealed class BoolPropertyToggle : PropertyNodeBase
{
    [Serialized, Outlet] private VoidEvent _offEvent = new(), _onEvent = new();

    [Inlet]
    public void Bang()
    {
        if (Enabled && Property is { } property)
            (property.GetValue(Target) is true ? _onEvent : _offEvent).Invoke();
    }

    protected override bool CanUse(PropertyInfo property) => property.CanRead && property.PropertyType == typeof(bool);
}
