/*
 * Each bang reads the playing level from the level controller and fires one outlet, the first
 * whose upper bound covers the number.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tells which band of ten levels is being played. The tutorial belongs to the first.</summary>
public sealed class LevelFilter : NodeBase
{
    [Serialized, Outlet] private VoidEvent _map = new();
    [Serialized, Outlet] private VoidEvent _theme1 = new(), _theme2 = new(), _theme3 = new(), _theme4 = new();
    [Serialized, Outlet] private VoidEvent _theme5 = new(), _theme6 = new(), _theme7 = new(), _theme8 = new();
    [Serialized, Outlet] private VoidEvent _theme9 = new(), _theme10 = new(), _standard = new();

    /// <summary>
    /// The arms are tried from the top, so their bounds must keep rising. Level 0 fails the first
    /// test and lands in theme 1, 10 is still theme 1, 11 is theme 2, and 101 falls through to the
    /// standard outlet.
    /// </summary>
    [Inlet]
    public void Bang()
    {
        if (!Enabled)
            return;

        (AppSettings.Instance.LevelController.PlayingLevel switch
        {
            < 0 => _map,
            <= 10 => _theme1,
            <= 20 => _theme2,
            <= 30 => _theme3,
            <= 40 => _theme4,
            <= 50 => _theme5,
            <= 60 => _theme6,
            <= 70 => _theme7,
            <= 80 => _theme8,
            <= 90 => _theme9,
            <= 100 => _theme10,
            _ => _standard,
        }).Invoke();
    }
}
