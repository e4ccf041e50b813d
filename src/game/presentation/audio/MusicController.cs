/*
 * Picks the music event from the level number in Init, then either starts it at once or plays the
 * intro, which PlayMusic later stops. One emitter serves repeated Init calls and keeps its playing
 * state between them. The pause control arrives separately, once the app is ready, and a restart
 * from pause resets the global parameters through SetDefaultParameters.
 */
namespace Ostrevan;

/// <summary>Chooses a level's music, and plays its intro until <see cref="PlayMusic"/> is called.</summary>
public sealed class MusicController : AppInstanceReadyBehaviour
{
    private SoundEmitter? _emitter;
    private SoundInstance _levelIntro;
    private int _levelNumber;
    private bool _isBossLevel;
    private MusicMixerPause? _musicMixerPause;

    private static SoundEvents Sounds => AppSettings.Instance.SoundEvents;

    private static LevelController Levels => AppSettings.Instance.LevelController;

    public void Init(int levelNumber)
    {
        _levelNumber = levelNumber;
        // Runs before the boss flag is updated, so a restart of playing music here depends on the
        // level of the previous Init; on the first call there is no emitter and only the
        // parameters are set.
        SetDefaultParameters();

        int next = levelNumber + 1;
        _isBossLevel = next == Levels.Chapter2 || next == Levels.Chapter3 || next == Levels.Chapter4;
        _emitter ??= Entity.Add<SoundEmitter>();
        // The level before a chapter's start is the boss of the chapter that ends. If Chapter2
        // were 10, level 8 would get Chapter1, level 9 Chapter1Boss and level 10 Chapter2. Each
        // equality must come before the next "less than" test, which would otherwise swallow the
        // boss level.
        _emitter.Event = next < Levels.Chapter2 ? Sounds.Chapter1
            : next == Levels.Chapter2 ? Sounds.Chapter1Boss
            : next < Levels.Chapter3 ? Sounds.Chapter2
            : next == Levels.Chapter3 ? Sounds.Chapter2Boss
            : next == Levels.Chapter4 ? Sounds.Chapter3Boss
            : Sounds.Chapter3;
        SonicTools.SetGlobalParam(Sounds.Vocals, levelNumber is 0 or 1 && !Levels.IsHardcoreLevel ? 1f : 0f);

        // Level 0 and below have no intro, so nothing needs to call PlayMusic for them.
        if (levelNumber <= 0)
        {
            PlayMusic();
            return;
        }

        SonicTools.SetGlobalParam(Sounds.PlayingLevel, levelNumber);
        _levelIntro = Audio.CreateInstance(Sounds.LevelIntro);
        _levelIntro.Start();
    }

    /// <summary>Music that is playing already goes on, so a restart that comes by here again does not cut it.</summary>
    public void PlayMusic()
    {
        _levelIntro.Stop();
        if (_emitter is { IsPlaying: false })
            _emitter.Play();
    }

    /// <summary>Also takes a boss's music back to its beginning.</summary>
    public void SetDefaultParameters()
    {
        SonicTools.SetGlobalParam(Sounds.Intensity, (int)MusicIntensity.Normal);
        SonicTools.SetGlobalParam(Sounds.BossRap, (int)BossRap.Intro);
        SonicTools.SetGlobalParam(Sounds.Voice, (int)VoiceParameter.None);
        if (!_isBossLevel || _emitter is not { IsPlaying: true })
            return;

        // Plays directly after stopping, since PlayMusic would also end the intro.
        _emitter.Stop();
        _emitter.Play();
    }

    /// <summary>
    /// Does nothing until the app is ready and the pause component has been added.
    /// </summary>
    public void SetPaused(bool paused) => _musicMixerPause?.SetPausedWithUiSound(paused, withUiSound: true);

    public void BossIntro()
    {
        int next = _levelNumber + 1;
        if (next == Levels.Chapter2)
            Audio.PlayOneShot(Sounds.BossMacaronIntro);
        else if (next == Levels.Chapter3)
            Audio.PlayOneShot(Sounds.BossDonutIntro);
        else if (next == Levels.Chapter4)
            Audio.PlayOneShot(Sounds.BossBurgerIntro);
    }

    /// <summary>Silences the music and the world at once.</summary>
    public void StopMusic()
    {
        // Has to be set before Stop, so that the stop is made without a fade.
        _emitter?.AllowFadeOut = false;
        _emitter?.Stop();
        _musicMixerPause?.StopAllSfxEvents();
    }

    protected override void AwakeOnAppInstanceReady()
    {
        _musicMixerPause = MusicMixerPause.AddUnpaused(Entity);
        App.Instance.OrNull()?.DidRestartFromPause += SetDefaultParameters;
    }

    protected override void OnDestroyOnAppInstanceReady()
    {
        _emitter?.Stop();
        _levelIntro.Stop();
        _levelIntro.Release();
        // The app outlives this component in a scene change, so the handler must be removed; at
        // shutdown the app may already be gone.
        App.Instance.OrNull()?.DidRestartFromPause -= SetDefaultParameters;
    }
}
