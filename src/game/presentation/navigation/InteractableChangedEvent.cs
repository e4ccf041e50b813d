namespace Ostrevan;

/// <summary>Switches its entity's widget on or off, and reports the state at the start and on each change.</summary>
public sealed class InteractableChangedEvent : Behaviour
{
    [Serialized] private HostEvent _becameInteractable = new();
    [Serialized] private HostEvent _becameNonInteractable = new();

    private Selectable? _selectable;

    private Selectable Widget => _selectable ??= Entity.Require<Selectable>();

    public void SetInteractable(bool value)
    {
        if (Widget.Interactable == value)
            return;

        Widget.Interactable = value;
        Report();
    }

    protected override void WhenStarted() => Report();

    private void Report() => (Widget.Interactable ? _becameInteractable : _becameNonInteractable).Invoke();
}
