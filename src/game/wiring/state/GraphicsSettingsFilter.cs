using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Sends the name of the device's graphics group.</summary>
public sealed class GraphicsSettingsFilter : NodeBase, IExecutable
{
    [Serialized, Outlet] private StringEvent _outputEvent = new();

    private GraphicsSettings? _graphicsSettings;

    bool IExecutable.IsValid => this.Exists();

    /// <summary>Answers as soon as the application is ready.</summary>
    [Inlet]
    public void Bang() => App.InstanceReadyScheduler.Schedule(this);

    void IExecutable.Execute()
    {
        _graphicsSettings ??= AppSettings.Instance.Graphics;
        _outputEvent.Invoke(_graphicsSettings.GetGraphicsGroup());
    }
}
