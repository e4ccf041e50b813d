namespace Ostrevan;

/// <summary>Lets code listen to an event with a plain callback.</summary>
public sealed class GameEventListenerAction : IGameEventListener
{
    private GameEvent? _gameEvent;
    private Action? _action;

    /// <summary>An earlier registration stays in place.</summary>
    public void Register(GameEvent gameEvent, Action action)
    {
        _gameEvent = gameEvent;
        _action = action;
        gameEvent.RegisterListener(this);
    }

    public void Unregister()
    {
        _gameEvent?.UnregisterListener(this);
        _gameEvent = null;
        _action = null;
    }

    // A raise that is under way still reaches a listener that has just unregistered.
    public void OnEventRaised() => _action?.Invoke();
}
