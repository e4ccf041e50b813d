using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Destroys entities and components.</summary>
public sealed class DestroyOut : NodeBase
{
    [Serialized] private Entity?[] _entities = [];
    [Serialized] private Component?[] _components = [];

    /// <summary>Seconds; with 0 they go at the end of the frame.</summary>
    [Unit("seconds")]
    [Serialized] private float _delay;

    [Inlet]
    public void Destroy()
    {
        foreach (var entity in _entities)
            Lifetime.Destroy(entity, _delay);
        foreach (var component in _components)
            Lifetime.Destroy(component, _delay);
        (_entities, _components) = ([], []);
    }
}
