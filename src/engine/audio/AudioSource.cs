namespace Ostrevan.Engine;

/// <summary>Plays one clip as it is, such as the sound track of a video.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip Clip = new();

    /// <summary>The path of the bus that it plays on; empty for the master bus.</summary>
    public SoundPath Bus;

    public bool Loop;

    private SoundInstance _instance;

    [Serialized]
    public bool Muted
    {
        get;
        set
        {
            field = value;
            _instance.SetVolume(value ? 0f : 1f);
        }
    }

    public bool IsPlaying => _instance.IsPlaying && !_instance.IsPaused;

    /// <summary>Seconds from the clip's beginning. Setting it moves a clip that is playing or paused.</summary>
    public float Time
    {
        get => _instance.Time;
        set
        {
            if (_instance.IsPlaying)
                _instance.Start(value);
        }
    }

    /// <summary>Goes on after a pause; otherwise plays from the beginning.</summary>
    public void Play()
    {
        if (_instance.IsPaused)
        {
            _instance.SetPaused(false);
            return;
        }

        Stop();
        _instance = Audio.Mixer.Create(new SoundEvent { Bus = Bus, Layers = [new() { Clips = [Clip], Loop = Loop }] });
        _instance.SetVolume(Muted ? 0f : 1f);
        _instance.StartAndRelease();
    }

    public void Pause() => _instance.SetPaused(true);

    public void Stop()
    {
        _instance.Stop(fadeOut: false);
        _instance = default;
    }

    protected override void WhenDisabled() => Stop();
}
