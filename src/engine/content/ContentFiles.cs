using System.Text;

namespace Ostrevan.Engine;

/// <summary>
/// The read-only files of the content folder, by paths with '/' that cannot lead out of it. Only plain files are read,
/// and a link is followed only where it stays inside the folder and does not lead back to a folder that holds it.
/// </summary>
public static class ContentFiles
{
    /// <summary>Deeper than any real folder, and shallow enough that no walk runs long.</summary>
    private const int DeepestFolder = 32;

    /// <summary>Links followed to find one path, as many as a system allows.</summary>
    private const int MostHops = 40;

    private static readonly Dictionary<string, byte[]> InMemory = [];

    private static (string Folder, string Real) _root = ("", "");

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

    /// <summary>Whether something is there, even if it cannot be read: <see cref="WhyUnreadable"/> says why.</summary>
    public static bool Exists(string path) =>
        InMemory.ContainsKey(path) || (StaysInside(path) && IsThere(Path.Combine(Folder, path)));

    /// <summary>Throws an <see cref="IOException"/> whose message is <see cref="WhyUnreadable"/>.</summary>
    public static Stream Open(string path)
    {
        if (InMemory.TryGetValue(path, out byte[]? bytes))
            return new MemoryStream(bytes, writable: false);
        if (!StaysInside(path))
            throw new FileNotFoundException("A content path cannot lead out of the content folder.", path);
        if (WhyUnreadable(path) is { } reason)
            throw new IOException(reason);
        return File.OpenRead(Path.Combine(Folder, path));
    }

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Why what is at a path cannot be read as a file, in words for the one who put it there; null when it can, or
    /// when nothing is there.
    /// </summary>
    public static string? WhyUnreadable(string path)
    {
        if (InMemory.ContainsKey(path) || !StaysInside(path))
            return null;

        string full = Path.Combine(Folder, path);
        if (!IsThere(full))
            return null;
        if (WhyNotFollowed(full) is { } reason)
            return reason;
        if (Directory.Exists(full))
            return "this is a folder, but the game reads it as a file";
        return PlainFiles.IsPlain(full)
            ? null
            : "this is no plain file (a pipe or a device), so the game cannot read it";
    }

    /// <summary>
    /// The paths of all files in and below a folder ("" for all), sorted. Anything else that is there and has no
    /// folder to walk into is listed too, such as a link that is not followed, so that a check can say why.
    /// </summary>
    public static IEnumerable<string> List(string folder)
    {
        string onDisk = Path.Combine(Folder, folder);
        var files = (folder == "" || StaysInside(folder)) && Directory.Exists(onDisk) && WhyNotFollowed(onDisk) is null
            ? Walk(folder, 0)
            : [];
        return files.Union(InMemory.Keys.Where(path => folder == "" || path.StartsWith(folder + '/')))
            .Order(StringComparer.Ordinal);
    }

    private static IEnumerable<string> Walk(string folder, int depth)
    {
        foreach (var entry in new DirectoryInfo(Path.Combine(Folder, folder)).EnumerateFileSystemInfos())
        {
            string path = folder == "" ? entry.Name : $"{folder}/{entry.Name}";
            bool walksIn = Directory.Exists(entry.FullName) && WhyNotFollowed(entry.FullName) is null
                && depth < DeepestFolder && !entry.Name.EndsWith(ContentLibrary.Extension);
            if (!walksIn)
                yield return path;
            else
            {
                foreach (string inner in Walk(path, depth + 1))
                    yield return inner;
            }
        }
    }

    /// <summary>Why a link is not followed; null for what is no link, or one that can be.</summary>
    private static string? WhyNotFollowed(string full)
    {
        if (RealPath(full) is not { } real)
            return "this link leads nowhere";
        string root = RealRoot();
        if (real != root && !real.StartsWith(root + Path.DirectorySeparatorChar))
            return "this link leads out of the content folder";

        // A folder reached again from inside itself would be walked for ever.
        string? parent = RealPath(Path.GetDirectoryName(full)!);
        bool holdsItself = parent is not null
            && (parent == real || parent.StartsWith(real + Path.DirectorySeparatorChar));
        return Directory.Exists(real) && holdsItself ? "this link leads back to a folder that holds it" : null;
    }

    /// <summary>The path with every link along it followed; null when one leads nowhere or round in a circle.</summary>
    private static string? RealPath(string full, int hops = 0)
    {
        if (hops > MostHops)
            return null;

        string real = Path.GetPathRoot(full)!;
        foreach (string name in Path.GetRelativePath(real, Path.GetFullPath(full)).Split(Path.DirectorySeparatorChar))
        {
            if (name is "." or "")
                continue;
            real = Path.Combine(real, name);
            try
            {
                FileSystemInfo entry = new FileInfo(real);
                if (entry.LinkTarget is not null)
                {
                    entry = entry.ResolveLinkTarget(returnFinalTarget: true)!;
                    if (!entry.Exists && !Directory.Exists(entry.FullName))
                        return null;
                    real = RealPath(entry.FullName, hops + 1) ?? "";
                    if (real == "")
                        return null;
                }
            }
            catch (IOException)
            {
                return null;
            }
        }

        return real;
    }

    private static string RealRoot()
    {
        if (_root.Folder != Folder)
            _root = (Folder, RealPath(Folder) ?? Path.GetFullPath(Folder));
        return _root.Real;
    }

    private static bool IsThere(string full) =>
        File.Exists(full) || Directory.Exists(full) || new FileInfo(full).LinkTarget is not null;

    private static bool StaysInside(string path) =>
        !path.AsSpan().ContainsAny('\\', ':', '\0') && path.Split('/').All(name => name is not ("" or "." or ".."));
}
