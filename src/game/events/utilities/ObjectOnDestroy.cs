namespace Ostrevan;

/// <summary>Tells code that its entity is being destroyed.</summary>
public sealed class ObjectOnDestroy : Behaviour
{
    public event Action? ObjectDestroy;

    protected override void WhenDestroyed() => ObjectDestroy?.Invoke();
}
