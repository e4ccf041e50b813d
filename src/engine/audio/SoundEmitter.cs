namespace Ostrevan.Engine;

/// <summary>Plays a sound event from its entity, and keeps the sound there as the entity moves.</summary>
public class SoundEmitter : Behaviour, IChecked
{
    /// <summary>The path of the event.</summary>
    public SoundPath Event;

    /// <summary>Plays whenever the emitter is enabled, and stops whenever it is disabled.</summary>
    public bool PlayWhileEnabled;

    /// <summary>Whether stopping lets the event fade out.</summary>
    public bool AllowFadeOut = true;

    /// <summary>Values for the event's parameters, given to it at each play.</summary>
    public SoundParameterValue[] Parameters = [];

    private static readonly LiveList<SoundEmitter> Sounding = new();

    private SoundPath _instanceEvent;

    /// <summary>Invalid until the first play.</summary>
    public SoundInstance Instance { get; private set; }

    public bool IsPlaying => Instance.IsPlaying;

    /// <summary>Plays from the beginning, also when it is playing already.</summary>
    public void Play()
    {
        if (!Instance.IsValid || _instanceEvent != Event)
        {
            Instance.Stop(AllowFadeOut);
            Instance.Release();
            (Instance, _instanceEvent) = (Audio.CreateInstance(Event), Event);
        }

        foreach (var parameter in Parameters)
            Instance.SetParameter(parameter.Parameter, parameter.Value);
        Instance.SetPose(SoundPose.Of(Transform));
        Instance.Start();
        Sounding.Add(this);
    }

    public void Stop() => Instance.Stop(AllowFadeOut);

    /// <summary>Plays the event here, over any earlier play and beyond the entity's life. Not for loops.</summary>
    public void PlayOneShot() => Audio.PlayOneShot(Event, Transform.Position);

    void IChecked.Check(ContentCheck check)
    {
        foreach (var parameter in Parameters)
            SoundProject.CheckParameter(check, parameter.Parameter, Event);
    }

    internal static void MoveSounds()
    {
        foreach (var emitter in Sounding)
        {
            if (!emitter.Exists() || emitter.Instance.State == PlaybackState.Stopped)
                Sounding.Remove(emitter);
            else
                emitter.Instance.SetPose(SoundPose.Of(emitter.Transform));
        }
    }

    protected override void WhenEnabled()
    {
        if (PlayWhileEnabled)
            Play();
    }

    protected override void WhenDisabled()
    {
        if (PlayWhileEnabled)
            Stop();
    }

    protected override void WhenDestroyed()
    {
        Stop();
        Instance.Release();
    }
}
