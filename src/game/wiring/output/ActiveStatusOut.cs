namespace Vorn.Wiring;

/// <summary>Switches a component, then an entity, on or off. Either may be left out.</summary>
public sealed class ActiveStatusOut : NodeBase
{
    [Serialized] private Behaviour? _targetComponent;
    [Serialized] private Entity? _targetEntity;

    [Inlet]
    public void Enable() => Switch(true);

    [Inlet]
    public void Disable() => Switch(false);

    private void Switch(bool isOn)
    {
        if (!Enabled)
            return;

        _targetComponent.OrNull()?.Enabled = isOn;
        _targetEntity.OrNull()?.Active = isOn;
    }
}
