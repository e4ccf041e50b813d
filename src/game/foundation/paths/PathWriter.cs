using System.Text;
using static Ostrevan.PathTextOptions;

namespace Ostrevan;

/// <summary>Writes path texts without allocating, but for a text that is returned. Main thread only.</summary>
internal sealed class PathWriter(PathTextOptions defaults, StringBuilder builder, Stack<string> names)
{
    /// <param name="reverse">Whether the names run from the object up to its root, with the scene last.</param>
    /// <param name="hideSwitch">Whether a behaviour is written as any component, without its enabled word.</param>
    public string Text(EngineObject? obj, PathTextOptions? options, bool reverse = false, bool hideSwitch = false)
    {
        Append(obj, builder.Clear(), options, reverse, hideSwitch);
        return builder.ToString();
    }

    /// <inheritdoc cref="Text"/>
    public void Append(
        EngineObject? obj, StringBuilder sb, PathTextOptions? options, bool reverse = false, bool hideSwitch = false)
    {
        options ??= defaults;
        if (!obj.Exists())
        {
            AddNullPlaceholder(sb, options);
            return;
        }

        var entity = obj as Entity ?? (obj as Component)?.Entity;
        AddObjectState(obj, entity, hideSwitch ? null : obj as Behaviour, sb, options);
        sb.Append(options.PathQuote);
        if (entity is null)
            GetGenericObjectPath(obj, sb, options);
        else if (reverse)
            AddNamesUpward(entity, sb, options);
        else
            AddNamesDownward(entity, sb, options);
        if (obj is not Entity)
            AddObjectType(obj.GetType(), sb, options);
        sb.Append(options.PathQuote);
    }

    private static void AddNullPlaceholder(StringBuilder sb, PathTextOptions options) =>
        sb.Append(options.PathQuote).Append(options.NullPlaceholder).Append(options.PathQuote);

    private static void AddObjectState(
        EngineObject obj, Entity? entity, Behaviour? behaviour, StringBuilder sb, PathTextOptions options)
    {
        if (options.StateFlags == ObjectStateFlags.None)
            return;

        string? separator = null;
        sb.Append(options.StateStart);
        if (BeginWord(ObjectStateFlags.InstanceId))
            sb.Append(obj.InstanceId);
        if (entity is not null && BeginWord(ObjectStateFlags.Active))
            sb.Append(entity.Active ? options.StateActive : options.StateHidden);
        if (behaviour is not null && BeginWord(ObjectStateFlags.Enabled))
            sb.Append(behaviour.Enabled ? options.StateEnabled : options.StateDisabled);
        sb.Append(options.StateEnd);

        bool BeginWord(ObjectStateFlags word)
        {
            if ((options.StateFlags & word) == 0)
                return false;

            sb.Append(separator);
            separator = options.StateSeparator;
            return true;
        }
    }

    private static void GetGenericObjectPath(EngineObject obj, StringBuilder sb, PathTextOptions options) =>
        sb.Append(options.AddAssetPath ? options.AssetPathSeparator : null).Append(obj.Name);

    private void AddNamesDownward(Entity entity, StringBuilder sb, PathTextOptions options)
    {
        if (options.AddAssetPath)
            sb.Append(AssetPart(entity)).Append(options.AssetPathSeparator);
        for (var step = entity.Transform.Parent; step is not null; step = step.Parent)
            names.Push(step.Name);
        while (names.TryPop(out string? ancestor))
            sb.Append(ancestor).Append(options.RelativePathStemSeparator);
        sb.Append(entity.Name);
    }

    private static void AddNamesUpward(Entity entity, StringBuilder sb, PathTextOptions options)
    {
        sb.Append(entity.Name);
        for (var step = entity.Transform.Parent; step is not null; step = step.Parent)
            sb.Append(options.RelativePathStemSeparator).Append(step.Name);
        if (options.AddAssetPath)
            sb.Append(options.AssetPathSeparator).Append(AssetPart(entity));
    }

    private static string? AssetPart(Entity entity) =>
        entity.Scene is { IsValid: true } scene ? scene.PathOrName() : null;

    private static void AddObjectType(Type type, StringBuilder sb, PathTextOptions options)
    {
        if (options.TypeVerbosity == ObjectTypeVerbosity.None)
            return;

        string? name = options.TypeVerbosity switch
        {
            ObjectTypeVerbosity.Default => type.ToString(),
            ObjectTypeVerbosity.Name => type.Name,
            ObjectTypeVerbosity.FullName => type.FullName,
            ObjectTypeVerbosity.AssemblyQualifiedName => type.AssemblyQualifiedName,
            _ => null,
        };
        sb.Append(options.TypeStart).Append(name).Append(options.TypeEnd);
    }
}
