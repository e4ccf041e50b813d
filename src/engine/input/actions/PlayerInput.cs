namespace Ostrevan.Engine;

/// <summary>Keeps a set of actions enabled, passes their callbacks to wires, and follows the control scheme.</summary>
public sealed class PlayerInput : Behaviour
{
    public InputActionSet? Actions;

    /// <summary>Wires that get every callback of an action: started, performed and cancelled.</summary>
    public ActionRoute[] Routes = [];

    private InputScheme? _usedScheme;

    /// <summary>Comes when the player first uses a device, and whenever they turn to another scheme.</summary>
    public static event Action<PlayerInput>? SchemeChanged;

    /// <summary>The name of the scheme used last, or of the set's first; empty without any.</summary>
    public string CurrentScheme => (_usedScheme ?? Actions?.Schemes.FirstOrDefault())?.Name ?? "";

    /// <summary>The module that works the menus for this player.</summary>
    public InputModule? UiModule { get; set; }

    protected override void WhenEnabled()
    {
        foreach (var route in Routes)
            route.Connect();
        Actions?.Enable();
        Inputs.LastUsedChanged += FollowDevice;
        FollowDevice();
    }

    protected override void WhenDisabled()
    {
        Inputs.LastUsedChanged -= FollowDevice;
        Actions?.Disable();
        foreach (var route in Routes)
            route.Disconnect();
    }

    private void FollowDevice()
    {
        if (Actions is null || Inputs.LastUsed is not { } device)
            return;

        var scheme = Array.Find(Actions.Schemes, candidate => candidate.Takes(device));
        if (scheme is null || scheme == _usedScheme)
            return;

        _usedScheme = scheme;
        Callbacks.Raise(SchemeChanged, this);
    }
}
