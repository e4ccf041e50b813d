namespace Ostrevan;

public static class MixerFades
{
    /// <summary>Eases from a bus's volume to another in real time. It ends even if the caller's scene goes first.</summary>
    public static Tween Fade(this SoundEvents sounds, string bus, float to, Action<float> setVolume) =>
        Tween.Value(sounds, Audio.GetBus(bus)?.Volume ?? to, to, sounds.MixerVolumeEasingTime, setVolume)
            .WithEase(sounds.MixerVolumeEasing)
            .InRealTime();
}
