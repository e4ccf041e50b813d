using System.Reflection;

namespace Ostrevan;

// Views of an event's wires, for diagnostics.
public static partial class HostEventExt
{
    public static bool HasMethod(this BoundEventBase target, string method) =>
        target.Calls.Any(call => call.MethodName == method);

    /// <summary>
    /// Every wire is written for the running game. The state is the wire's own: it stays so when the target lacks
    /// the member or has been destroyed.
    /// </summary>
    public static WireState GetPersistentListenerState(this BoundEventBase target, int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)target.Calls.Count, nameof(index));
        return WireState.RuntimeOnly;
    }

    /// <summary>Null for a wire that sets a field, and for one whose target lacks the member.</summary>
    public static MethodInfo? FindMethod(this BoundEventBase target, int index) => target.Calls[index].Method;

    public static string ToDebugString(this BoundEventBase target)
    {
        var lines = target.Calls.Select(call => $"    {ObjectExt.GetPath(call.Target)}.{call.MethodName}()\n");
        return "{\n" + string.Concat(lines) + "}";
    }
}

public enum WireState
{
    Off = 0,
    RuntimeOnly = 2,
}
