namespace Ostrevan;

/// <summary>Names a field of <see cref="CameraChannels{T}"/>.</summary>
public enum CameraChannel
{
    FOV,
    OffsetX,
    OffsetY,
    OffsetZ,
    DampingX,
    DampingY,
    DampingZ,
    AimOffsetX,
    AimOffsetY,
    SmoothFollowPositionSpeed,
    SmoothFollowRotationSpeed,
    NoiseAmplitudeGain,
    NoiseFrequencyGain,
}

/// <summary>Everything about a camera that the director drives. A channel that is left out is 0.</summary>
public abstract class CameraChannels<T> : DataAsset where T : CameraParameterArray, new()
{
    /// <summary>The vertical field of view, in degrees.</summary>
    [Unit("degrees")]
    public T FOV = new();

    /// <summary>Units from the follow target, or from the path: right, up and ahead.</summary>
    [Unit("units")]
    public T OffsetX = new(), OffsetY = new(), OffsetZ = new();

    /// <summary>Seconds to catch up along each of those axes.</summary>
    [Unit("seconds")]
    public T DampingX = new(), DampingY = new(), DampingZ = new();

    /// <summary>Units to the right of and above the look-at target.</summary>
    [Unit("units")]
    public T AimOffsetX = new(), AimOffsetY = new();

    /// <summary>How fast, per second, the shared follow target goes after the crowd; at 0 it stays.</summary>
    public T SmoothFollowPositionSpeed = new(), SmoothFollowRotationSpeed = new();

    /// <summary>Factors on the camera's sway.</summary>
    public T NoiseAmplitudeGain = new(), NoiseFrequencyGain = new();

    private T[]? _channels;

    private T[] Channels => _channels ??=
    [
        FOV, OffsetX, OffsetY, OffsetZ, DampingX, DampingY, DampingZ, AimOffsetX, AimOffsetY,
        SmoothFollowPositionSpeed, SmoothFollowRotationSpeed, NoiseAmplitudeGain, NoiseFrequencyGain,
    ];

    public T this[CameraChannel channel] => Channels[(int)channel];

    public void UpdateValues(in CameraRatios ratios, float weight)
    {
        foreach (var channel in Channels)
            channel.UpdateValue(ratios, weight);
    }
}

/// <summary>The values of a camera state.</summary>
[InlineAsset]
public sealed class CameraParameters : CameraChannels<CameraParameterArray>;

/// <summary>What a camera event lays over the active state.</summary>
[InlineAsset]
public sealed class CameraParametersTyped : CameraChannels<CameraParameterArrayTyped>;
