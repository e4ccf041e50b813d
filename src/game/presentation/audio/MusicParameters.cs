namespace Ostrevan;

// The values of the sound project's global parameters.

public enum MusicIntensity
{
    Normal,
    Intensive,
}

/// <summary>The sections of a boss's music.</summary>
public enum BossRap
{
    Intro,
    Rap1,
    Rap2,
    Rap3,
    Main,
    Finish,
}

/// <summary>The voice cues.</summary>
public enum VoiceParameter
{
    None,
    CollectCoins,
    PickUpRunners,
    AvoidSugar,
    Checkpoint,
    Danger,
    DoNotEatBurgers,
    DoNotEatDonuts,
    LookOut,
    NowJump,
    OhNice,
    TurnLeft,
    TurnRight,
    WatchOutForCupcakes,
    AvoidBurgers,
    DoNotClimbFence,
    YourFirstSecretCharacter,
    MirthalRun,
}
