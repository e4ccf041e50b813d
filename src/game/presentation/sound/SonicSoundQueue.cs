namespace Ostrevan;

/// <summary>Spaces out one-shots that are asked for all at once, such as those of a row of coins.</summary>
public sealed class SonicSoundQueue : Behaviour
{
    /// <summary>The path of the event.</summary>
    public SoundPath Sound;

    /// <summary>Seconds of game time between queued plays.</summary>
    [Unit("seconds")]
    public float Delay = 1f;

    private int _soundsInQueue;

    public void Play()
    {
        // No wait runs on an inactive entity, so nothing would take this play out of the count again.
        if (!Entity.ActiveInHierarchy)
            return;

        this.WaitAndDo(Delay * _soundsInQueue, PlayNext);
        _soundsInQueue++;
    }

    protected override void WhenDisabled()
    {
        // Deactivation has ended the waits; still counting them would make every later sound late.
        if (!Entity.ActiveInHierarchy)
            _soundsInQueue = 0;
    }

    private void PlayNext()
    {
        Audio.PlayOneShot(Sound);
        _soundsInQueue--;
    }
}
