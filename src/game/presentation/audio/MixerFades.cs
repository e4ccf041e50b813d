namespace Ostrevan;

public static class MixerFades
{
    /// <summary>Eases on from a bus's volume in real time, to the end even if the caller's scene goes first.</summary>
    public static Tween Fade(this SoundEvents sounds, string bus, float to, Action<float> setVolume) =>
        Tween.Value(sounds, Audio.GetBus(bus)?.Volume ?? to, to, sounds.MixerVolumeEasingTime, setVolume)
            .WithEase(sounds.MixerVolumeEasing)
            .InRealTime();
}
