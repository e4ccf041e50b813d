namespace Ostrevan;

/// <summary>What all listeners of game events have in common.</summary>
public interface IGameEventListenerBase;

public interface IGameEventListener : IGameEventListenerBase
{
    void OnEventRaised();
}

public interface IGameEventListener<T> : IGameEventListenerBase
{
    void OnEventRaised(T value);
}

/// <summary>Called after the plain listeners, and told which event was raised.</summary>
public interface IGameEventListenerSender : IGameEventListenerBase
{
    void OnEventRaised(GameEvent sender);
}

/// <inheritdoc cref="IGameEventListenerSender"/>
public interface IGameEventListenerSender<TValue> : IGameEventListenerBase
{
    void OnEventRaised(GameEvent<TValue> sender, TValue value);
}

/// <summary>Called after all other listeners, lowest priority first and equal ones in order of registering.</summary>
public interface IGameEventListenerPriority : IGameEventListener
{
    int Priority { get; }
}

/// <inheritdoc cref="IGameEventListenerPriority"/>
public interface IGameEventListenerPriority<T> : IGameEventListener<T>
{
    int Priority { get; }
}
