/*
 * Shows the setting's value when the toggle starts, then passes its changes to the subclass's IsOn
 * until it is destroyed.
 */
namespace Ostrevan;

/// <summary>Ties the toggle on its entity to one setting.</summary>
public abstract class ToggleBase : Behaviour
{
    private ToggleButton? _toggle;

    public abstract bool IsOn { get; set; }

    protected override void WhenStarted()
    {
        _toggle = Entity.Require<ToggleButton>();
        if (Entity.Get<ToggleEvents>() is { } events)
            events.SetIsOn(IsOn);
        else
            _toggle.IsOn = IsOn;
        // Added last, so that showing the initial value does not write it back.
        _toggle.Changed.AddListener(OnToggleValueChanged);
    }

    protected override void WhenDestroyed() => _toggle?.Changed.RemoveListener(OnToggleValueChanged);

    private void OnToggleValueChanged(bool isOn) => IsOn = isOn;
}
