/*
 * Builds all entities and components of a plan first and reads the component fields in a second
 * step, so that a field can refer to something built later. The constructor fills the lists
 * through Build; ReadFields must be called afterwards. Resolve finds what a path means by walking
 * the finished tree with Descend, using the aliases and template tops that Build noted.
 */
namespace Ostrevan.Engine;

/// <summary>Builds the entities of a plan, outside any scene, and finds what the paths in their fields mean.</summary>
internal sealed class Hierarchy
{
    private readonly List<(Component Component, ComponentPlan Plan)> _components = [];
    /// <summary>
    /// Aliases belong to one entity, so two entities can use the same one.
    /// </summary>
    private readonly Dictionary<(Entity Owner, string Alias), Component> _aliases = [];
    /// <summary>
    /// One entity can be the top of several template files, hence pairs and not a map from entity
    /// to file.
    /// </summary>
    private readonly HashSet<(Entity Top, string File)> _tops = [];
    /// <summary>
    /// This reader has no hierarchy, as settings are applied while the tree is still being built.
    /// </summary>
    private readonly ContentReader _settings = new();

    /// <summary>Makes every entity and component. Their fields wait for <see cref="ReadFields"/>.</summary>
    public Hierarchy(IEnumerable<(string Name, EntityPlan Plan)> roots) =>
        Roots = [.. roots.Select(root => Build(root.Name, root.Plan, null))];

    /// <summary>
    /// Assigned only once every root is built, so nothing called from Build may use it.
    /// </summary>
    public List<Entity> Roots { get; }

    public void ReadFields()
    {
        // Each component gets its own reader, because the reader's owner is that component's
        // entity.
        foreach (var (component, plan) in _components)
            new ContentReader(this, component.Entity).ReadObject(component, plan.Fields);
    }

    /// <summary>The entity or component at a path written in <paramref name="file"/>; null if there is none.</summary>
    public EngineObject? Resolve(string path, Entity from, string file)
    {
        string[] names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // A leading '/' means the top of the file the path was written in, so a template's paths
        // hold wherever it is placed. A path that fails below that top gives null; the roots are
        // tried only when no top is found.
        if (path.StartsWith('/') && FindTop(from, file) is { } top)
            return Descend(top, names);
        if (names.Length == 0)
            return null;
        if (names[0] is "." or "..")
            return Descend(from, names);

        // A plain path is tried from the entity itself, then from each ancestor, so the nearest
        // match wins. Paths with a leading '/' skip the climb.
        for (var level = path.StartsWith('/') ? null : from; level is not null; level = level.Transform.Parent?.Entity)
        {
            if (Descend(level, names) is { } nearest)
                return nearest;
        }

        return FindRoot(names);
    }

    private Entity Build(string name, EntityPlan plan, Entity? parent)
    {
        // The parent's layer is the default. Settings are applied before the children are built,
        // so they inherit a layer set here.
        var entity = new Entity(name, active: true) { Layer = parent?.Layer ?? 0 };
        if (parent is not null)
            entity.Transform.LinkUnder(parent.Transform);
        foreach (var (key, value) in plan.Settings)
            ApplySetting(entity, key.Text, value);
        foreach (string file in plan.TopOf)
            _tops.Add((entity, file));

        foreach (var componentPlan in plan.Components)
        {
            var component = (Component)StoredType.Of(componentPlan.Type).CreateFilled();
            entity.Attach(component);
            _components.Add((component, componentPlan));
            // The first component keeps a disputed alias; the later one is still built and has its
            // fields read.
            if (componentPlan.Alias is { } alias && !_aliases.TryAdd((entity, alias), component))
                ContentProblems.Report(componentPlan.Fields.Source, $"the alias '{alias}' is taken");
        }

        foreach (var child in plan.Children)
            Build(child.Name, child.Plan, entity);
        return entity;
    }

    private void ApplySetting(Entity entity, string key, DataNode value)
    {
        switch (key)
        {
            case "tag":
                entity.Tag = _settings.ReadTag(value);
                break;
            case "layer":
                entity.Layer = _settings.ReadLayer(value);
                break;
            case "active":
                entity.Active = _settings.Read<bool>(value);
                break;
            case "position":
                entity.Transform.LocalPosition = _settings.Read<Vector3>(value);
                break;
            case "rotation":
                entity.Transform.LocalRotation = _settings.Read<Quaternion>(value);
                break;
            case "scale":
                entity.Transform.LocalScale = _settings.Read<Vector3>(value);
                break;
        }
    }

    /// <summary>
    /// The entity itself is tested before its ancestors.
    /// </summary>
    private Entity? FindTop(Entity? from, string file) =>
        from is null || _tops.Contains((from, file)) ? from : FindTop(from.Transform.Parent?.Entity, file);

    private EngineObject? FindRoot(ReadOnlySpan<string> names)
    {
        foreach (var root in Roots)
        {
            // The first root of that name decides, even if the rest of the path fails below it.
            if (!names.IsEmpty && root.Name == names[0])
                return Descend(root, names[1..]);
        }

        return null;
    }

    /// <summary>
    /// A child is preferred to a component of the same name, and a component can only be the last
    /// part of a path. Going up from a root leads to the roots, so "../Lamp" on one root finds the
    /// root "Lamp" beside it.
    /// </summary>
    private EngineObject? Descend(Entity entity, ReadOnlySpan<string> names) => names switch
    {
        [] => entity,
        [".", .. var rest] => Descend(entity, rest),
        ["..", .. var rest] => entity.Transform.Parent is { } parent ? Descend(parent.Entity, rest) : FindRoot(rest),
        [var name, .. var rest] when entity.Transform.Find(name) is { } child => Descend(child.Entity, rest),
        [var name] => FindComponent(entity, name),
        _ => null,
    };

    private Component? FindComponent(Entity entity, string name)
    {
        if (_aliases.TryGetValue((entity, name), out var aliased))
            return aliased;

        foreach (var component in entity.Components)
        {
            // Base classes count, so a path can name a component by a general type. The first
            // component that matches at any level wins, even if a later one has exactly that type.
            for (var type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name == name)
                    return component;
            }
        }

        return null;
    }
}
