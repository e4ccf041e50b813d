/*
 * Holds the control scheme, the touch layout and the platform look, and tells listeners when they
 * change. The scheme is first chosen in WhenCreated and then follows PlayerInput.SchemeChanged.
 * Whatever is written to _controlScheme passes through WithPreferredLayout, so the generic
 * TouchScreen value is not stored. The preferred layout is kept in Persistence.Player and read
 * back at creation. FrameStep reads ControlScheme to decide whether tilt is raised.
 */
namespace Ostrevan;

/// <summary>
/// Knows how the player is playing: the control scheme, the preferred touch layout and the device's look.
/// </summary>
public sealed partial class Controls : Behaviour
{
    private const string TouchLayoutKey = "TouchScreenControlScheme";
    private const string DebugActionPrefix = "Debug: ";

    public PlayerInput PlayerInput = null!;

    /// <summary>Held for scenes to read.</summary>
    [Serialized] private GameBoolEvent? _invertRemoveControls;

    private ControlScheme _controlScheme;
    private TouchScreenControlScheme _touchScreenControlScheme;
    private ControlPlatform _controlPlatform;
    private bool _allowExitToHome = true;

    public event Action<ControlScheme>? OnControlSchemeChanged;

    public event Action<ControlPlatform>? OnControlPlatformChanged;

    /// <summary>Whether the exit-to-home control may act: on the map, but not in a level.</summary>
    public bool AllowExitToHome { get => _allowExitToHome; set => _allowExitToHome = value; }

    /// <summary>Any touch scheme is replaced by the preferred layout.</summary>
    public ControlScheme ControlScheme
    {
        get
        {
            // None means not worked out yet. A read before WhenCreated is thus answered from
            // PlayerInput, without raising the event.
            if (_controlScheme == ControlScheme.None)
                _controlScheme = WithPreferredLayout(ParseControlScheme(PlayerInput.CurrentScheme));
            return _controlScheme;
        }
        set
        {
            if (value == _controlScheme)
                return;

            _controlScheme = WithPreferredLayout(value);
            OnControlSchemeChanged?.Invoke(_controlScheme);
        }
    }

    public TouchScreenControlScheme TouchScreenControlScheme
    {
        get => _touchScreenControlScheme;
        set
        {
            if (value == _touchScreenControlScheme)
                return;

            _touchScreenControlScheme = value;
            Persistence.Player.SetInt(TouchLayoutKey, (int)value);
            // Must follow the change of _touchScreenControlScheme, which WithPreferredLayout
            // reads. With TouchScreen1 in use, choosing TouchScreenTilt moves the scheme to
            // TouchScreenTilt; a gamepad or keyboard scheme stays as it is.
            _controlScheme = WithPreferredLayout(_controlScheme);
            OnControlSchemeChanged?.Invoke(ControlScheme);
        }
    }

    public ControlPlatform ControlPlatform
    {
        get => _controlPlatform;
        set
        {
            if (value == _controlPlatform)
                return;

            _controlPlatform = value;
            OnControlPlatformChanged?.Invoke(value);
        }
    }

    /// <summary>What the platform is played with when nothing else is known.</summary>
    private static ControlScheme NativeScheme => AppSettings.Platform switch
    {
        MyRuntimePlatform.OSXEditor or MyRuntimePlatform.OSXPlayer or MyRuntimePlatform.WindowsPlayer
            or MyRuntimePlatform.WindowsEditor => ControlScheme.KeyboardMouse,
        MyRuntimePlatform.IPhonePlayer or MyRuntimePlatform.Android => ControlScheme.TouchScreen,
        MyRuntimePlatform.tvOS => ControlScheme.AppleTvRemote,
        _ => ControlScheme.None,
    };

    public static ControlPlatform GetRuntimeControlPlatform() => AppSettings.Platform switch
    {
        MyRuntimePlatform.IPhonePlayer => ControlPlatform.iOSNotch,
        MyRuntimePlatform.Android => ControlPlatform.Android,
        MyRuntimePlatform.tvOS => ControlPlatform.tvOS,
        _ => ControlPlatform.macOS,
    };

    /// <summary>
    /// The name is looked up first because Enum.Parse throws on unknown names and also accepts
    /// numbers. The match is exact: "GamepadXBox" is parsed, while "gamepadxbox", "3" or null gives
    /// NativeScheme.
    /// </summary>
    public static ControlScheme ParseControlScheme(string name) =>
        Enum.GetNames<ControlScheme>().Contains(name) ? Enum.Parse<ControlScheme>(name) : NativeScheme;

    protected override void WhenCreated()
    {
        ControlScheme[] candidates =
        [
            ControlScheme.GamepadDualShock, ControlScheme.GamepadXBox, ControlScheme.GamepadOther, NativeScheme,
            ControlScheme.KeyboardMouse,
        ];
        var best = PlayerInput.Actions?.BestScheme(candidates.Select(scheme => scheme.ToString()));

        // A saved number that is no layout becomes TouchScreen1. WithPreferredLayout adds the
        // number to an enum value, so a stray 3 would turn touch into GamepadXBox. This has to
        // come before the scheme is set below.
        var layout = (TouchScreenControlScheme)Persistence.Player.GetInt(TouchLayoutKey);
        _touchScreenControlScheme = Enum.IsDefined(layout) ? layout : default;
        ControlScheme = ParseControlScheme(best?.Name ?? PlayerInput.CurrentScheme);
        PlayerInput.SchemeChanged += OnSchemeChanged;
        // Written to the field, not the property, so the starting value raises no event.
        _controlPlatform = GetRuntimeControlPlatform();

        if (!AppConfig.Instance.KeepDebugInputActions)
            MaskDebugActions();
    }

    /// <summary>
    /// Without this, PlayerInput would keep a reference to this object and go on calling it.
    /// </summary>
    protected override void WhenDestroyed() => PlayerInput.SchemeChanged -= OnSchemeChanged;

    private void OnSchemeChanged(PlayerInput input) => ControlScheme = ParseControlScheme(input.CurrentScheme);

    /// <summary>
    /// Rests on the order of two enums: the touch members of ControlScheme must stay together, and
    /// the three layouts must come in the same order as in TouchScreenControlScheme. TouchScreen2
    /// is 1 there, and TouchScreen1 + 1 is TouchScreen2 here.
    /// </summary>
    private ControlScheme WithPreferredLayout(ControlScheme scheme) =>
        scheme is >= ControlScheme.TouchScreen and <= ControlScheme.TouchScreenTilt
            ? ControlScheme.TouchScreen1 + (int)_touchScreenControlScheme
            : scheme;

    /// <summary>
    /// Masks are only added, so an action that is already masked stays so. Without actions or a
    /// "Game" map there is nothing to do.
    /// </summary>
    private void MaskDebugActions()
    {
        foreach (var action in PlayerInput.Actions?.FindMap("Game")?.Actions ?? [])
            action.IsMasked |= action.Name.StartsWith(DebugActionPrefix, StringComparison.OrdinalIgnoreCase);
    }
}
