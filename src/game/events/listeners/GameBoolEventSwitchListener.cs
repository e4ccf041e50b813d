namespace Ostrevan;

/// <summary>Fires one set of wires for true and another for false.</summary>
public sealed class GameBoolEventSwitchListener : TypedEventListener<bool>
{
    public GameBoolEvent Event = null!;
    public QuickEvent On = new();
    public QuickEvent Off = new();

    protected override GameEvent<bool> Source => Event;

    public override void OnEventRaised(bool value) => (value ? On : Off).Invoke();
}
