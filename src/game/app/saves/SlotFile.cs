namespace Ostrevan;

/// <summary>
/// A slot's file. It stays open, and is rewritten in place so that a failed write does not cost the save. A file that
/// did not read cleanly is kept beside it, as it was, before it is first written.
/// </summary>
public sealed class SlotFile : IDisposable
{
    /// <summary>Bytes. A real save holds a few thousand; a longer file counts as damaged and is not read.</summary>
    public const long MaxLength = 4 << 20;

    private readonly string _path;
    private readonly string _name;
    private readonly long _maxLength;
    private Stream? _stream;

    /// <summary>The file itself must move aside before the slot is written: it is no plain file, or too long.</summary>
    private bool _mustMoveAside;

    /// <summary>A copy of the file's bytes must be kept before they are overwritten.</summary>
    private bool _mustKeepCopy;

    /// <summary>Once in a run: the copy holds everything that was read, so later damage is in it too.</summary>
    private bool _isCopyKept;

    /// <summary>Another copy of the game holds the file; this one never writes it.</summary>
    private bool _isHeldElsewhere;

    /// <param name="stream">Open for writing, or null when the file could not be opened so.</param>
    public SlotFile(string path, Stream? stream, long maxLength = MaxLength) =>
        (_path, _name, _stream, _maxLength) = (path, Path.GetFileName(path), stream, maxLength);

    /// <summary>Whether what was read differs from the file: it will be kept as a copy at the first write.</summary>
    public bool IsDamaged => _mustMoveAside || _mustKeepCopy;

    /// <summary>
    /// Loads what can be read into the map. A file that cannot be had for writing leaves a slot that cannot save, but
    /// that still holds what the file holds.
    /// </summary>
    public static SlotFile Open(string path, Dictionary<string, object> map, long maxLength = MaxLength)
    {
        var slot = new SlotFile(path, null, maxLength);
        FileStream? file = null;
        try
        {
            file = Create(path);
            slot._mustMoveAside = !slot.Load(file, map);
            if (slot._mustMoveAside)
                file.Dispose();
            else if (!TryHold(file))
            {
                slot._isHeldElsewhere = true;
                file.Dispose();
            }
            else
                slot._stream = file;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            file?.Dispose();
            slot.LoadReadOnly(map);
        }

        return slot;
    }

    /// <summary>
    /// Notes that the map holds something that the game cannot use, so that the file is kept before it changes.
    /// </summary>
    public void NoteDamage() => _mustKeepCopy |= !_mustMoveAside && !_isCopyKept;

    /// <summary>A failure is logged, and its cause returned; null when the bytes are saved.</summary>
    public SaveFault? Write(byte[] bytes)
    {
        try
        {
            if (_isHeldElsewhere)
                throw new IOException("Another copy of the game has the file open.");

            if (_stream is not null && !SafeFile.IsTaken(_path))
            {
                Log.Warning($"{_name} was deleted while the game ran. It is written anew.");
                _stream.Dispose();
                _stream = null;
            }

            if (_mustMoveAside && SafeFile.IsTaken(_path))
            {
                string copy = SafeFile.MoveAside(_path);
                _isCopyKept = true;
                Log.Warning($"{_name} could not be read, so it is kept as {Path.GetFileName(copy)}.");
            }

            _mustMoveAside = false;

            if ((_stream ??= Reopen()) is not { } stream)
                throw new IOException("Another copy of the game has the file open.");

            if (_mustKeepCopy)
                KeepCopy(stream);
            Rewrite(stream, bytes);
            return null;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"The game could not be saved to {_name}: {exception.Message}");
            return _isHeldElsewhere ? SaveFault.SecondCopy : FaultOf(exception);
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    /// <summary>What the player is told of a failed write.</summary>
    public static SaveFault FaultOf(Exception exception)
    {
        const int unixNoSpace = 28, unixReadOnly = 30, unixQuota = 122;
        const int windowsDiskFull = 112, windowsHandleDiskFull = 39, windowsSharing = 32;
        int code = OperatingSystem.IsWindows() ? exception.HResult & 0xFFFF : exception.HResult;
        return exception switch
        {
            UnauthorizedAccessException => SaveFault.NoPermission,
            IOException when OperatingSystem.IsWindows() && code is windowsDiskFull or windowsHandleDiskFull =>
                SaveFault.DiskFull,
            IOException when OperatingSystem.IsWindows() && code is windowsSharing => SaveFault.SecondCopy,
            IOException when !OperatingSystem.IsWindows() && code is unixNoSpace or unixQuota => SaveFault.DiskFull,
            IOException when !OperatingSystem.IsWindows() && code is unixReadOnly => SaveFault.NoPermission,
            _ => SaveFault.Other,
        };
    }

    private static FileStream Create(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
    }

    /// <summary>
    /// Linux would let a second copy of the game write too. The lock is past the end, so readers are free.
    /// </summary>
    private static bool TryHold(FileStream file)
    {
        if (!OperatingSystem.IsLinux())
            return true;

        try
        {
            file.Lock(int.MaxValue, 1);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>A file made anew where the old one was deleted, or opened at last where it could not be.</summary>
    private FileStream? Reopen()
    {
        var file = Create(_path);
        if (TryHold(file))
            return file;

        _isHeldElsewhere = true;
        file.Dispose();
        return null;
    }

    /// <summary>Returns false when the file is no plain file of a save's size, and so was not read.</summary>
    private bool Load(FileStream file, Dictionary<string, object> map)
    {
        var found = SafeFile.ReadPlain(file, _maxLength, out byte[] bytes);
        if (found != FileFound.Plain)
        {
            Log.Warning(found == FileFound.TooLarge
                ? $"{_name} is longer than any save, so the slot begins empty."
                : $"{_name} is not a plain file, so the slot begins empty.");
            return false;
        }

        if (!SlotFormat.LoadWhatReads(map, bytes))
        {
            _mustKeepCopy = true;
            Log.Warning($"{_name} is damaged: the slot holds the {map.Count} records that could be read.");
        }

        return true;
    }

    private void LoadReadOnly(Dictionary<string, object> map)
    {
        try
        {
            var found = SafeFile.TryReadPlain(_path, _maxLength, out byte[] bytes);
            if (found == FileFound.Plain)
                _mustKeepCopy = !SlotFormat.LoadWhatReads(map, bytes);
            else if (found != FileFound.Missing)
            {
                _mustMoveAside = true;
                Log.Warning($"{_name} is not a plain file of a save's size, so the slot begins empty.");
            }
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Nothing there, or nothing that can be read: the slot begins empty.
        }
    }

    /// <summary>The bytes on disk, as they are before the first write that follows the damage.</summary>
    private void KeepCopy(Stream file)
    {
        byte[] bytes = new byte[Math.Min(file.Length, _maxLength)];
        file.Position = 0;
        file.ReadExactly(bytes);
        string copy = SafeFile.DamagedCopyPath(_path);
        SafeFile.WriteBytes(copy, bytes);
        (_mustKeepCopy, _isCopyKept) = (false, true);
        Log.Warning($"{_name} did not read cleanly. It is kept as {Path.GetFileName(copy)} before it is saved.");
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
