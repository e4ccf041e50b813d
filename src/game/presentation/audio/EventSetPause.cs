namespace Ostrevan;

/// <summary>Lets a menu pause the sound where there is no <see cref="MusicController"/>.</summary>
public sealed class EventSetPause : Behaviour
{
    private MusicMixerPause? _musicMixerPause;

    public void SetPaused(bool paused) => _musicMixerPause?.SetPausedWithUiSound(paused, withUiSound: true);

    protected override void WhenCreated() =>
        App.InstanceReadyScheduler.Schedule(() => _musicMixerPause = MusicMixerPause.AddUnpaused(Entity));
}
