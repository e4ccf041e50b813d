namespace Ostrevan;

/// <summary>Moves a boss's music on to a section, once until the level is restarted from the pause menu.</summary>
public sealed class BossTrigger : Behaviour
{
    /// <summary>The section; the intro plays the boss's entrance instead.</summary>
    [Serialized] private BossRap _bossRap;

    private bool _isTriggered;

    public void Trigger()
    {
        if (_isTriggered)
            return;

        _isTriggered = true;
        if (_bossRap == BossRap.Intro)
            Game.Instance?.MusicController.BossIntro();
        else
            SonicTools.SetGlobalParam(AppSettings.Instance.SoundEvents.BossRap, (int)_bossRap);
    }

    protected override void WhenCreated() => App.Instance.OrNull()?.DidRestartFromPause += Arm;

    protected override void WhenDestroyed() => App.Instance.OrNull()?.DidRestartFromPause -= Arm;

    private void Arm() => _isTriggered = false;
}

/// <summary>Sets how driving the music is.</summary>
public sealed class MusicTrigger : Behaviour
{
    [Serialized] private MusicIntensity _intensity;

    public void Trigger() => SonicTools.SetGlobalParam(AppSettings.Instance.SoundEvents.Intensity, (int)_intensity);
}

/// <summary>Speaks a voice cue, except in a hardcore replay.</summary>
public sealed class VoiceTrigger : Behaviour
{
    [Serialized] private VoiceParameter _voice;

    public void Trigger()
    {
        var settings = AppSettings.Instance;
        if (_voice != VoiceParameter.None && !settings.LevelController.IsHardcoreLevel)
            SonicTools.SetGlobalParam(settings.SoundEvents.Voice, (int)_voice);
    }
}
