namespace Ostrevan;

public enum DollyCartEventMode
{
    NoLimit,
    OneShot,
}

/// <summary>Wires that fire at a place on a cart's path.</summary>
[Serializable]
public sealed class DollyCartEvent
{
    /// <summary>From the cart's start, in its units; drawn anew for each run.</summary>
    public PlusMinusFloat Position = new();

    [Serialized] private QuickEvent _event = new();
    [Serialized] private DollyCartEventMode _mode;

    private bool _invoked;
    private Action<DollyCartEvent>? _selectedAction;

    public void Invoke(EngineObject owner)
    {
        if (_invoked && _mode == DollyCartEventMode.OneShot)
            return;

        _invoked = true;
        _event.Invoke(owner);
    }

    public void UpdateRandomPosition() => Position.UpdateRandomValue();

    public void Restart() => _invoked = false;

    public void SetMode(DollyCartEventMode mode) => _mode = mode;

    public void RegisterSelectedAction(Action<DollyCartEvent> action) => _selectedAction = action;

    public void Select() => _selectedAction?.Invoke(this);
}
