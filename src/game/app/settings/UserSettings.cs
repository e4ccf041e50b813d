/*
 * Keeps music, sound and frame rate in the player preferences and carries them over to the audio
 * buses and the clock. Setters write first and then apply, because the apply methods read the
 * value back through the getters. Reads and writes of the three go through Stored, which fills in
 * the defaults on first use. The pause flag lives in memory only and mutes music without changing
 * the player's choice.
 */
namespace Ostrevan;

public enum FpsSetting
{
    /// <summary>
    /// The number is what is stored, 0 here and 1 for Fps60, so reordering would change saved
    /// choices.
    /// </summary>
    Fps30,
    Fps60,
}

/// <summary>The player's music, sound and frame-rate settings. Each is stored and applied as it is set.</summary>
public sealed class UserSettings : DataAsset
{
    private const string DefaultsKey = "IsDefaultsLoaded";
    private const string MusicKey = "UserSettings.MusicOn";
    private const string SoundKey = "UserSettings.SoundOn";
    private const string FpsKey = "UserSettings.Fps";

    private bool _isPaused;

    public bool IsDefaultsLoaded
    {
        get => Persistence.Player.GetBool(DefaultsKey);
        set => Persistence.Player.SetBool(DefaultsKey, value);
    }

    public bool MusicOn
    {
        get => Stored.GetBool(MusicKey);
        set
        {
            Stored.SetBool(MusicKey, value);
            ApplyMusicOn();
        }
    }

    public bool SoundOn
    {
        get => Stored.GetBool(SoundKey);
        set
        {
            Stored.SetBool(SoundKey, value);
            ApplySoundOn();
        }
    }

    public FpsSetting Fps
    {
        get => (FpsSetting)Stored.GetInt(FpsKey);
        set
        {
            Stored.SetInt(FpsKey, (int)value);
            ApplyFps();
        }
    }

    private static SoundEvents Sounds => AppSettings.Instance.SoundEvents;

    /// <summary>The preferences, with the defaults written on first use.</summary>
    private IPrefsProvider Stored
    {
        get
        {
            if (!IsDefaultsLoaded)
                LoadDefaults();
            return Persistence.Player;
        }
    }

    public void ApplySettings()
    {
        ApplyMusicOn();
        ApplySoundOn();
        ApplyFps();
    }

    public void ApplyMusicOn(bool isPaused)
    {
        _isPaused = isPaused;
        ApplyMusicOn();
    }

    public void ApplyMusicOn()
    {
        // The last pause state still holds here, so switching music on during a pause stays
        // silent.
        bool plays = !_isPaused && MusicOn && !OstrevanNative.SecondaryAudioShouldBeSilencedHint();
        SwitchBus(Sounds.MusicBus, plays);
        SwitchBus(Sounds.FullGameVideoBus, plays);
    }

    private static void SwitchBus(string? path, bool isOn)
    {
        if (!string.IsNullOrEmpty(path))
            Audio.GetBus(path)?.Muted = !isOn;
    }

    private void ApplySoundOn()
    {
        SwitchBus(Sounds.SfxBus, SoundOn);
        SwitchBus(Sounds.UiBus, SoundOn);
    }

    private void ApplyFps() => Clock.TargetFrameRate = Fps == FpsSetting.Fps30 ? 30 : 60;

    private void LoadDefaults()
    {
        // Set first: the setters below reach Stored, which would otherwise call this method again
        // without end.
        IsDefaultsLoaded = true;
        MusicOn = true;
        SoundOn = true;
        Fps = FpsSetting.Fps60;
    }
}
