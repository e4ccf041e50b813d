namespace Ostrevan;

/// <summary>Every sound path and parameter name that the game's code uses.</summary>
public sealed class SoundEvents : DataAsset, IChecked
{
    /// <summary>The music; the music setting mutes it, and a pause fades it.</summary>
    public SoundPath MusicBus;

    /// <summary>The sounds of the world; the sound setting mutes them, and a pause fades them.</summary>
    public SoundPath SfxBus;

    /// <summary>The sounds of the interface; the sound setting mutes them.</summary>
    public SoundPath UiBus;

    /// <summary>The bus whose level a boss pulses with.</summary>
    public SoundPath BossReturn;

    /// <summary>The sound of the full-game video; the music setting mutes it.</summary>
    public SoundPath FullGameVideoBus;

    /// <summary>Global parameter: how driving the music is.</summary>
    public string Intensity = "";

    /// <summary>Global parameter: the section of a boss's music.</summary>
    public string BossRap = "";

    /// <summary>Global parameter: the voice cue to speak.</summary>
    public string Voice = "";

    /// <summary>Global parameter: the game's time scale.</summary>
    public string TimeScale = "";

    /// <summary>Global parameter: the size of the crowd.</summary>
    public string RunnersCount = "";

    /// <summary>Global parameter: 1 for music with singing, else 0.</summary>
    public string Vocals = "";

    /// <summary>Global parameter: the level's number, set before its intro.</summary>
    public string PlayingLevel = "PlayingLevel";

    /// <summary>Global parameter: 1 on the map, 2 in a level.</summary>
    public string Mode = "Mode";

    /// <summary>Active while the crowd runs in a tube.</summary>
    public SoundPath TubeSnapshot = "snapshot:/Tube";

    /// <summary>The music of each chapter's levels, and of its boss level.</summary>
    public SoundPath Chapter1, Chapter1Boss, Chapter2, Chapter2Boss, Chapter3, Chapter3Boss;

    /// <summary>Plays from the start of a level until its music begins.</summary>
    public SoundPath LevelIntro;

    /// <summary>The crowd jumps.</summary>
    public SoundPath RunnerJump;

    /// <summary>Jump is pressed in a tube.</summary>
    public SoundPath RunnerJumpError;

    /// <summary>A runner is lost.</summary>
    public SoundPath RunnerDie;

    /// <summary>A runner is hit, or sticks to something.</summary>
    public SoundPath RunnerHit;

    /// <summary>The crowd falls with no ground in sight.</summary>
    public SoundPath RunnerFallScream;

    /// <summary>Seconds ahead that a falling crowd looks for ground before it screams.</summary>
    [Unit("seconds")]
    public float RunnerFallScreamForwardPredictTime = 1f;

    /// <summary>Units downward that it looks from there.</summary>
    [Unit("units")]
    public float RunnerFallScreamRaycastDownDistance = 10f;

    /// <summary>The crowd lands.</summary>
    public SoundPath RunnerFallLanded;

    /// <summary>Seconds of falling from which a landing is heard.</summary>
    [Unit("seconds")]
    public float RunnerFallLandedDelay = 0.2f;

    /// <summary>The crowd lands after a long fall.</summary>
    public SoundPath RunnerFallHighLanded;

    /// <summary>Seconds from which a fall is a long one.</summary>
    [Unit("seconds")]
    public float RunnerFallLandedHighDelay = 1.5f;

    /// <summary>Loops while runners slide.</summary>
    public SoundPath RunnerSlide;

    /// <summary>A jumper throws the crowd.</summary>
    public SoundPath RunnerTrampoline;

    /// <summary>A secret is collected.</summary>
    public SoundPath GameplayCrystalCollected;

    /// <summary>The clicks of a flashlight; no code plays them.</summary>
    public SoundPath GameplayFlashlightOn, GameplayFlashlightOff;

    /// <summary>The entrances of the bosses of chapters 1, 2 and 3.</summary>
    public SoundPath BossMacaronIntro, BossDonutIntro, BossBurgerIntro;

    /// <summary>The game pauses and resumes.</summary>
    public SoundPath UIPause, UIResume;

    /// <summary>The curve of the mixer's fades.</summary>
    public Ease MixerVolumeEasing = Ease.InQuad;

    /// <summary>Seconds that a fade of the mixer takes.</summary>
    [Unit("seconds")]
    public float MixerVolumeEasingTime = 1f;

    /// <summary>A runner hits an object.</summary>
    public SoundPath ObjectHit;

    /// <summary>The parameter of <see cref="ObjectHit"/> that says what kind of object it was.</summary>
    public string ObjectHitType = "";

    void IChecked.Check(ContentCheck check)
    {
        string[] globals = [Intensity, BossRap, Voice, TimeScale, RunnersCount, Vocals, PlayingLevel, Mode];
        foreach (string name in globals)
            SoundProject.CheckParameter(check, name);
        SoundProject.CheckParameter(check, ObjectHitType, ObjectHit);
    }
}
