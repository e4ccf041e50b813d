namespace Ostrevan.Engine;

/// <summary>Finds the handlers of interface events and calls them.</summary>
public static class UiEvents
{
    public static Action<IMoveHandler, MoveData> DefaultMoveDispatch { get; } =
        (handler, move) => handler.WhenMoved(move);

    /// <summary>Every move event reaches its handlers through this; a game may put its own rules here.</summary>
    public static Action<IMoveHandler, MoveData> MoveDispatch { get; set; } = DefaultMoveDispatch;

    /// <summary>Calls the entity's live handlers. A missing or destroyed entity hears nothing.</summary>
    public static void Send<THandler, TData>(Entity? target, TData data, Action<THandler, TData> call)
        where THandler : class => target.OrNull()?.Notify(data, call);

    /// <summary>Sends to the nearest handler at or above the entity, and returns that handler's entity.</summary>
    public static Entity? Bubble<THandler, TData>(Entity? start, TData data, Action<THandler, TData> call)
        where THandler : class
    {
        var target = HandlerOf<THandler>(start);
        Send(target, data, call);
        return target;
    }

    /// <summary>The nearest entity at or above this one that has a live handler.</summary>
    public static Entity? HandlerOf<THandler>(Entity? start)
    {
        for (var step = start.OrNull()?.Transform; step is not null; step = step.Parent)
        {
            foreach (var component in step.Entity.Components)
            {
                if (component is THandler && component.IsLive)
                    return step.Entity;
            }
        }

        return null;
    }
}
