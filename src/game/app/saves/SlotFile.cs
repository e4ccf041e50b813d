namespace Ostrevan;

/// <summary>
/// A slot's file. Every save writes a new file and renames it over the old, so that a crash or a power cut leaves one
/// whole save, and so that a file put in its place, or a folder moved away and replaced, is found again by its path.
/// A lock file beside it, held while the game runs, keeps a second copy of the game from saving over the first; the
/// system lets go of it when its holder ends, however that ends. A file that did not read cleanly is kept beside it, as
/// it was, before it is first written.
/// </summary>
public sealed class SlotFile : IDisposable
{
    /// <summary>Bytes. A real save holds a few thousand; a longer file counts as damaged and is not read.</summary>
    public const long MaxLength = 4 << 20;

    /// <summary>The suffix of the lock file beside a slot's file.</summary>
    public const string LockSuffix = ".lock";

    private const string HeldElsewhere = "Another copy of the game has the file open.";

    private readonly string _path;
    private readonly string _name;
    private readonly long _maxLength;

    /// <summary>The lock file, while this copy of the game holds it.</summary>
    private FileStream? _lock;

    /// <summary>What the file held when last read or written here; null while there was no file.</summary>
    private byte[]? _known;

    /// <summary>The file itself must move aside before the slot is written: it is no plain file, or too long.</summary>
    private bool _mustMoveAside;

    /// <summary>A copy of the file's bytes must be kept before they are overwritten.</summary>
    private bool _mustKeepCopy;

    /// <summary>Once in a run: the copy holds everything that was read, so later damage is in it too.</summary>
    private bool _isCopyKept;

    /// <summary>Another copy of the game held the lock at the last look.</summary>
    private bool _isHeldElsewhere;

    private SlotFile(string path, long maxLength) =>
        (_path, _name, _maxLength) = (path, Path.GetFileName(path), maxLength);

    /// <summary>Whether what was read differs from the file: it will be kept as a copy at the first write.</summary>
    public bool IsDamaged => _mustMoveAside || _mustKeepCopy;

    /// <summary>
    /// Loads what can be read into the map. A slot whose lock cannot be had still holds what its file holds; its saves
    /// land once the lock is free.
    /// </summary>
    public static SlotFile Open(string path, Dictionary<string, object> map, long maxLength = MaxLength)
    {
        var slot = new SlotFile(path, maxLength);
        try
        {
            slot.Load(map);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // Nothing that can be read: the slot begins empty.
        }

        try
        {
            slot.Hold();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // A folder that cannot be written: every save will say why.
        }

        return slot;
    }

    /// <summary>
    /// Notes that the map holds something that the game cannot use, so that the file is kept before it changes.
    /// </summary>
    public void NoteDamage() => _mustKeepCopy |= !_mustMoveAside && !_isCopyKept;

    /// <summary>
    /// The bytes at the path when something else wrote them since this slot last read or wrote the file: a copy of the
    /// game whose hold has ended, a sync tool, a restored backup. Null when nothing did, when this copy of the game does
    /// not hold the slot, or when the file is to be kept as damaged.
    /// </summary>
    public byte[]? ReadChanged()
    {
        try
        {
            if (IsDamaged || !Hold()
                || SafeFile.TryReadPlain(_path, _maxLength, out byte[] bytes) != FileFound.Plain
                || bytes.AsSpan().SequenceEqual(_known))
                return null;

            _known = bytes;
            Log.Warning($"{_name} was replaced while the game ran. What it holds is merged into the game's progress.");
            return bytes;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // The write that follows says why.
            return null;
        }
    }

    /// <summary>A failure is logged, and its cause returned; null when the bytes are saved.</summary>
    public SaveFault? Write(byte[] bytes)
    {
        try
        {
            if (!Hold())
                throw new IOException(HeldElsewhere);

            if (_mustMoveAside && SafeFile.IsTaken(_path))
            {
                string copy = SafeFile.MoveAside(_path);
                _isCopyKept = true;
                Log.Warning($"{_name} could not be read, so it is kept as {Path.GetFileName(copy)}.");
            }
            else
                LookAtFile();

            _mustMoveAside = false;
            SafeFile.WriteBytes(_path, bytes);
            _known = bytes;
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
        _lock?.Dispose();
        _lock = null;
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

    /// <summary>
    /// Takes the lock at the path, or keeps the one held. A lock file that can be had while this copy holds one is
    /// another file: the folder was moved away, and what is at its path now is where the game saves.
    /// </summary>
    private bool Hold()
    {
        if (SafeFile.TryHold(_path + LockSuffix) is { } fresh)
        {
            _lock?.Dispose();
            _lock = fresh;
        }

        _isHeldElsewhere = _lock is null;
        return !_isHeldElsewhere;
    }

    private void Load(Dictionary<string, object> map)
    {
        var found = SafeFile.TryReadPlain(_path, _maxLength, out byte[] bytes);
        switch (found)
        {
            case FileFound.Missing:
                return;
            case FileFound.Plain:
                _known = bytes;
                if (SlotFormat.LoadWhatReads(map, bytes))
                    return;

                _mustKeepCopy = true;
                Log.Warning($"{_name} is damaged: the slot holds the {map.Count} records that could be read.");
                return;
            default:
                _mustMoveAside = true;
                Log.Warning(found == FileFound.TooLarge
                    ? $"{_name} is longer than any save, so the slot begins empty."
                    : $"{_name} is not a plain file, so the slot begins empty.");
                return;
        }
    }

    /// <summary>
    /// Before a write: keeps the damaged bytes the first time, and tells of a file that something else deleted or
    /// replaced since, whose place the game's progress then takes.
    /// </summary>
    private void LookAtFile()
    {
        var found = SafeFile.TryReadPlain(_path, _maxLength, out byte[] bytes);
        if (found is FileFound.TooLarge or FileFound.NotPlain)
        {
            string copy = SafeFile.MoveAside(_path);
            Log.Warning($"{_name} was replaced while the game ran by something that is no save. It is kept as "
                + $"{Path.GetFileName(copy)}.");
        }
        else if (_mustKeepCopy && found == FileFound.Plain)
            KeepCopy(bytes);
        else if (found == FileFound.Missing)
        {
            // Damage that was deleted needs no copy.
            _mustKeepCopy = false;
            if (_known is not null)
                Log.Warning($"{_name} was deleted while the game ran. It is written anew.");
        }
        else if (_known is not null && !bytes.AsSpan().SequenceEqual(_known))
            Log.Warning($"{_name} was replaced while the game ran. The game's progress is saved in its place.");
    }

    /// <summary>The bytes on disk, as they are before the first write that follows the damage.</summary>
    private void KeepCopy(byte[] bytes)
    {
        string copy = SafeFile.DamagedCopyPath(_path);
        SafeFile.WriteBytes(copy, bytes);
        (_mustKeepCopy, _isCopyKept) = (false, true);
        Log.Warning($"{_name} did not read cleanly. It is kept as {Path.GetFileName(copy)} before it is saved.");
    }
}
