namespace Ostrevan;

/// <summary>A listener whose own movement counts toward the Doppler effect.</summary>
public sealed class SonicDopplerListener : SoundListener
{
    private Vector3 _previousPosition;

    protected override SoundPose Pose => Doppler.Track(Transform, ref _previousPosition);

    protected override void WhenCreated() => _previousPosition = Transform.Position;
}
