using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>A node that writes what reaches it to the log, in builds that have logging compiled in.</summary>
public abstract class DebugLogOutBase : NodeBase
{
    /// <summary>Begins each line.</summary>
    [Serialized] private string _message = "";

    protected void Write<T>(T value) => Dbg.Log(this, $"{_message} {value}".Trim());
}

public sealed class DebugLogOut : DebugLogOutBase
{
    [Inlet]
    public void Log() => Write("");
}

public sealed class DebugLogFloatOut : DebugLogOutBase
{
    [Inlet]
    public void Log(float value) => Write(value);
}

public sealed class DebugLogStringOut : DebugLogOutBase
{
    [Inlet]
    public void Log(string? value) => Write(value);
}

public sealed class DebugLogVectorOut : DebugLogOutBase
{
    [Inlet]
    public void Log(Vector3 value) => Write(value);
}
