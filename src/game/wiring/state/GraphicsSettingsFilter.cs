using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Sends the name of the device's graphics group.</summary>
public sealed class GraphicsSettingsFilter : NodeBase, IExecutable
{
    [Serialized, Outlet] private StringEvent _outputEvent = new();

    /// <summary>Taken once the application is ready.</summary>
    private GraphicsSettings? _graphicsSettings;

    bool IExecutable.IsValid => this.Exists();

    /// <summary>Asked before the application is ready, it answers once it is.</summary>
    [Inlet]
    public void Bang()
    {
        if (_graphicsSettings is null && !App.IsInstanceReady)
        {
            App.InstanceReadyScheduler.Schedule(static node => node.Bang(), this);
            return;
        }

        // A node on an entity that has never been active has not had its creation step.
        _graphicsSettings ??= AppSettings.Instance.Graphics;
        _outputEvent.Invoke(_graphicsSettings.GetGraphicsGroup());
    }

    void IExecutable.Execute() => _graphicsSettings = AppSettings.Instance.Graphics;

    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(this);
}
