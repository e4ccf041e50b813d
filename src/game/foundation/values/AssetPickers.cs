/*
 * Wraps a content path and an optional guid in separate types for files, folders and scenes, so
 * the compiler keeps them apart. The base class holds both strings, reads them from content and
 * supplies the path order that the file and folder types expose. Nothing here loads the target or
 * checks that it exists.
 */
namespace Ostrevan.AssetPicking;

/// <summary>A reference to something in the content folder. In content, its path alone will do.</summary>
[Serializable]
public abstract class AssetPicker(string path, string guid = "") : IReadFromContent
{
    [Serialized] private string _path = path;
    [Serialized] private string _guid = guid;

    public string Path => _path;

    private protected bool HasPath => !string.IsNullOrEmpty(_path);

    /// <summary>Ordinal by path; a missing picker comes first.</summary>
    private protected static int CompareByPath(AssetPicker? x, AssetPicker? y) =>
        string.CompareOrdinal(x?._path, y?._path);

    /// <summary>
    /// A node that is not a map replaces the path alone, with null becoming empty; the guid, and a
    /// scene's enabled flag, keep their values.
    /// </summary>
    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        if (node is DataMap map)
            reader.ReadFields(this, map);
        else
            _path = reader.Read<string>(node) ?? "";
    }
}

[Serializable]
public sealed class FilePicker(string path) : AssetPicker(path), IComparable<FilePicker>
{
    public FilePicker() : this("")
    {
    }

    public bool HasValue => HasPath;

    /// <summary>
    /// Ordinal order goes by character code, so "B" (66) sorts before "a" (97).
    /// </summary>
    public static int Compare(FilePicker? x, FilePicker? y) => CompareByPath(x, y);

    public int CompareTo(FilePicker? other) => Compare(this, other);
}

[Serializable]
public sealed class FolderPicker(string folderPath) : AssetPicker(folderPath), IComparable<FolderPicker>
{
    public FolderPicker() : this("")
    {
    }

    public bool HasValue => HasPath;

    public static int Compare(FolderPicker? x, FolderPicker? y) => CompareByPath(x, y);

    public int CompareTo(FolderPicker? other) => Compare(this, other);
}

[Serializable]
public class ScenePicker(string scenePath, string sceneGuid = "") : AssetPicker(scenePath, sceneGuid)
{
    [Serialized] private bool _isEnabled = true;

    public ScenePicker() : this("")
    {
    }

    /// <summary>
    /// Tells only that a path is set; a disabled scene can still be valid.
    /// </summary>
    public bool IsValid => HasPath;

    public bool IsEnabled => _isEnabled;

    public override string ToString() => Path;
}
