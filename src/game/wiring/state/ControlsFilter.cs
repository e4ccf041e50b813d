using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>A filter that answers for the player's <see cref="Controls"/>, on a bang and when they change.</summary>
public abstract class ControlsFilter : NodeBase, IExecutable
{
    /// <summary>Whether it answers by itself on every change, even while disabled.</summary>
    [Serialized] private bool _onChange = true;

    private bool _isInitialized;

    bool IExecutable.IsValid => this.Exists();

    void IExecutable.Execute()
    {
        if (_onChange)
            Subscribe(App.Instance.Controls);
        _isInitialized = true;
    }

    protected abstract void Subscribe(Controls controls);

    protected abstract void Unsubscribe(Controls controls);

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenDestroyed()
    {
        if (_isInitialized && App.Instance.OrNull()?.Controls.OrNull() is { } controls)
            Unsubscribe(controls);
        _isInitialized = false;
    }
}
