namespace Ostrevan.Engine;

/// <summary>
/// An event that designers wire in content. Invoking it runs the callbacks added by code, then the wires in their
/// order: at once, depth first, re-entrantly. A wire whose target is destroyed is skipped.
/// </summary>
public abstract class BoundEventBase : IReadFromContent
{
    public IReadOnlyList<BoundCall> Calls => CallArray;

    private protected BoundCall[] CallArray { get; private set; } = [];

    private protected abstract Type[] ValueTypes { get; }

    /// <summary>Removes the callbacks added by code; the wires stay.</summary>
    public abstract void RemoveAllListeners();

    void IReadFromContent.Read(DataNode node, ContentReader reader) =>
        CallArray =
            [.. node.AsItems().Select(line => new WireParser(line, ValueTypes, reader).Parse()).OfType<BoundCall>()];

    internal BoundEventBase CopyCalls(BoundEventBase source, Cloner cloner)
    {
        CallArray = source.CallArray.Length == 0 ? [] : [.. source.CallArray.Select(call => call.Remapped(cloner))];
        return this;
    }
}

/// <inheritdoc/>
public abstract class BoundEventBase<TListener> : BoundEventBase where TListener : Delegate
{
    private protected TListener? Listeners { get; private set; }

    private protected sealed override Type[] ValueTypes => typeof(TListener).GenericTypeArguments;

    public void AddListener(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    public sealed override void RemoveAllListeners() => Listeners = null;
}
