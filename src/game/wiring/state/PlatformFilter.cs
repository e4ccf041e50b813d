using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tells which kind of device the interface should look like.</summary>
public sealed class PlatformFilter : ControlsFilter
{
    /// <summary>The outlet that fires in place of the first, so that two kinds of phone can share wires.</summary>
    [Serialized] private OutletRoute _androidRoute = OutletRoute.iOS;

    [Serialized, Outlet] private VoidEvent _android = new(), _iOS = new(), _iOSNotch = new();
    [Serialized, Outlet] private VoidEvent _iPadOS = new(), _iPadOSNotch = new(), _macOS = new(), _tvOS = new();

    public enum OutletRoute
    {
        Default,
        Android,
        iOS,
        iOSNotch,
        iPadOS,
        iPadOSNotch,
        macOS,
        tvOS,
    }

    [Inlet]
    public void Bang()
    {
        if (Enabled)
            Answer(App.Instance.Controls.ControlPlatform);
    }

    protected override void Subscribe(Controls controls) => controls.OnControlPlatformChanged += Answer;

    protected override void Unsubscribe(Controls controls) => controls.OnControlPlatformChanged -= Answer;

    // The routes carry the platforms' names.
    private void Answer(ControlPlatform platform) =>
        ((platform == ControlPlatform.Android ? _androidRoute : Enum.Parse<OutletRoute>(platform.ToString())) switch
        {
            OutletRoute.iOS => _iOS,
            OutletRoute.iOSNotch => _iOSNotch,
            OutletRoute.iPadOS => _iPadOS,
            OutletRoute.iPadOSNotch => _iPadOSNotch,
            OutletRoute.macOS => _macOS,
            OutletRoute.tvOS => _tvOS,
            _ => _android,
        }).Invoke();
}
