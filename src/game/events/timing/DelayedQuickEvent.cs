namespace Ostrevan;

/// <summary>Fires its wires once, after a delay.</summary>
public sealed class DelayedQuickEvent : ManagedAnyUpdateBehaviour
{
    /// <summary>Whether the wait starts each time the component is enabled.</summary>
    public bool AutoStart;

    /// <summary>Seconds; 0 or less fires at once.</summary>
    [Unit("seconds")]
    public float Delay;

    public QuickEvent QuickEvent = new();

    private float _time;

    public DelayedQuickEvent() => UpdateEnabled = false;

    /// <summary>Starts the wait, or starts it over.</summary>
    public void Bang()
    {
        if (!Enabled)
            return;

        Stop();
        if (Delay <= 0f)
        {
            QuickEvent.Invoke();
            return;
        }

        _time = Delay;
        UpdateEnabled = true;
    }

    public void Stop() => UpdateEnabled = false;

    public override void ManagedAnyUpdate()
    {
        _time -= DeltaTime;
        if (_time > 0f)
            return;

        Stop();
        QuickEvent.Invoke();
    }

    protected override void WhenEnabled()
    {
        Stop();
        base.WhenEnabled();
        if (AutoStart)
            Bang();
    }

    protected override void WhenDisabled()
    {
        Stop();
        base.WhenDisabled();
    }
}
