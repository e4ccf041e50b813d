namespace Ostrevan.Engine;

// Lookups match subclasses and interfaces, in order of adding. Hierarchy searches go depth first, root first; they
// always look at the entity they start from, and skip other inactive entities unless asked.
public sealed partial class Entity
{
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Get(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    /// <summary>The component that the caller cannot work without; a missing one is a fault in the content.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component => Get<T>() ?? Add<T>();

    public T[] GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>Replaces the contents of <paramref name="results"/>.</summary>
    public void GetAll<T>(List<T> results) where T : class
    {
        results.Clear();
        CollectOwn(results);
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.Entity.Active) && child.Entity.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        using var results = ScratchList<T>.Rent();
        Collect(results.Items, includeInactive);
        return [.. results.Items];
    }

    /// <summary>Replaces the contents of <paramref name="results"/>.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Collect(results, includeInactive);
    }

    /// <summary>Looks at this entity, then at each ancestor.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (var step = Transform; step is not null; step = step.Parent)
        {
            if ((includeInactive || step.Entity.Active || step == Transform) && step.Entity.Get<T>() is { } found)
                return found;
        }

        return null;
    }

    internal void Collect<T>(List<T> results, bool includeInactive) where T : class
    {
        CollectOwn(results);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Entity.Active)
                child.Entity.Collect(results, includeInactive);
        }
    }

    private void CollectOwn<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }
    }
}
