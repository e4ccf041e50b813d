namespace Ostrevan;

// A listener keeps its own slot in the dispatcher's list. It starts at -1, "not in the list"; the dispatcher writes it.

/// <summary>Called once a frame while registered.</summary>
public interface IManagedUpdate
{
    int UpdateIndex { get; set; }

    void ManagedUpdate();
}

/// <summary>Called after each frame's updates while registered.</summary>
public interface IManagedLateUpdate
{
    int LateUpdateIndex { get; set; }

    void ManagedLateUpdate();
}

/// <summary>Called once a physics step while registered.</summary>
public interface IManagedFixedUpdate
{
    int FixedUpdateIndex { get; set; }

    void ManagedFixedUpdate();
}

/// <summary>Called in the one phase it registered in, which its owner must remember.</summary>
public interface IManagedAnyUpdate
{
    int AnyUpdateIndex { get; set; }

    void ManagedAnyUpdate();
}

/// <summary>The phase of an <see cref="IManagedAnyUpdate"/>.</summary>
public enum ManagedUpdateType
{
    Update,
    LateUpdate,
    FixedUpdate,
}

/// <summary>An index into <see cref="ManagedUpdateDispatcher.Times"/>.</summary>
public enum ManagedTimeType
{
    ScaledDelta,
    UnscaledDelta,
    FixedScaledDelta,
    FixedUnscaledDelta,
    ItemsCount,
}
