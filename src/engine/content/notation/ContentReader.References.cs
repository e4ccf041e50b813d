/*
 * Turns a node into a reference to an engine object. Text is looked up as a path or key and then
 * fitted to the wanted type by ViewAs; a list or map is read as an asset written in place. A null
 * scalar gives null without a report, whereas text that leads nowhere is reported.
 */
namespace Ostrevan.Engine;

public sealed partial class ContentReader
{
    /// <summary>What a path or, failing that, a key leads to. Reports nothing when it leads nowhere.</summary>
    internal EngineObject? FindTarget(string text, SourceLine source) =>
        _hierarchy?.Resolve(text, Owner!, source.File) ?? ContentLibrary.Load(text);

    private object? ReadReference(DataNode node, Type type)
    {
        if (node is DataScalar { IsNull: true })
            return null;
        if (node is not DataScalar { Text: var text })
            return ReadInlineAsset(node, type);

        bool wantsAsset = type.IsAssignableTo(typeof(DataAsset));
        // Assets are looked up by key alone, so a hierarchy path with the same text cannot take
        // their place.
        var target = wantsAsset ? ContentLibrary.Load(text) : FindTarget(text, node.Source);
        if (target is null)
        {
            Report(node, wantsAsset ? $"unknown key '{text}'" : $"'{text}' is neither a path nor a key");
            return null;
        }

        object? result = ViewAs(target, type);
        if (result is null)
            Report(node, $"'{text}' is no {type.Name} and has none");
        return result;
    }

    /// <summary>
    /// The object itself if it fits the type, otherwise its entity or that entity's fitting component.
    /// </summary>
    internal static object? ViewAs(EngineObject target, Type type)
    {
        if (type.IsInstanceOfType(target))
            return target;

        // Naming one component can thus yield another on the same entity; a target that is neither
        // entity nor component gives null.
        var entity = target as Entity ?? (target as Component)?.Entity;
        return type == typeof(Entity) ? entity : entity?.Get(type);
    }

    private DataAsset? ReadInlineAsset(DataNode node, Type type)
    {
        if (!type.IsDefined(typeof(InlineAssetAttribute), inherit: true))
        {
            Report(node, $"a {type.Name} cannot be written in place; give its path or key");
            return null;
        }

        var asset = ContentLibrary.LoadInline(node, type);
        // A null asset is passed on without calling Mismatch; only an asset of the wrong type gets
        // there.
        return asset is null || type.IsInstanceOfType(asset) ? asset : (DataAsset?)Mismatch(node, type, null);
    }
}
