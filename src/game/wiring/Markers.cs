namespace Vorn.Wiring;

/// <summary>Tells the reader that wires call this member, so it may have no caller in code.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
public sealed class InletAttribute : Attribute;

/// <summary>Tells the reader that wires start at this field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OutletAttribute : Attribute;

/// <summary>Marks the entity under which a group of nodes is kept. It does nothing in the game.</summary>
public sealed class Patch : Behaviour
{
    /// <summary>Whether a diagram of the wiring has the group selected.</summary>
    [Serialized] private bool _wiringSelected;
}
