/*
 * Puts a component's create, enable and start steps off until the application object is ready, by
 * scheduling them on App's instance gate. Subclasses override the OnAppInstanceReady hooks, and
 * three flags record how far the component has come, so that teardown mirrors only what has run.
 */
namespace Ostrevan;

/// <summary>
/// A component whose steps wait for the application object. Its disable and destruction work runs only if the matching
/// enable and creation work did.
/// </summary>
public abstract class AppInstanceReadyBehaviour : Behaviour
{
    public bool IsInitialized { get; private set; }

    public bool IsEnabled { get; private set; }

    public bool IsEnabledAndReady { get; private set; }

    /// <summary>
    /// An override must call the base. Without it IsInitialized stays false, and the destroy hook
    /// is skipped as well.
    /// </summary>
    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(CreateWhenReady);

    protected override void WhenEnabled()
    {
        IsEnabled = true;
        App.InstanceReadyScheduler.Schedule(EnableWhenReady);
    }

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(StartWhenReady);

    protected override void WhenDisabled()
    {
        IsEnabled = false;
        if (!IsEnabledAndReady)
            return;

        // Cleared before the hook runs, so that code called from the hook already sees the
        // component as not ready.
        IsEnabledAndReady = false;
        OnDisableOnAppInstanceReady();
    }

    protected override void WhenDestroyed()
    {
        if (!IsInitialized)
            return;

        IsInitialized = false;
        OnDestroyOnAppInstanceReady();
    }

    protected virtual void AwakeOnAppInstanceReady()
    {
    }

    protected virtual void OnEnableOnAppInstanceReady()
    {
    }

    protected virtual void StartOnAppInstanceReady()
    {
    }

    protected virtual void OnDisableOnAppInstanceReady()
    {
    }

    protected virtual void OnDestroyOnAppInstanceReady()
    {
    }

    private void CreateWhenReady()
    {
        IsInitialized = true;
        AwakeOnAppInstanceReady();
    }

    private void EnableWhenReady()
    {
        // The component may have been disabled while this step waited for the gate; its enable
        // hook must not run then.
        if (!IsEnabled)
            return;

        IsEnabledAndReady = true;
        OnEnableOnAppInstanceReady();
    }

    private void StartWhenReady()
    {
        // Needs a deferred enable that no disable has undone since, so the start hook can count on
        // the enable hook's work.
        if (IsEnabledAndReady)
            StartOnAppInstanceReady();
    }
}
