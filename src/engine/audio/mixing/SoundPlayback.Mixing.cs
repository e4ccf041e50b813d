/*
 * Carries a playback through one block at a time. The mixer calls Advance while holding its Gate;
 * Advance begins a sound once it may start, moves its fade, shapes and mixes its voices, and last
 * imposes its changes on the buses. The envelope that Fade moves scales both the voices and those
 * bus changes.
 */
namespace Ostrevan.Engine;

internal sealed partial class SoundPlayback
{
    private Shaping _shaping;
    private float _envelope;
    private bool _wasHeld;

    /// <summary>Moves on by one block, adding its sound to the buses if <paramref name="isHeard"/>.</summary>
    public void Advance(int length, bool isHeard)
    {
        // The first block of a pause is still played, fading out, so that pausing does not click.
        bool isHeld = IsHeld;
        bool isFrozen = isHeld && (_wasHeld || State == PlaybackState.Starting);
        _wasHeld = isHeld;
        if (State == PlaybackState.Starting && !isHeld && (!isHeard || IsLoaded()))
            Begin();

        float seconds = length / (float)Audio.SampleRate;
        if (!isFrozen)
        {
            Fade(seconds);
            AdvanceVoices(length, seconds, isHeard);
        }

        if (State is not (PlaybackState.Playing or PlaybackState.Stopping))
            return;

        // At an envelope of 0.4, a change to volume 0.5 gives the bus 1 + (0.5 - 1) * 0.4 = 0.8.
        foreach (var change in Event.Mix)
            mixer.GetBus(change.Bus)?.Impose(Shaping.None.Towards(change.Shaping, _envelope));
        if (_voices.Count == 0 && !Event.IsSnapshot)
            State = PlaybackState.Stopped;
    }

    /// <summary>All layers wait for the slowest, so that stems begin on the same sample.</summary>
    private bool IsLoaded()
    {
        bool isLoaded = true;
        // There is no short circuit in &=, so Loading is read on each voice and they all start to
        // load at once.
        foreach (var voice in _voices)
            isLoaded &= voice.Loading.IsCompleted;
        return isLoaded || !mixer.IsRealTime;
    }

    private void Begin()
    {
        State = PlaybackState.Playing;
        _envelope = Event.FadeIn > 0f ? 0f : 1f;
        // Set outright, so that the sound begins at its controls' values instead of gliding there
        // from the last play's.
        _shaping = Evaluate(Event.Controls);
        foreach (var voice in _voices)
            voice.Shaping = Evaluate(voice.Layer.Controls);
    }

    private void Fade(float seconds)
    {
        if (State == PlaybackState.Playing && _envelope < 1f)
            _envelope = MathF.Min(1f, _envelope + seconds / Event.FadeIn);
        if (State != PlaybackState.Stopping)
            return;

        // The fade starts from where the envelope stands: from 0.5, with a FadeOut of 2, it takes
        // 1 second. Stop enters Stopping only if FadeOut is above 0.
        _envelope -= seconds / Event.FadeOut;
        if (_envelope <= 0f)
            Stop(fadeOut: false);
    }

    private void AdvanceVoices(int length, float seconds, bool isHeard)
    {
        // After Glide seconds, 1 - e^-3 or 95% of the way is covered, whatever the block length.
        float glide = Event.Glide > 0f ? 1f - MathF.Exp(-3f * seconds / Event.Glide) : 1f;
        _shaping = _shaping.Towards(Evaluate(Event.Controls), glide);
        var placed = Placement.Of(Event, Pose, mixer.Listener, out var pan);
        var common = _shaping * placed * new Shaping(Event.Volume * Volume * _envelope, _semitones, 0f);

        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            // Voices cut by a restart fade out now, while the new ones wait to load.
            if (State == PlaybackState.Starting && !voice.IsCut)
                continue;

            voice.Shaping = voice.Shaping.Towards(Evaluate(voice.Layer.Controls), glide);
            var shaping = common * voice.Shaping;
            // Voice.Mix slides from its last gains to the ones given here, so zero makes this the
            // fading block.
            if (isHeard)
                Mix(voice, length, shaping, voice.IsCut || _wasHeld ? Vector2.Zero : pan * voice.Layer.Volume);
            else
                voice.Skip(length, shaping.Semitones);

            if (voice.IsCut || voice.HasEnded)
                Drop(i);
        }
    }

    private void Mix(Voice voice, int length, Shaping shaping, Vector2 pan)
    {
        try
        {
            // Offline this waits for the load. A failed one throws its own exception, not an
            // AggregateException around it.
            voice.Loading.GetAwaiter().GetResult();
            voice.Mix((mixer.GetBus(voice.Layer.Bus) ?? Bus).Block[..length], shaping, pan);
        }
        catch (Exception exception)
        {
            // A damaged file must silence one voice, not end the device's thread and the game with it.
            mixer.Faults.Enqueue($"Cannot play {Event.Path}: {exception.Message}");
            voice.IsCut = true;
        }
    }

    private Shaping Evaluate(SoundControl[] controls)
    {
        var shaping = Shaping.None;
        foreach (var control in controls)
            shaping *= control.Evaluate(GetParameter(control.Parameter));
        return shaping;
    }
}
