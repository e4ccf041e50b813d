using System.Reflection;

namespace Ostrevan;

// Views of an event's wires, for diagnostics.
public static partial class HostEventExt
{
    public static bool HasMethod(this BoundEventBase target, string method) =>
        target.Calls.Any(call => call.MethodName == method);

    /// <summary>A wire is live only in the running game, and is off once its target has been destroyed.</summary>
    public static WireState GetPersistentListenerState(this BoundEventBase target, int index) =>
        target.Calls[index].Target.Exists() ? WireState.RuntimeOnly : WireState.Off;

    /// <summary>Null for a wire that sets a field.</summary>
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
