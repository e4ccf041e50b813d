/*
 * Gives callers marks for single moments and for the start and end of work, told apart by a code
 * and, if wanted, a colour or up to four numbers. Each body is empty, so a call only evaluates its
 * arguments; an argument with a side effect still has it.
 */
namespace Ostrevan;

public enum ProfilerColor
{
    Blue,
    Green,
    Purple,
    Orange,
    Red,
}

/// <summary>Marks a moment, or the two ends of a piece of work. The marks are empty and cost nothing.</summary>
public static class ProfilerPoints
{
    public static void Point(Enum code, ulong index) { }
    /// <summary>
    /// An enum does not convert to ulong by itself, so a colour in second place picks this overload
    /// and not the one with an index.
    /// </summary>
    public static void Point(Enum code, ProfilerColor color) { }
    public static void Point(Enum code, ulong index, ProfilerColor color) { }
    public static void Point(Enum code, ulong a, ulong b, ulong c, ulong d) { }
    public static void Point(uint code, ulong a, ulong b, ulong c, ulong d) { }

    public static void Start(Enum code, ulong index) { }
    public static void Start(Enum code, ProfilerColor color) { }
    public static void Start(Enum code, ulong index, ProfilerColor color) { }
    public static void Start(Enum code, ulong a, ulong b, ulong c, ulong d) { }
    public static void Start(uint code, ulong a, ulong b, ulong c, ulong d) { }

    public static void End(Enum code, ulong index) { }
    public static void End(Enum code, ProfilerColor color) { }
    public static void End(Enum code, ulong index, ProfilerColor color) { }
    public static void End(Enum code, ulong a, ulong b, ulong c, ulong d) { }
    public static void End(uint code, ulong a, ulong b, ulong c, ulong d) { }
}
