using System.Text;

namespace Ostrevan.Engine;

/// <summary>The read-only files of the content folder, by paths with '/' that cannot lead out of it.</summary>
public static class ContentFiles
{
    private static readonly Dictionary<string, byte[]> InMemory = [];

    public static string Folder => Application.Host.ContentFolder;

    /// <summary>The nearest "content" folder at or above the program's own: beside it when published.</summary>
    public static string FindDefaultFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ProjectSettings.Key + ContentLibrary.Extension)))
                return candidate;
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>Adds a file, or hides the one on disk, for this run.</summary>
    public static void Overlay(string path, string text) => Overlay(path, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="Overlay(string, string)"/>
    public static void Overlay(string path, byte[] bytes) => InMemory[path] = bytes;

    public static bool Exists(string path) =>
        InMemory.ContainsKey(path) || (StaysInside(path) && File.Exists(Path.Combine(Folder, path)));

    public static Stream Open(string path)
    {
        if (InMemory.TryGetValue(path, out byte[]? bytes))
            return new MemoryStream(bytes, writable: false);
        return StaysInside(path)
            ? File.OpenRead(Path.Combine(Folder, path))
            : throw new FileNotFoundException("A content path cannot lead out of the content folder.", path);
    }

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>The paths of all files in and below a folder ("" for all), sorted.</summary>
    public static IEnumerable<string> List(string folder)
    {
        string onDisk = Path.Combine(Folder, folder);
        var files = (folder == "" || StaysInside(folder)) && Directory.Exists(onDisk)
            ? Directory.EnumerateFiles(onDisk, "*", SearchOption.AllDirectories)
            : [];
        return files.Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Union(InMemory.Keys.Where(path => folder == "" || path.StartsWith(folder + '/')))
            .Order(StringComparer.Ordinal);
    }

    private static bool StaysInside(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && path.Split('/').All(name => name is not ("" or "." or ".."));
}
