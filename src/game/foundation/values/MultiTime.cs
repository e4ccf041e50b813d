using System.Runtime.InteropServices;

namespace Ostrevan;

public enum TimeUnits
{
    Seconds,
    Frames,
}

/// <summary>
/// A duration in seconds or in frames. The two share one slot; <see cref="Units"/> says which it holds.
/// </summary>
[Serializable]
[StructLayout(LayoutKind.Explicit)]
public struct MultiTime : IReadFromContent
{
    [FieldOffset(0)] public TimeUnits Units;
    [FieldOffset(4)] public int Frames;
    [FieldOffset(4)] public float Seconds;

    public MultiTime(int frames) => (Units, Frames) = (TimeUnits.Frames, frames);

    public MultiTime(float seconds) => Seconds = seconds;

    /// <summary>Frames are rounded, halves to the even neighbour.</summary>
    public MultiTime(TimeUnits units, float time) =>
        this = units == TimeUnits.Frames ? new MultiTime(Scalar.RoundToInt(time)) : new MultiTime(time);

    public readonly bool IsElapsed => Units == TimeUnits.Frames ? Frames <= 0 : Seconds <= 0f;

    /// <summary>Takes off one frame, or <paramref name="dt"/> seconds, and tells whether time remains.</summary>
    public bool CountDown(float dt) => Units == TimeUnits.Frames ? --Frames > 0 : (Seconds -= dt) > 0f;

    public void SetFromOther(MultiTime other) => this = other;

    /// <summary>
    /// Becomes a random part of the other duration, in its unit: frames from 1 up, seconds from 0 up.
    /// </summary>
    public void SetRandomFromZeroToOther(MultiTime other) => this = other switch
    {
        { Units: TimeUnits.Frames, Frames: > 1 } => new MultiTime(1 + RandomSource.Game.Range(0, other.Frames)),
        { Units: TimeUnits.Seconds, Seconds: > 0.01f } => new MultiTime(RandomSource.Game.Range(0f, other.Seconds)),
        _ => other,
    };

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        this = node is DataMap map ? reader.ReadRecord<MultiTime>(map) : new MultiTime(reader.Read<float>(node));
        if (node is DataMap fields && fields[nameof(Frames)] is not null)
            Units = TimeUnits.Frames;
    }
}
