namespace Ostrevan.Engine;

/// <summary>A global parameter: a number that the game sets and any sound may follow.</summary>
[Serializable]
public sealed class SoundParameter
{
    public string Name = "";

    public float Initial;

    /// <summary>The most that the value moves in a second; 0 makes it jump.</summary>
    public float SeekSpeed;

    internal float Current { get; set; }

    internal float Target { get; set; }

    internal void Seek(float seconds) =>
        Current = SeekSpeed > 0f ? Scalar.MoveTowards(Current, Target, SeekSpeed * seconds) : Target;
}

/// <summary>A parameter's name with a value.</summary>
[Serializable]
public sealed class SoundParameterValue
{
    public string Parameter = "";

    public float Value;

    internal bool IsMetBy(SoundPlayback playback) => Parameter.Length == 0 || playback.GetParameter(Parameter) == Value;
}
