namespace Ostrevan.Engine;

/// <summary>
/// A scene, template or asset with every template, parameter, loop, macro and override worked in, as the loader
/// builds it, written out line by line. For tools that show where a thing comes from.
/// </summary>
public static class PlanPrinter
{
    // Lists and maps up to this many characters stay on one line.
    private const int LongestInline = 70;

    /// <summary>The expanded lines of a key or alias; nothing, and reported, for a key that names nothing.</summary>
    public static List<PlanLine> Print(string key)
    {
        List<PlanLine> lines = [];
        key = ContentLibrary.Unalias(key);
        var type = ContentLibrary.TypeOf(key);
        var file = ContentLibrary.Describe(key) ?? Planner.LocateTemplate(key);
        if (file is null)
        {
            ContentProblems.Report(new SourceLine(key, 0), $"there is no scene, template or asset '{key}'");
            return lines;
        }

        if (file["assets"] is { } assets)
        {
            foreach (var entry in ContentProblems.ExpectMap(assets))
                lines.AddRange(Print($"{key}/{entry.Name}"));
        }
        else if (type == typeof(Scene))
        {
            lines.Add(new PlanLine(0, "scene:", file.Source));
            foreach (var (name, root) in Planner.PlanScene(file).Children)
                AddEntity(lines, 1, name, root);
        }
        else if (type is not null && type != typeof(Entity))
        {
            if (Planner.PlanAsset(Parameters.Bind(file, null), null) is { } asset)
            {
                lines.Add(new PlanLine(0, $"{key}: {asset.Type.FullName}", file.Source));
                AddFields(lines, 1, asset.Fields);
            }
        }
        else
        {
            AddEntity(lines, 0, key[(key.LastIndexOf('/') + 1)..], Planner.PlanTemplate(file));
        }

        return lines;
    }

    private static void AddEntity(List<PlanLine> lines, int depth, string name, EntityPlan plan)
    {
        string templates = plan.TopOf.IsEmpty ? "" : $"  # from {string.Join(", built on ", plan.TopOf.Reverse())}";
        lines.Add(new PlanLine(depth, $"{name}:{templates}", plan.Settings.Source));
        AddFields(lines, depth + 1, plan.Settings);
        if (!plan.Components.IsEmpty)
            lines.Add(new PlanLine(depth + 1, "components:", plan.Components[0].Declared));
        foreach (var component in plan.Components)
        {
            string alias = component.Alias is null ? "" : $" as {component.Alias}";
            lines.Add(new PlanLine(depth + 2, $"- {component.Type.FullName}{alias}", component.Declared));
            AddFields(lines, depth + 3, component.Fields);
        }

        if (!plan.Children.IsEmpty)
            lines.Add(new PlanLine(depth + 1, "children:", plan.Children[0].Plan.Settings.Source));
        foreach (var (childName, child) in plan.Children)
            AddEntity(lines, depth + 2, childName, child);
    }

    private static void AddFields(List<PlanLine> lines, int depth, DataMap fields)
    {
        foreach (var (key, value) in fields)
            AddValue(lines, depth, $"{key.Text}:", key.Source, value);
    }

    private static void AddValue(List<PlanLine> lines, int depth, string heading, SourceLine keyLine, DataNode value)
    {
        var written = value.Source.File == "" ? keyLine : value.Source;
        if (Inline(value) is { Length: <= LongestInline } text)
        {
            // Parameters carry values from other lines into a list or a map.
            string[] others = [.. Scalars(value).Select(scalar => scalar.Source).Where(line => line != written)
                .Distinct().Select(line => line.ToString())];
            string[] notes = [.. value is DataObject { Note: { } note } ? [note] : Array.Empty<string>(),
                .. others.Length == 0 ? [] : new[] { $"with {string.Join(", ", others)}" }];
            lines.Add(new PlanLine(depth, notes.Length == 0 ? $"{heading} {text}"
                : $"{heading} {text}  # {string.Join("; ", notes)}", written));
            return;
        }

        lines.Add(new PlanLine(depth, heading, keyLine));
        if (value is DataMap map)
        {
            AddFields(lines, depth + 1, map);
            return;
        }

        foreach (var item in (DataList)value)
            AddValue(lines, depth + 1, "-", item.Source, item);
    }

    private static IEnumerable<DataScalar> Scalars(DataNode node) => node switch
    {
        DataScalar scalar => [scalar],
        DataList list => list.SelectMany(Scalars),
        DataMap map => map.SelectMany(entry => Scalars(entry.Value)),
        _ => [],
    };

    private static string Inline(DataNode node) => node switch
    {
        DataScalar { IsQuoted: true } scalar => $"\"{scalar.Text}\"",
        DataScalar scalar => scalar.IsNull ? "null" : scalar.Text,
        DataList list => $"[{string.Join(", ", list.Select(Inline))}]",
        DataMap map => map.Count == 0 ? "{}" : $"{{ {string.Join(", ", map.Select(e => $"{e.Name}: {Inline(e.Value)}"))} }}",
        DataObject { Value: var value } => Computed(value),
        _ => node.ToString()!,
    };

    /// <summary>A value that a macro computed, written as content would write it where it can be.</summary>
    private static string Computed(object value) => value switch
    {
        Vector2 v => Numbers(v.X, v.Y),
        Vector3 v => Numbers(v.X, v.Y, v.Z),
        // Pitch, yaw and roll, as a rotation is written; a half turn or more the other way reads better below zero.
        Quaternion q => Numbers([.. new[] { q.EulerAngles.X, q.EulerAngles.Y, q.EulerAngles.Z }
            .Select(degrees => degrees > 180f ? degrees - 360f : degrees)]),
        Mesh mesh => $"a mesh of {mesh.Vertices.Length} vertices",
        System.Collections.ICollection items => $"a list of {items.Count} {value.GetType().GetElementType()?.Name}",
        _ => $"a {value.GetType().Name}",
    };

    // Rounded for reading: a thousandth of a unit or a degree is below what anyone places by hand.
    private static string Numbers(params float[] numbers) =>
        $"[{string.Join(", ", numbers.Select(n => MathF.Round(n, 3) is var r && r == 0f ? "0"
            : r.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)))}]";
}
