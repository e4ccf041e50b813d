namespace Ostrevan;

/// <summary>When a list is created without being asked.</summary>
public enum CreateMode
{
    None,
    AtCreation,
    AtStart,
    WhenEnabled,
}

/// <summary>When a list is destroyed without being asked.</summary>
public enum DestroyMode
{
    None,
    WhenDisabled,
}

/// <summary>Which of a list's templates one creation uses.</summary>
public enum SelectMode
{
    All,
    OneRandom,

    /// <summary>Each template once, in random order, before any comes again.</summary>
    OneShuffled,
}
