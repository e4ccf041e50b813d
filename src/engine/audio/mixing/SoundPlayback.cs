/*
 * Keeps what one play of an event needs between blocks, and takes the commands that start and stop
 * it. Assign must come before Start, which needs the event and its bus. Start takes voices from
 * the mixer, Advance plays them, and Drop hands each back when it is cut or has ended.
 */
namespace Ostrevan.Engine;

/// <summary>The state behind a <see cref="SoundInstance"/>. Reused once it is released and silent.</summary>
internal sealed partial class SoundPlayback(Mixer mixer)
{
    private readonly Dictionary<string, float> _parameters = [];
    private readonly List<Voice> _voices = [];
    private float _semitones;

    public Mixer Mixer => mixer;

    /// <summary>Counts the reuses, which is how an old handle knows that it is no longer valid.</summary>
    public int Generation { get; private set; }

    public SoundEvent Event { get; private set; } = null!;

    public AudioBus Bus { get; private set; } = null!;

    public PlaybackState State { get; private set; }

    public SoundPose Pose { get; set; }

    public float Volume { get; set; }

    public bool Paused { get; set; }

    public bool IsReleased { get; set; }

    public bool IsPlaying => State is PlaybackState.Starting or PlaybackState.Playing;

    /// <summary>
    /// Stopped is not enough: cut voices may still have their last, fading block to play.
    /// </summary>
    public bool IsSilent => State == PlaybackState.Stopped && _voices.Count == 0;

    /// <summary>
    /// The last voice is the newest; those still fading from an earlier start come before it.
    /// </summary>
    public float Seconds => _voices.Count > 0 && State != PlaybackState.Stopped ? _voices[^1].Seconds : 0f;

    private bool IsHeld => Paused || Bus.IsHeld;

    public void Assign(SoundEvent sound)
    {
        (Event, Bus) = (sound, mixer.GetBus(sound.Bus) ?? mixer.Master);
        (Pose, Volume, Paused, IsReleased) = (SoundPose.Origin, 1f, false, false);
        _parameters.Clear();
    }

    public void Retire() => Generation++;

    public void SetParameter(string name, float value) => _parameters[name] = value;

    public float GetParameter(string name) =>
        _parameters.TryGetValue(name, out float value) ? value : mixer.GetParameter(name);

    /// <summary>Starts, or starts over. The layers are chosen now, by the parameters as they stand.</summary>
    public void Start(float seconds)
    {
        // Asked before Stop, so that a refused start leaves the current play running.
        if (!mixer.Admit(this, out _semitones))
            return;

        Stop(fadeOut: false);
        State = PlaybackState.Starting;
        foreach (var layer in Event.Layers)
        {
            if (layer.When.IsMetBy(this) && layer.PickClip(mixer.Random) is { } clip)
                _voices.Add(mixer.TakeVoice(layer, clip, seconds));
        }
    }

    public void Stop(bool fadeOut)
    {
        // A held playback is cut at once, because its envelope stands still and a fade would not
        // end before it resumed.
        if (fadeOut && Event.FadeOut > 0f && State is PlaybackState.Playing or PlaybackState.Stopping && !IsHeld)
        {
            State = PlaybackState.Stopping;
            return;
        }

        State = PlaybackState.Stopped;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].IsCut = true;
            // A voice that has not sounded, or that a held block has already faded to zero, can go
            // without a click. The others stay for AdvanceVoices to fade and drop.
            if (!_voices[i].HasSounded || _wasHeld)
                Drop(i);
        }
    }

    private void Drop(int index)
    {
        mixer.ReturnVoice(_voices[index]);
        _voices.RemoveAt(index);
    }
}
