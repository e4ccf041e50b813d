/*
 * Connects toggles to the settings they show and change. Each class says through IsOn where its
 * value lives, and ToggleBase reads it at the start and writes it on a change. No toggle keeps a
 * copy of its setting, so the getters ask the setting itself.
 */
namespace Ostrevan;

public sealed class MusicToggle : ToggleBase
{
    public override bool IsOn
    {
        get => AppSettings.Instance.User.MusicOn;
        set => AppSettings.Instance.User.MusicOn = value;
    }

    /// <summary>
    /// The base start reads IsOn and adds the listener, so both wait until the scheduler runs it.
    /// </summary>
    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(base.WhenStarted);
}

public sealed class SoundToggle : ToggleBase
{
    public override bool IsOn
    {
        get => AppSettings.Instance.User.SoundOn;
        set => AppSettings.Instance.User.SoundOn = value;
    }

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(base.WhenStarted);
}

/// <summary>On is 60 frames a second, off is 30.</summary>
public sealed class FpsToggle : ToggleBase
{
    public override bool IsOn
    {
        get => AppSettings.Instance.User.Fps == FpsSetting.Fps60;
        set => AppSettings.Instance.User.Fps = value ? FpsSetting.Fps60 : FpsSetting.Fps30;
    }
}

public sealed class HapticToggle : ToggleBase
{
    public override bool IsOn
    {
        get => App.Instance.Haptic.IsHapticOn;
        set => App.Instance.Haptic.IsHapticOn = value;
    }
}

/// <summary>One of a group: switching it off changes nothing.</summary>
public sealed class LanguageToggle : ToggleBase
{
    [Serialized] private string _languageCode = "";

    public override bool IsOn
    {
        get => Localization.Code == _languageCode;
        set
        {
            // When another language is picked, this toggle's change to off must not touch the code
            // that the other one sets.
            if (value)
                Localization.Code = _languageCode;
        }
    }
}

/// <summary>One touch layout of a group: switching it off changes nothing.</summary>
public sealed class SchemeToggle : ToggleBase
{
    [Serialized] private TouchScreenControlScheme _scheme;

    public override bool IsOn
    {
        get => App.Instance.Controls.TouchScreenControlScheme == _scheme;
        set
        {
            if (value)
                App.Instance.Controls.TouchScreenControlScheme = _scheme;
        }
    }
}
