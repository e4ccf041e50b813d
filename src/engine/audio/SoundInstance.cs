namespace Ostrevan.Engine;

public enum PlaybackState
{
    Stopped,

    /// <summary>Started, but not yet reached by the mixer, still loading, or paused before its first sample.</summary>
    Starting,
    Playing,

    /// <summary>Fading out.</summary>
    Stopping,
}

/// <summary>
/// A handle to one use of a sound event, from <see cref="Audio.CreateInstance"/>. The default handle is invalid, as is
/// a released one once it has ended; an invalid handle does nothing.
/// </summary>
public readonly struct SoundInstance
{
    private readonly SoundPlayback? _playback;
    private readonly int _generation;

    internal SoundInstance(SoundPlayback playback) => (_playback, _generation) = (playback, playback.Generation);

    public bool IsValid => _playback?.Generation == _generation;

    public PlaybackState State => Read(static p => p.State);

    /// <summary>Starting or playing, even while paused, but not while fading out.</summary>
    public bool IsPlaying => Read(static p => p.IsPlaying);

    public bool IsPaused => Read(static p => p.Paused);

    /// <summary>Seconds from the beginning of the sound.</summary>
    public float Time => Read(static p => p.Seconds);

    /// <summary>Plays from so many seconds in, also when it is playing already.</summary>
    public void Start(float seconds = 0f) => Change(seconds, static (p, value) => p.Start(value));

    public void Stop(bool fadeOut = true) => Change(fadeOut, static (p, value) => p.Stop(value));

    /// <summary>Hands the instance back. If it is playing, it plays to its end first.</summary>
    public void Release() => Change(0, static (p, _) => p.Mixer.Release(p));

    public void StartAndRelease()
    {
        Start();
        Release();
    }

    public void SetPaused(bool paused) => Change(paused, static (p, value) => p.Paused = value);

    /// <summary>A factor on top of the event's own volume.</summary>
    public void SetVolume(float volume) => Change(volume, static (p, value) => p.Volume = value > 0f ? value : 0f);

    public void SetPose(SoundPose pose) => Change(pose, static (p, value) => p.Pose = value);

    /// <summary>Sets a parameter for this instance only. It hides a global one of the same name.</summary>
    public void SetParameter(string name, float value) =>
        Change((name, value), static (p, parameter) => p.SetParameter(parameter.name, parameter.value));

    private T Read<T>(Func<SoundPlayback, T> read) where T : struct
    {
        if (_playback is null)
            return default;

        lock (_playback.Mixer.Gate)
            return IsValid ? read(_playback) : default;
    }

    private void Change<T>(T value, Action<SoundPlayback, T> change)
    {
        if (_playback is null)
            return;

        lock (_playback.Mixer.Gate)
        {
            if (IsValid)
                change(_playback, value);
        }
    }
}
