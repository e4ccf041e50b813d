namespace Ostrevan;

/// <summary>Pauses and resumes the music and the sounds of the world.</summary>
public sealed class MusicMixerPause : Behaviour
{
    // The buses are shared, so the fade is too: one left running would undo what another component did since.
    private static Tween? _mixerVolumeDescr;

    private static SoundEvents Sounds => AppSettings.Instance.SoundEvents;

    /// <summary>Adds one to an entity, and lifts any pause that an earlier scene left behind.</summary>
    public static MusicMixerPause AddUnpaused(Entity entity)
    {
        var pause = entity.Add<MusicMixerPause>();
        pause.SetPausedWithUiSound(false, withUiSound: false);
        return pause;
    }

    /// <summary>With the interface's sound the buses fade, in real time; without it they change at once.</summary>
    public void SetPausedWithUiSound(bool paused, bool withUiSound)
    {
        _mixerVolumeDescr?.Cancel();
        _mixerVolumeDescr = null;
        float volume = paused ? 0f : 1f;
        if (!withUiSound)
        {
            PauseBuses(paused);
            SetVolume(volume);
            return;
        }

        Audio.PlayOneShot(paused ? Sounds.UIPause : Sounds.UIResume);
        if (!paused)
            PauseBuses(false);

        _mixerVolumeDescr = Sounds.Fade(Sounds.MusicBus, volume, SetVolume).OnComplete(() =>
        {
            PauseBuses(paused);
            _mixerVolumeDescr = null;
        });
    }

    public void StopAllSfxEvents() => Audio.GetBus(Sounds.SfxBus)?.StopAll();

    private static void PauseBuses(bool paused)
    {
        Audio.GetBus(Sounds.MusicBus)?.Paused = paused;
        Audio.GetBus(Sounds.SfxBus)?.Paused = paused;
    }

    private static void SetVolume(float volume)
    {
        Audio.GetBus(Sounds.MusicBus)?.Volume = volume;
        Audio.GetBus(Sounds.SfxBus)?.Volume = volume;
    }
}
