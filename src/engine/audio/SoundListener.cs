namespace Ostrevan.Engine;

/// <summary>Puts the player's ears on its entity, usually the camera.</summary>
public class SoundListener : Behaviour, ILateStep
{
    /// <summary>0 while the listener is live and -1 otherwise: there is one pair of ears.</summary>
    public int ListenerNumber => IsLive ? 0 : -1;

    /// <summary>Override it to give the listener a velocity, which the Doppler effect needs.</summary>
    protected virtual SoundPose Pose => SoundPose.Of(Transform);

    public void LateStep() => Audio.Listener = Pose;
}
