/*
 * Lends out playbacks and voices and takes them back for reuse. Create hands out a playback, Admit
 * lists it in _active when it starts, and SweepSilent drops it once it is silent. A playback is
 * recycled only when it is both released and no longer active, by Release or SweepSilent,
 * whichever comes last. Create and StopAll lock Gate themselves; Release does not, and
 * SoundInstance calls it with Gate held.
 */
namespace Ostrevan.Engine;

internal sealed partial class Mixer
{
    /// <summary>After this many seconds without a start, a climbing sound begins again at its first step.</summary>
    private const float ClimbPatience = 0.8f;

    /// <summary>Whatever is starting, playing or fading, the oldest start first.</summary>
    private readonly List<SoundPlayback> _active = [];

    private readonly Stack<SoundPlayback> _sparePlaybacks = new();
    private readonly Stack<Voice> _spareVoices = new();

    public SoundInstance Create(SoundEvent sound)
    {
        lock (Gate)
        {
            var playback = _sparePlaybacks.TryPop(out var spare) ? spare : new SoundPlayback(this);
            playback.Assign(sound);
            return new SoundInstance(playback);
        }
    }

    public void Release(SoundPlayback playback)
    {
        playback.IsReleased = true;
        if (!_active.Contains(playback))
            Recycle(playback);
    }

    /// <summary>Applies the event's limits to a start, and chooses its pitch. False if it comes too soon.</summary>
    public bool Admit(SoundPlayback playback, out float semitones)
    {
        var sound = playback.Event;
        double pause = _seconds - sound.LastStart;
        semitones = 0f;
        // A refused start leaves LastStart alone, so repeated attempts do not prolong the
        // cooldown.
        if (pause < sound.Cooldown)
            return false;

        sound.LastStart = _seconds;
        // With three steps, quick starts give 0, 1, 2, 2. An empty Climb can give -1 here, so the
        // length is checked before indexing.
        sound.ClimbStep = pause < ClimbPatience ? Math.Min(sound.ClimbStep + 1, sound.Climb.Length - 1) : 0;
        semitones = sound.Pitch + Random.Range(-sound.PitchSpread, sound.PitchSpread);
        if (sound.Climb.Length > 0)
            semitones += sound.Climb[sound.ClimbStep];

        // A restarted playback may be listed already. Taking it out keeps it from counting against
        // itself, and adding it at the end keeps the oldest start first.
        _active.Remove(playback);
        int playing = 1;
        // Counts the new start as 1, then goes from newest to oldest, so the oldest are cut. With
        // MaxInstances 2 and two playing, the newer makes 2 and stays; the older makes 3 and
        // stops.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (_active[i].Event == sound && _active[i].IsPlaying && ++playing > sound.MaxInstances)
                _active[i].Stop(fadeOut: false);
        }

        _active.Add(playback);
        return true;
    }

    public void StopAll(AudioBus bus, bool fadeOut)
    {
        lock (Gate)
        {
            foreach (var playback in _active)
            {
                if (playback.Bus.IsWithin(bus))
                    playback.Stop(fadeOut);
            }
        }
    }

    public Voice TakeVoice(SoundLayer layer, ClipData clip, float seconds)
    {
        var voice = _spareVoices.TryPop(out var spare) ? spare : new Voice();
        voice.Begin(layer, clip, seconds);
        return voice;
    }

    public void ReturnVoice(Voice voice)
    {
        voice.End();
        _spareVoices.Push(voice);
    }

    private void SweepSilent()
    {
        // Backwards, so that RemoveAt shifts only entries already visited.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var playback = _active[i];
            if (!playback.IsSilent)
                continue;

            _active.RemoveAt(i);
            if (playback.IsReleased)
                Recycle(playback);
        }
    }

    private void Recycle(SoundPlayback playback)
    {
        playback.Retire();
        _sparePlaybacks.Push(playback);
    }
}
