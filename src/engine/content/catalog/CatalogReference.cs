namespace Ostrevan.Engine;

/// <summary>Where the catalog finds something: its own key, and an asset's type, Entity or Scene.</summary>
public sealed record CatalogLocation(string Key, Type Type)
{
    public override string ToString() => Key;
}

/// <summary>A stored key that, unlike a direct reference, loads nothing until it is asked for.</summary>
[Serializable]
public sealed class CatalogReference(string key) : IReadFromContent, IChecked
{
    public string Key = key;

    public CatalogReference() : this("")
    {
    }

    public bool IsSet => Key.Length > 0;

    public override string ToString() => Key;

    void IReadFromContent.Read(DataNode node, ContentReader reader) => Key = reader.Read<string>(node) ?? "";

    void IChecked.Check(ContentCheck check)
    {
        if (IsSet && Catalog.Locate(Key).Count == 0)
            check.Report($"unknown key '{Key}'");
    }
}
