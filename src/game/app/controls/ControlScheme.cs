namespace Ostrevan;

/// <summary>How the player is playing. The input actions' schemes carry these names.</summary>
public enum ControlScheme
{
    None,

    /// <summary>Never reported: it stands for the player's preferred touch layout.</summary>
    TouchScreen,
    TouchScreen1,
    TouchScreen2,
    TouchScreenTilt,
    GamepadXBox,
    GamepadDualShock,
    GamepadOther,
    KeyboardMouse,
    AppleTvRemote,
    All,
}

/// <summary>The player's preferred touch layout.</summary>
public enum TouchScreenControlScheme
{
    TouchScreen1,
    TouchScreen2,
    TouchScreenTilt,
}

/// <summary>The kind of device that the interface adapts its look to.</summary>
public enum ControlPlatform
{
    iOS,
    iOSNotch,
    iPadOS,
    iPadOSNotch,
    macOS,
    tvOS,
    Android,
}
