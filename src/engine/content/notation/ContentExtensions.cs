namespace Ostrevan.Engine;

/// <summary>Gives a record, component or asset a notation of its own in content files.</summary>
public interface IReadFromContent
{
    /// <summary>
    /// Reads the node into this instance. <see cref="ContentReader.ReadFields"/> gives the usual form.
    /// </summary>
    void Read(DataNode node, ContentReader reader);
}

/// <summary>Marks an asset type as a plain value: it can be written in place, and equal ones are shared.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class InlineAssetAttribute : Attribute;

/// <summary>Rewrites an entity that has the macro's key into plain notation, before its template is applied.</summary>
public interface IContentMacro
{
    DataMap Expand(DataMap entity, ContentReader reader);
}

[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentMacroAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
