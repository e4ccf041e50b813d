/*
 * Stores a bool or a float under the base's key, in two classes built alike. The base calls
 * InitializeCurrentValue at the chosen moment, which reads the stored value or the default and
 * hands it to the wires. SaveValue takes changes back, and writes to the preferences only when the
 * value differs from the current one.
 */
namespace Ostrevan.Persistent;

public sealed class PersistentPropertyBool : PersistentPropertyBase
{
    /// <summary>The value until one has been stored.</summary>
    [Serialized] private bool _default;

    [Serialized] private HostBoolEvent _setInitialValueOut = new();

    private bool _currentValue;

    public void SaveValue(bool newValue)
    {
        if (newValue != _currentValue && FullKey is { } key)
            Persistence.Player.SetBool(key, newValue);
        _currentValue = newValue;
    }

    protected override void InitializeCurrentValue()
    {
        // Without a key nothing was stored, so a repeated initialisation, as on each enabling,
        // goes back to the default.
        _currentValue = FullKey is { } key ? Persistence.Player.GetBool(key, _default) : _default;
        _setInitialValueOut.Invoke(_currentValue);
    }
}

public sealed class PersistentPropertyFloat : PersistentPropertyBase
{
    /// <summary>The value until one has been stored.</summary>
    [Serialized] private float _default = 1f;

    [Serialized] private HostFloatEvent _setInitialValueOut = new();

    private float _currentValue;

    public void SaveValue(float newValue)
    {
        if (newValue != _currentValue && FullKey is { } key)
            Persistence.Player.SetFloat(key, newValue);
        _currentValue = newValue;
    }

    protected override void InitializeCurrentValue()
    {
        _currentValue = FullKey is { } key ? Persistence.Player.GetFloat(key, _default) : _default;
        _setInitialValueOut.Invoke(_currentValue);
    }
}
