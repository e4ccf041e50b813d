namespace Ostrevan;

/// <summary>A moving sound whose pitch rises as it comes and falls as it goes.</summary>
public sealed class SonicDoppler : Behaviour, IPhysicsStep
{
    /// <summary>The path of the event.</summary>
    [Serialized] private SoundPath _event;

    [Serialized] private bool _startOnEnable = true;
    [Serialized] private bool _stopOnDisable = true;

    private SoundInstance _eventInstance;
    private Vector3 _previousPosition;

    public void StartSound() => _eventInstance.Start();

    public void StopSound() => _eventInstance.Stop();

    public void PhysicsStep() => _eventInstance.SetPose(Doppler.Track(Transform, ref _previousPosition));

    protected override void WhenCreated() => _eventInstance = Audio.CreateInstance(_event);

    protected override void WhenEnabled()
    {
        // It may have been put somewhere else while it was off, which is no movement to be heard.
        _previousPosition = Transform.Position;
        _eventInstance.SetPose(SoundPose.Of(Transform));
        if (_startOnEnable)
            StartSound();
    }

    protected override void WhenDisabled()
    {
        if (_stopOnDisable)
            StopSound();
    }

    protected override void WhenDestroyed()
    {
        StopSound();
        _eventInstance.Release();
    }
}
