/*
 * Eases a virtual camera's view, follow, path, aim and noise values, and the follower's speeds,
 * toward targets worked out on each update. Init fetches the stages once and has to run before
 * UpdateParameters. Each target comes from TargetOf, which combines the state's own value with the
 * changes of the active events.
 */
using Vorn.Motion;
using static Ostrevan.CameraChannel;

namespace Ostrevan;

/// <summary>One way of looking at the crowd: a virtual camera, and the values that it is eased toward.</summary>
[Serializable]
public sealed class CameraState
{
    public string Id = "";

    public VirtualCamera Camera = null!;

    public CameraParameters Parameters = null!;

    /// <summary>
    /// The director hands the same follower to all its states, so the speeds one state leaves are
    /// where the next begins to ease.
    /// </summary>
    private SmoothFollow _smoothFollow = null!;

    public AimStage? Composer { get; private set; }

    public FollowStage? Transposer { get; private set; }

    public NoiseStage? Noise { get; private set; }

    public PathStage? TrackedDolly { get; private set; }

    public void Init(SmoothFollow smoothFollow)
    {
        _smoothFollow = smoothFollow;
        Composer = Camera.Entity.Get<AimStage>();
        Transposer = Camera.Entity.Get<FollowStage>();
        Noise = Camera.Entity.Get<NoiseStage>();
        TrackedDolly = Camera.Entity.Get<PathStage>();
    }

    /// <param name="lerp">The share of the way to its target that each value goes.</param>
    public void UpdateParameters(in CameraRatios ratios, float lerp, CameraEvent[] events)
    {
        Parameters.UpdateValues(ratios, 1f);

        Camera.FieldOfView = Eased(Camera.FieldOfView, FOV);
        Transposer?.Offset = EasedAxes(Transposer.Offset, OffsetX);
        Transposer?.Damping = EasedAxes(Transposer.Damping, DampingX);
        TrackedDolly?.Offset = EasedAxes(TrackedDolly.Offset, OffsetX);
        TrackedDolly?.Damping = EasedAxes(TrackedDolly.Damping, DampingX);
        Composer?.Offset.X = Eased(Composer.Offset.X, AimOffsetX);
        Composer?.Offset.Y = Eased(Composer.Offset.Y, AimOffsetY);
        _smoothFollow.positionSpeed = Eased(_smoothFollow.positionSpeed, SmoothFollowPositionSpeed);
        _smoothFollow.rotationSpeed = Eased(_smoothFollow.rotationSpeed, SmoothFollowRotationSpeed);
        Noise?.AmplitudeGain = Eased(Noise.AmplitudeGain, NoiseAmplitudeGain);
        Noise?.FrequencyGain = Eased(Noise.FrequencyGain, NoiseFrequencyGain);

        // Moves by a share of what is left: from 60 toward 70 at 0.1 it gives 61, then 61.9.
        float Eased(float live, CameraChannel channel) => Scalar.Lerp(live, TargetOf(channel, events), lerp);

        // Counts on the Y and Z channels coming straight after X in the enum.
        Vector3 EasedAxes(Vector3 live, CameraChannel x) =>
            new(Eased(live.X, x), Eased(live.Y, x + 1), Eased(live.Z, x + 2));
    }

    private float TargetOf(CameraChannel channel, CameraEvent[] events)
    {
        (float sum, float factor) = (Parameters[channel].Value, 1f);
        foreach (var cameraEvent in events)
        {
            if (!cameraEvent.IsActive)
                continue;

            var change = cameraEvent.Parameters[channel];
            // Damping factors are added to 1 while others multiply: 0.5 and 0.25 make 1.75 for
            // damping, but 0.125 elsewhere.
            if (change.Type == CameraParameterType.Add)
                sum += change.Value;
            else if (channel is DampingX or DampingY or DampingZ)
                factor += change.Value;
            else
                factor *= change.Value;
        }

        // Additions are scaled too, whatever the order of the events: 60 with an Add of 5 and a
        // factor of 1.2 gives 78.
        return sum * factor;
    }
}
