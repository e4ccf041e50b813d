namespace Ostrevan;

/// <summary>
/// A slot's file. It stays open, and is rewritten in place so that a failed write does not cost the save.
/// </summary>
public sealed class SlotFile(string name, Stream? stream) : IDisposable
{
    /// <summary>
    /// Loads what can be read into the map. A file that cannot be had for writing leaves a slot that cannot save, but
    /// that still holds what the file holds.
    /// </summary>
    public static SlotFile Open(string path, Dictionary<string, object> map)
    {
        FileStream? file = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
            LoadWholeRecords(file, map);

            // Linux would let a second copy of the game write too. The lock is past the end, so readers are free.
            if (OperatingSystem.IsLinux())
                file.Lock(int.MaxValue, 1);
            return new SlotFile(Path.GetFileName(path), file);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            file?.Dispose();
            LoadReadOnly(path, map);
            return new SlotFile(Path.GetFileName(path), null);
        }
    }

    /// <summary>A failure is logged.</summary>
    public void Write(byte[] bytes)
    {
        try
        {
            Rewrite(stream ?? throw new IOException("The file could not be opened for writing."), bytes);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"The game could not be saved to {name}: {exception.Message}");
        }
    }

    public void Dispose() => stream?.Dispose();

    private static void LoadReadOnly(string path, Dictionary<string, object> map)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            LoadWholeRecords(file, map);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Nothing there, or nothing that can be read: the slot begins empty.
        }
    }

    private static void LoadWholeRecords(Stream file, Dictionary<string, object> map)
    {
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        try
        {
            SlotFormat.Load(map, copy);
        }
        catch (Exception exception) when (exception is IOException or FormatException or ArgumentException)
        {
            // The slot keeps the records that came before the damage.
        }
    }

    // Zeros read as records without a value, so the file is sound whichever of these steps is the last to happen.
    private static void Rewrite(Stream file, byte[] bytes)
    {
        if (bytes.Length > file.Length)
            Reserve(file, bytes.Length);

        byte[] padded = new byte[file.Length];
        bytes.CopyTo(padded, 0);
        file.Position = 0;
        file.Write(padded);
        file.SetLength(bytes.Length);
        file.Flush();
    }

    /// <summary>Really writes the added bytes: merely setting the length would claim no space on the disk.</summary>
    private static void Reserve(Stream file, int length)
    {
        long oldLength = file.Position = file.Length;
        try
        {
            file.Write(new byte[length - oldLength]);
        }
        catch (IOException)
        {
            file.SetLength(oldLength);
            throw;
        }
    }
}
