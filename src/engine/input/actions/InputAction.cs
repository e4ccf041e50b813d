namespace Ostrevan.Engine;

public enum ActionKind
{
    /// <summary>Held while any of its controls is: performed on the press and cancelled on the release.</summary>
    Button,

    /// <summary>A number from -1 to 1, the sum of its controls: performed on each change, cancelled at zero.</summary>
    Axis,

    /// <summary>As an axis, but in two dimensions and at most 1 long.</summary>
    Direction,

    /// <summary>Reports each control by itself, as for pointer positions and separate fingers.</summary>
    PassThrough,
}

/// <summary>
/// Something the player can do, bound to controls by their paths, such as "keyboard/space" or "gamepad/leftStickX".
/// It is an asset, so components refer to it by key. It hears nothing until it is enabled.
/// </summary>
public sealed partial class InputAction : DataAsset, IChecked
{
    private static readonly LiveList<InputAction> Listening = new();

    /// <summary>What code calls it, when that is not the last part of its key.</summary>
    public string Title = "";

    public ActionKind Kind;

    /// <summary>The controls of a button or a pass-through action.</summary>
    public string[] Bindings = [];

    /// <summary>What pushes an axis or a direction each way. A stick's axis goes under Right or Up.</summary>
    public string[] Left = [], Right = [], Up = [], Down = [];

    /// <summary>A button's interactions; each is performed by itself. Without any, the press performs it.</summary>
    public PressInteraction[] Presses = [];

    public event Action<InputContext>? Started;

    public event Action<InputContext>? Performed;

    public event Action<InputContext>? Cancelled;

    public override string Name => Title.Length > 0 ? Title : base.Name;

    public bool IsEnabled => Listening.Contains(this);

    /// <summary>A masked action matches no control, also while it is enabled.</summary>
    public bool IsMasked { get; set; }

    /// <summary>A button action made in code.</summary>
    public static InputAction Button(string name, params string[] bindings) =>
        new() { Title = name, Bindings = bindings };

    /// <summary>A held stick or direction key counts from the next frame; a button waits for a new press.</summary>
    public void Enable()
    {
        if (IsEnabled)
            return;

        Listening.Add(this);
        _isBehind = Kind is ActionKind.Axis or ActionKind.Direction;
    }

    /// <summary>Cancels the action if it is under way.</summary>
    public void Disable()
    {
        Listening.Remove(this);
        _heldOff.Clear();
        if (_engaged.Count == 0)
            return;

        var control = _engaged[0];
        _engaged.Clear();
        Become(default, control);
    }

    void IChecked.Check(ContentCheck check)
    {
        InputDevice[] devices =
            [Inputs.Keyboard, Inputs.Mouse, new Gamepad(), new Touchscreen(), new Accelerometer(), new TvRemote()];
        string[] bound = [.. Bindings, .. Left, .. Right, .. Up, .. Down];
        foreach (string path in bound.Except(devices.SelectMany(device => device.Controls).Select(c => c.Path)))
            check.Report($"no device has a control \"{path}\"");
    }

    internal static void NotifyAll(InputControl control)
    {
        foreach (var action in Listening)
            action.Hear(control);
    }

    internal static void CatchUpAll()
    {
        foreach (var action in Listening)
            action.CatchUp();
    }

    protected override void WhenDisabled() => Disable();
}
