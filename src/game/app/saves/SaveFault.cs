namespace Ostrevan;

/// <summary>Why a slot's file could not be written, as the player is told it.</summary>
public enum SaveFault
{
    /// <summary>The folder is missing and cannot be made, or something else is in the way.</summary>
    Other,

    /// <summary>The folder or the file is read-only, or the game may not write there.</summary>
    NoPermission,

    DiskFull,

    /// <summary>Another copy of the game holds the slot.</summary>
    SecondCopy,
}
