using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>An object of a scene or a template: a name, a transform and components.</summary>
public sealed partial class Entity : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _active = true;

    /// <summary>Makes an empty entity under a parent, or at the root of the active scene.</summary>
    public Entity(string name = "New Entity", Transform? parent = null) : this(name, active: true)
    {
        if (parent is null)
            Scenes.Active.Adopt(this);
        else
            Transform.SetParent(parent, keepWorldPose: false);
        RefreshActivity();
    }

    /// <summary>Makes an entity that is in no scene, so that none of its components runs yet.</summary>
    internal Entity(string name, bool active)
    {
        Name = name;
        _active = active;
        Transform = new Transform { Entity = this };
        _components.Add(Transform);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    /// <summary>An index into <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Notify<ILayerChanged>(static listener => listener.WhenLayerChanged());
        }
    }

    /// <summary>The scene that holds the entity; null for a template.</summary>
    public Scene? Scene => Transform.Root.Entity.RootScene;

    /// <summary>
    /// The entity's own switch. Setting it runs the creation, enable or disable steps inside the call.
    /// </summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether the entity is in a scene and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// All components in order of adding, the transform first. Do not add or destroy while walking it.
    /// </summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>The scene of a root entity; null below the root.</summary>
    internal Scene? RootScene { get; set; }

    /// <summary>Counts deactivations; a routine lives only as long as the count it started under.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Adds a component. <paramref name="setUp"/> runs before its creation and enable steps.</summary>
    public T Add<T>(Action<T>? setUp = null) where T : Component
    {
        var component = (T)StoredType.Of(typeof(T)).CreateFilled();
        Attach(component);
        setUp?.Invoke(component);
        component.Reconcile();
        return component;
    }

    public Component Add(Type type)
    {
        var component = (Component)StoredType.Of(type).CreateFilled();
        Attach(component);
        component.Reconcile();
        return component;
    }

    /// <summary>Calls every live component that implements <typeparamref name="T"/>; exceptions are logged.</summary>
    public void Notify<T>(Action<T> message) where T : class => Notify<T, Action<T>>(message, static (c, m) => m(c));

    /// <inheritdoc cref="Notify{T}"/>
    public void Notify<T, TArgument>(TArgument argument, Action<T, TArgument> message) where T : class
    {
        using var listeners = ScratchList<Component>.Rent();
        foreach (var component in _components)
        {
            if (component is T)
                listeners.Items.Add(component);
        }

        foreach (var component in listeners.Items)
        {
            if (component.IsLive && component is T listener)
                Callbacks.Run(listener, argument, message);
        }
    }

    internal void Attach(Component component)
    {
        component.Entity = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Settles the whole subtree's activity first, so that every step sees the final state.</summary>
    internal void RefreshActivity()
    {
        using var affected = ScratchList<Component>.Rent();
        SettleActivity(affected.Items);
        foreach (var component in affected.Items)
            component.Reconcile();
    }

    internal void SettleActivity(List<Component> affected)
    {
        bool active = _active && (Transform.Parent?.Entity.ActiveInHierarchy ?? RootScene is not null);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        if (!active)
            Deactivations++;
        affected.AddRange(Components[1..]);
        foreach (var child in Transform.Children)
            child.Entity.SettleActivity(affected);
    }

    internal override void RunDestruction()
    {
        using var doomed = ScratchList<Component>.Rent();
        GetAllInChildren(doomed.Items, includeInactive: true);
        foreach (var component in doomed.Items)
            component.IsDying = component.Entity.IsDying = true;
        foreach (var component in doomed.Items)
            component.Reconcile();
        foreach (var component in doomed.Items)
            component.RunDestructionStep();

        Transform.Unlink();
        foreach (var component in doomed.Items)
        {
            component.MarkDestroyed();
            component.Entity.IsDestroyed = true;
            component.Entity.ActiveInHierarchy = false;
        }
    }
}

/// <summary>Told, while live, that its entity moved to another layer.</summary>
public interface ILayerChanged
{
    void WhenLayerChanged();
}
