namespace Ostrevan.Engine;

/// <summary>What <see cref="SafeFile.TryReadPlain"/> found at a path.</summary>
public enum FileFound
{
    Missing,

    /// <summary>A plain file, read whole.</summary>
    Plain,

    /// <summary>A plain file longer than the bound: nothing was read.</summary>
    TooLarge,

    /// <summary>A pipe, a device or anything else that is not a file of bytes at rest.</summary>
    NotPlain,
}
