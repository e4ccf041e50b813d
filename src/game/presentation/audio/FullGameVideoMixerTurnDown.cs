namespace Ostrevan;

/// <summary>Turns the video's sound down during a pause.</summary>
public sealed class FullGameVideoMixerTurnDown : Behaviour
{
    /// <summary>The volume during the pause, 0..1.</summary>
    [Serialized] private float _turnDownVolume = 0.5f;

    private Tween? _mixerVolumeDescr;

    public void SetPaused(bool paused)
    {
        var sounds = AppSettings.Instance.SoundEvents;
        var bus = Audio.GetBus(sounds.FullGameVideoBus);
        _mixerVolumeDescr?.Cancel();
        _mixerVolumeDescr = sounds
            .Fade(sounds.FullGameVideoBus, paused ? _turnDownVolume : 1f, volume => bus?.Volume = volume)
            .OnComplete(() => _mixerVolumeDescr = null);
    }
}
