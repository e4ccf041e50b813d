using System.Text;

namespace Ostrevan.Engine;

public static class SafeFile
{
    /// <summary>The suffix of a copy kept of a file that the game could not read.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>Held by every write and rename, so that the process can end between two of them.</summary>
    private static readonly Lock Writing = new();

    /// <summary>
    /// Writes a new file beside the path, flushed to the disk, and renames it over the path, so that neither a crash nor
    /// a power cut can leave anything but the old bytes or the new ones. What is at the path is replaced, never written
    /// through: a link there is replaced by the file, and a file that another program renamed there is found by its name.
    /// </summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="WriteText"/>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        lock (Writing)
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(folder);
            var stream = CreateTemporary(path, out string temporary);
            try
            {
                using (stream)
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                File.Move(temporary, path, overwrite: true);
            }
            catch
            {
                File.Delete(temporary);
                throw;
            }

            FolderSync.Flush(folder);
        }
    }

    /// <summary>
    /// For a process about to end at once: waits up to <paramref name="wait"/> for a write or rename under way to end,
    /// and lets no other begin on any thread. False when the one under way did not end in time; its file then still
    /// holds the old bytes.
    /// </summary>
    public static bool StopWriting(TimeSpan wait) => Writing.TryEnter(wait);

    /// <summary>
    /// Opens the file at the path, made when missing, for this process alone; null when another process holds it. The
    /// system lets go of it when its holder ends, however that ends. A link at the path is removed, never followed.
    /// </summary>
    public static FileStream? TryHold(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return null;
        }
    }

    /// <summary>Whether the exception is the file system's doing, and not a fault of the program.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether anything, even a link that leads nowhere, has the name.</summary>
    public static bool IsTaken(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// The path with <see cref="DamagedSuffix"/>, numbered from 2 when that is taken, so that no earlier copy is lost.
    /// </summary>
    public static string DamagedCopyPath(string path)
    {
        string copy = path + DamagedSuffix;
        for (int number = 2; IsTaken(copy); number++)
            copy = $"{path}{DamagedSuffix}.{number}";
        return copy;
    }

    /// <summary>
    /// Renames the file at the path (a link itself, not what it leads to) to a free damaged copy's name, and returns
    /// that name. A folder in the file's place is no damage of the game's, and stays.
    /// </summary>
    public static string MoveAside(string path)
    {
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            throw new IOException($"A folder is in the place of {Path.GetFileName(path)}.");

        lock (Writing)
        {
            string copy = DamagedCopyPath(path);
            File.Move(path, copy);
            return copy;
        }
    }

    /// <summary>
    /// Reads a plain file of at most <paramref name="limit"/> bytes. Pipes and devices are never read past what they
    /// claim to hold, so none of them can block or fill the memory.
    /// </summary>
    public static FileFound TryReadPlain(string path, long limit, out byte[] bytes)
    {
        bytes = [];
        if (!IsTaken(path))
            return FileFound.Missing;

        using var file = OpenToRead(path);
        return ReadPlain(file, limit, out bytes);
    }

    /// <summary>Reads the whole of an open file from its start; see <see cref="TryReadPlain"/>.</summary>
    public static FileFound ReadPlain(FileStream file, long limit, out byte[] bytes)
    {
        bytes = [];
        if (!file.CanSeek || (file.CanWrite && !CanBeCut(file)))
            return FileFound.NotPlain;

        long length = file.Length;
        if (length > limit)
            return FileFound.TooLarge;

        // One byte more than the file claims tells a device that never ends from a file.
        byte[] read = new byte[length + 1];
        file.Position = 0;
        int total = 0;
        while (total < read.Length && file.Read(read, total, read.Length - total) is > 0 and var count)
            total += count;
        if (total > length)
            return FileFound.NotPlain;

        bytes = read[..total];
        return FileFound.Plain;
    }

    /// <summary>
    /// A file made by this call under a name of its own, which nothing else can have planted or be writing: an existing
    /// file, or a link even to nowhere, makes the open fail rather than be followed, and another name is drawn.
    /// </summary>
    private static FileStream CreateTemporary(string path, out string temporary)
    {
        for (int attempt = 1; ; attempt++)
        {
            temporary = $"{path}.{Random.Shared.NextInt64():x16}.tmp";
            try
            {
                return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            }
            catch (IOException) when (attempt < 4 && IsTaken(temporary))
            {
            }
        }
    }

    /// <summary>The system's word for a file that another process has for itself.</summary>
    private static bool IsHeldElsewhere(IOException exception)
    {
        const int unixWouldBlock = 11, appleWouldBlock = 35, windowsSharing = 32, windowsLock = 33;
        if (OperatingSystem.IsWindows())
            return (exception.HResult & 0xFFFF) is windowsSharing or windowsLock;
        return exception.HResult == (OperatingSystem.IsMacOS() ? appleWouldBlock : unixWouldBlock);
    }

    /// <summary>Only a plain file can be cut; setting its own length changes nothing in it.</summary>
    private static bool CanBeCut(FileStream file)
    {
        try
        {
            file.SetLength(file.Length);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    // For reading and writing first: a pipe opened only for reading would wait for a writer.
    private static FileStream OpenToRead(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception exception) when (IsFileError(exception) && exception is not FileNotFoundException)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        }
    }
}
