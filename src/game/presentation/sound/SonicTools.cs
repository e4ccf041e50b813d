/*
 * Game code reaches the audio system here without handling sound instances itself. The
 * PlayOneShotParam overloads turn no place, a position or a transform into a SoundPose, and all
 * end in the overload that takes a pose, which creates, sets up and starts the instance.
 */
namespace Ostrevan;

/// <summary>What game code most often asks of sound: set a global parameter, and play a one-shot.</summary>
public static class SonicTools
{
    public static void SetGlobalParam(string paramName, float paramValue) => Audio.SetParameter(paramName, paramValue);

    public static void PlayOneShotParam(string path, params ReadOnlySpan<(string Name, float Value)> parameters) =>
        PlayOneShotParam(path, SoundPose.Origin, 1f, parameters);

    /// <summary>
    /// Lets parameters follow the position directly; in the next overload a third positional
    /// argument would have to be the volume.
    /// </summary>
    public static void PlayOneShotParam(
        string path, Vector3 position, params ReadOnlySpan<(string Name, float Value)> parameters) =>
        PlayOneShotParam(path, SoundPose.At(position), 1f, parameters);

    public static void PlayOneShotParam(
        string path, Vector3 position, float volume = 1f, params ReadOnlySpan<(string Name, float Value)> parameters) =>
        PlayOneShotParam(path, SoundPose.At(position), volume, parameters);

    public static void PlayOneShotParam(
        string path, Transform target, float volume = 1f, params ReadOnlySpan<(string Name, float Value)> parameters) =>
        PlayOneShotParam(path, SoundPose.Of(target), volume, parameters);

    public static void PlayOneShotParam(
        string path, SoundPose pose, float volume = 1f, params ReadOnlySpan<(string Name, float Value)> parameters)
    {
        var instance = Audio.CreateInstance(path);
        // Pose, volume and parameters come before the start, because the instance is given up as
        // it starts.
        instance.SetPose(pose);
        instance.SetVolume(volume);
        foreach (var (name, value) in parameters)
            instance.SetParameter(name, value);
        instance.StartAndRelease();
    }
}
