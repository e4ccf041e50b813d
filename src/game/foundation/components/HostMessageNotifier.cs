/*
 * Passes on the component's own lifecycle callbacks as events, each raised synchronously inside
 * its callback with this notifier as argument, so one handler can serve several entities; without
 * subscribers a callback does nothing.
 */
namespace Ostrevan;

/// <summary>Lets code that is no component hear of an entity's lifecycle.</summary>
public sealed class HostMessageNotifier : Behaviour
{
    public delegate void EventAction(HostMessageNotifier notifier);

    public event EventAction? WillStart;

    public event EventAction? WillEnable;

    public event EventAction? WillDisable;

    public event EventAction? WillDestroy;

    protected override void WhenEnabled() => WillEnable?.Invoke(this);

    protected override void WhenStarted() => WillStart?.Invoke(this);

    protected override void WhenDisabled() => WillDisable?.Invoke(this);

    protected override void WhenDestroyed() => WillDestroy?.Invoke(this);
}
