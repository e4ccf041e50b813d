/*
 * Forces a control platform or a control scheme on the running application. The public methods
 * take no arguments, and each passes one fixed value, or the detected platform, to one of two
 * private setters. The setters do not assign at once: they hand the assignment to the
 * application's ready scheduler. Platform and scheme are set separately, so choosing one here does
 * not choose a matching other.
 */
namespace Ostrevan;

/// <summary>Pretends another device or control scheme, for buttons to call. Calls wait for the application.</summary>
public sealed class ControlsTester : Behaviour
{
    /// <summary>
    /// Detection is scheduled as well, so the platform is read when the action runs and not when
    /// the button is pressed. SetControlPlatform then schedules the assignment itself.
    /// </summary>
    public void PlatformRuntime() =>
        App.InstanceReadyScheduler.Schedule(() => SetControlPlatform(Controls.GetRuntimeControlPlatform()));

    public void PlatformIOS() => SetControlPlatform(ControlPlatform.iOS);

    public void PlatformIOSNotch() => SetControlPlatform(ControlPlatform.iOSNotch);

    public void PlatformIPadOS() => SetControlPlatform(ControlPlatform.iPadOS);

    public void PlatformIPadOSNotch() => SetControlPlatform(ControlPlatform.iPadOSNotch);

    public void PlatformMacOS() => SetControlPlatform(ControlPlatform.macOS);

    public void PlatformTvOS() => SetControlPlatform(ControlPlatform.tvOS);

    public void PlatformAndroid() => SetControlPlatform(ControlPlatform.Android);

    public void SchemeTouchScreen1() => SetControlScheme(ControlScheme.TouchScreen1);

    public void SchemeTouchScreen2() => SetControlScheme(ControlScheme.TouchScreen2);

    public void SchemeTouchScreenTilt() => SetControlScheme(ControlScheme.TouchScreenTilt);

    public void SchemeGamepadXBox() => SetControlScheme(ControlScheme.GamepadXBox);

    public void SchemeGamepadDualShock() => SetControlScheme(ControlScheme.GamepadDualShock);

    public void SchemeGamepadOther() => SetControlScheme(ControlScheme.GamepadOther);

    public void SchemeKeyboardMouse() => SetControlScheme(ControlScheme.KeyboardMouse);

    public void SchemeAppleTvRemote() => SetControlScheme(ControlScheme.AppleTvRemote);

    /// <summary>
    /// App.Instance is read inside the lambda, so it is not touched before the scheduler runs the
    /// action.
    /// </summary>
    private static void SetControlPlatform(ControlPlatform look) =>
        App.InstanceReadyScheduler.Schedule(() => App.Instance.Controls.ControlPlatform = look);

    private static void SetControlScheme(ControlScheme scheme) =>
        App.InstanceReadyScheduler.Schedule(() => App.Instance.Controls.ControlScheme = scheme);
}
