namespace Ostrevan;

/// <summary>The firing of a host event, to be queued. Its holder skips it once the owner is gone.</summary>
public abstract class HostEventExecutableBase(EngineObject? owner)
{
    public bool IsValid => owner.Exists();
}

public sealed class HostEventExecutable(EngineObject? owner, HostEvent target)
    : HostEventExecutableBase(owner), IExecutable
{
    public void Execute() => target.Invoke();
}

public sealed class HostEventExecutable<T>(EngineObject? owner, HostEvent<T> target, T arg)
    : HostEventExecutableBase(owner), IExecutable
{
    public void Execute() => target.Invoke(arg);
}
