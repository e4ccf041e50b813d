namespace Ostrevan;

/// <summary>Activates entities when it is created.</summary>
public sealed class RuntimeActivator : Behaviour
{
    [Serialized] private Entity?[] _globalObjects = [];

    protected override void WhenCreated()
    {
        for (int i = _globalObjects.Length - 1; i >= 0; i--)
            _globalObjects[i].OrNull()?.Active = true;
    }
}

/// <summary>Deactivates entities when it is created.</summary>
public sealed class RuntimeDeactivator : Behaviour
{
    [Serialized] private bool _deactivateMyObject = true;
    [Serialized] private Entity?[] _objectsToDeactivate = [];

    protected override void WhenCreated()
    {
        for (int i = _objectsToDeactivate.Length - 1; i >= 0; i--)
            _objectsToDeactivate[i].OrNull()?.Active = false;
        if (_deactivateMyObject)
            Entity.Active = false;
    }
}

/// <summary>Destroys entities and components when it is created, and then itself.</summary>
public class RuntimeDestroyer : Behaviour
{
    /// <summary>Whether the own entity goes too, rather than only this component.</summary>
    [Serialized] private bool _destroyMyObject = true;

    [Serialized] private Entity?[] _objectsToDestroy = [];
    [Serialized] private Component?[] _components = [];

    protected override void WhenCreated()
    {
        for (int i = _objectsToDestroy.Length - 1; i >= 0; i--)
            Lifetime.Destroy(_objectsToDestroy[i]);
        foreach (var component in _components)
            Lifetime.Destroy(component);
        Array.Clear(_components);
        Lifetime.Destroy(_destroyMyObject ? Entity : this);
    }
}

/// <summary>Removes a designer's aids, which no player should see.</summary>
public sealed class RuntimeProductionDestroyer : RuntimeDestroyer;

/// <summary>Fires its wires when it is created.</summary>
public sealed class ExecuteWhenSceneLoaded : Behaviour
{
    [Serialized] private AdvancedEvent _event = new();

    protected override void WhenCreated() => _event.Invoke();
}
