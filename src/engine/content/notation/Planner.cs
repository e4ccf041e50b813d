/*
 * Turns parsed content into plans for entities, scenes and assets. An entity starts from its
 * template's plan or the one it inherits as a child, then takes its own settings, components,
 * children and removals, in that order. Templates recurse through PlanReference and PlanTemplate,
 * children through WithChild, and both come back to PlanEntity. Finished templates stay in Planned
 * until DropCache, while Expanding holds the chain of files being worked on, which is how a
 * template that contains itself is caught.
 */
namespace Ostrevan.Engine;

/// <summary>Expands templates, macros and overrides into plans.</summary>
internal static class Planner
{
    private static readonly string[] SettingKeys = ["tag", "layer", "active", "position", "rotation", "scale"];
    /// <summary>
    /// PlanEntity takes these keys out before it passes the rest on as arguments, so a template
    /// parameter with one of these names gets no value from there. SettingKeys has to stand above,
    /// since static fields are initialised in textual order.
    /// </summary>
    private static readonly string[] EntityKeys = [.. SettingKeys, "template", "components", "children", "without"];

    private static readonly Dictionary<(string Path, DataMap? Arguments), EntityPlan> Planned = [];
    private static readonly List<string> Expanding = [];

    public static void DropCache() => Planned.Clear();

    public static EntityPlan PlanTemplate(DataMap file, DataMap? arguments = null)
    {
        var key = (file.Source.File, arguments);
        if (Planned.TryGetValue(key, out var plan))
            return plan;

        // Starts from the empty plan, so that the cached result does not depend on where the
        // template is used; PlanEntity lays the user's own keys over it afterwards.
        plan = Inside(file, () => PlanEntity(Parameters.Bind(file, arguments), EntityPlan.Empty));
        // A base template has added its file by now: for 'door' built on 'panel', TopOf reads
        // panel, door.
        return Planned[key] = plan with { TopOf = plan.TopOf.Add(file.Source.File) };
    }

    /// <summary>A plan whose children are the scene's roots.</summary>
    public static EntityPlan PlanScene(DataMap file)
    {
        file = Parameters.Bind(file, null);
        foreach (var entry in file.Without("scene"))
            ContentProblems.Report(entry.Key.Source, $"unknown key '{entry.Name}' beside 'scene'");
        return WithChildren(EntityPlan.Empty, file["scene"]);
    }

    /// <param name="expected">The type to use when the description names none.</param>
    public static AssetPlan? PlanAsset(DataMap description, Type? expected)
    {
        var fields = description.Without("asset", "template");
        var inherited = description.DeriveMap();
        if (description["template"] is { } reference)
        {
            // An asset is given up when its template is missing or contains itself, whereas an
            // entity goes on from an empty plan.
            if (FindTemplate(reference) is not { } file)
                return null;

            var declared = Parameters.Declared(file);
            // Keys that the template declares are bound inside it; the others override its
            // finished fields. With a parameter 'size', 'size: 2' is an argument and 'colour: red'
            // replaces a field.
            var arguments = fields.Filter(name => declared[name] is not null);
            if (Inside(file, () => PlanAsset(Parameters.Bind(file, arguments), expected)) is not { } parent)
                return null;
            (expected, inherited, fields) = (parent.Type, parent.Fields, fields.Filter(name => declared[name] is null));
        }

        // The description's own 'asset' wins over the template's type, which by now stands in
        // expected.
        var type = description["asset"] is { } name ? TypeIndex.Find(name, typeof(DataAsset)) : expected;
        if (type is null && description["asset"] is null)
            ContentProblems.Report(description.Source, "an asset must name its type with 'asset'");
        return type is null ? null : new AssetPlan(type, inherited.OverlaidWith(fields));
    }

    /// <summary>The file that a <c>template</c> value names, if there is one.</summary>
    public static DataMap? LocateTemplate(string key) =>
        ContentLibrary.Describe(key) ?? ContentLibrary.Describe($"templates/{key}");

    private static EntityPlan PlanEntity(DataNode node, EntityPlan plan)
    {
        var map = ExpandMacros(ContentProblems.ExpectMap(node));
        var arguments = map.Without(EntityKeys);
        if (map["template"] is { } reference)
        {
            // Replaces the plan passed in: an overridden child that names a template drops what it
            // inherited.
            plan = PlanReference(reference, arguments);
        }
        else
        {
            foreach (var entry in arguments)
                ContentProblems.Report(entry.Key.Source, $"unknown key '{entry.Name}' of an entity");
        }

        plan = plan with { Settings = plan.Settings.OverlaidWith(map.Filter(SettingKeys.Contains)) };
        plan = WithChildren(WithComponents(plan, map["components"]), map["children"]);
        // Comes last, so that it also strikes components this node or its children have just
        // added.
        return map["without"] is { } left ? Without(plan, ComponentTypes(left)) : plan;
    }

    private static Type[] ComponentTypes(DataNode list) =>
        [.. list.AsItems().Select(name => TypeIndex.Find(name, typeof(Component))).OfType<Type>()];

    /// <summary>The plan with no component of those types, in itself or anywhere below it.</summary>
    private static EntityPlan Without(EntityPlan plan, Type[] types) => plan with
    {
        Components = [.. plan.Components.Where(component => !types.Contains(component.Type))],
        Children = [.. plan.Children.Select(child => (child.Name, Without(child.Plan, types)))],
    };

    private static EntityPlan PlanReference(DataNode reference, DataMap arguments)
    {
        if (FindTemplate(reference) is not { } file)
            return EntityPlan.Empty;

        var declared = Parameters.Declared(file);
        foreach (var entry in arguments.Where(entry => declared[entry.Name] is null))
            ContentProblems.Report(entry.Key.Source, $"template '{reference}' has no parameter '{entry.Name}'");
        return PlanTemplate(file, arguments);
    }

    private static EntityPlan WithComponents(EntityPlan plan, DataNode? list)
    {
        var components = plan.Components.ToList();
        // Positions that no item has matched yet. Each match uses one up: with two inherited
        // lights and three 'Light' items, the first two items change lights 0 and 1 and the third
        // is added. Added components never enter this list, so later items cannot change them.
        var inherited = Enumerable.Range(0, components.Count).ToList();
        foreach (var item in list?.AsItems() ?? [])
        {
            if (PlanComponent(item) is not { } added)
                continue;

            int match =
                inherited.FindIndex(i => components[i].Type == added.Type && components[i].Alias == added.Alias);
            if (match < 0)
            {
                components.Add(added with { Fields = item.DeriveMap().OverlaidWith(added.Fields) });
                continue;
            }

            // A match is a place in inherited, not in components: once 0 is used up the list is
            // [1], and match 0 means component 1.
            int index = inherited[match];
            inherited.RemoveAt(match);
            components[index] = components[index] with { Fields = components[index].Fields.OverlaidWith(added.Fields) };
        }

        return plan with { Components = [.. components] };
    }

    private static ComponentPlan? PlanComponent(DataNode item)
    {
        if (DataEntry.AsTypeAndBody(item) is not var (heading, fields))
        {
            ContentProblems.Report(item.Source, "a component is written 'Type' or 'Type: { fields }'");
            return null;
        }

        // 'Light as lamp' gives 'Light' and 'lamp'; without ' as ' the alias is null.
        string[] words = heading.Text.Split(" as ", 2, StringSplitOptions.TrimEntries);
        return TypeIndex.Find(heading.Derive(words[0]), typeof(Component)) is { } type
            ? new ComponentPlan(type, words.ElementAtOrDefault(1), ContentProblems.ExpectMap(fields), heading.Source)
            : null;
    }

    private static EntityPlan WithChildren(EntityPlan plan, DataNode? node)
    {
        if (node is null)
            return plan;

        // Only inherited children can be overridden: a loop may well give many children the same name.
        int inherited = plan.Children.Count;
        // The count stays right throughout, as WithChild only replaces in place or appends.
        foreach (var (key, child) in ContentProblems.ExpectMap(node))
            plan = WithChild(plan, key.Text, child, inherited);
        return plan;
    }

    private static EntityPlan WithChild(EntityPlan plan, string path, DataNode child, int candidates)
    {
        string[] names = path.Split('/', 2);
        var children = plan.Children;
        // A plain name is sought among the first candidates only; a path such as 'door/handle' may
        // also lead into a child added just before.
        int index = children.FindIndex(0, names.Length > 1 ? children.Count : candidates, c => c.Name == names[0]);
        if (index < 0 && names.Length > 1)
        {
            ContentProblems.Report(child.Source, $"there is no child '{names[0]}' to change");
            return plan;
        }

        var before = index < 0 ? EntityPlan.Empty : children[index].Plan;
        // Each level takes one name off: 'arm/hand/ring' enters arm with 'hand/ring', then hand
        // with 'ring'. A last name that is not found is added there.
        var after =
            names.Length > 1 ? WithChild(before, names[1], child, before.Children.Count) : PlanEntity(child, before);
        children = index < 0 ? children.Add((path, after)) : children.SetItem(index, (names[0], after));
        return plan with { Children = children };
    }

    private static DataMap ExpandMacros(DataMap entity)
    {
        foreach (var (key, macro) in TypeIndex.Macros)
        {
            // Works on the outcome of the macros before it. The key is removed, or PlanEntity
            // would take it for an argument or an unknown key.
            if (entity[key] is not null)
                entity = macro.Expand(entity, new ContentReader()).Without(key);
        }

        return entity;
    }

    /// <summary>
    /// Null means that the mistake is already reported, so callers add no message.
    /// </summary>
    private static DataMap? FindTemplate(DataNode reference)
    {
        var file = LocateTemplate(reference.ToString()!);
        if (file is null)
            ContentProblems.Report(reference.Source, $"unknown template '{reference}'");
        else if (Expanding.Contains(file.Source.ToString()))
            ContentProblems.Report(reference.Source, $"template '{reference}' contains itself");
        else
            return file;
        return null;
    }

    private static T Inside<T>(DataMap file, Func<T> expand)
    {
        Expanding.Add(file.Source.ToString());
        try
        {
            return expand();
        }
        finally
        {
            // Runs after an exception too; a file left behind would make its next use look like a
            // template containing itself.
            Expanding.RemoveAt(Expanding.Count - 1);
        }
    }
}
