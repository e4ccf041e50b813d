namespace Ostrevan;

/// <summary>The firing of a quick event, to be queued. Its holder skips it once the owner is gone.</summary>
public abstract class QuickEventExecutableBase(EngineObject? owner)
{
    public bool IsValid => owner.Exists();
}

public sealed class QuickEventExecutable(EngineObject? owner, QuickEvent target)
    : QuickEventExecutableBase(owner), IExecutable
{
    public void Execute() => target.Invoke();
}

public sealed class QuickEventExecutable<T>(EngineObject? owner, QuickEvent<T> target, T arg)
    : QuickEventExecutableBase(owner), IExecutable
{
    public void Execute() => target.Invoke(arg);
}
