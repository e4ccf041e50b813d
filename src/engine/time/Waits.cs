namespace Ostrevan.Engine;

/// <summary>
/// Something a routine can yield to wait for. It can also yield null (one frame), another routine's steps, a running
/// <see cref="Routine"/>, an <see cref="AsyncOperation"/> or a catalog handle. Waits hold no state and can be shared.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Until the end of the current frame.</summary>
    public static Wait EndOfFrame { get; } = new Marker();

    /// <summary>Until after the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new Marker();

    /// <summary>Scaled time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, isReal: false);

    /// <summary>Real time, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new Timed(seconds, isReal: true);

    public static CustomWait Until(Func<bool> condition) => new Conditional(condition, waitsWhile: false);

    public static CustomWait While(Func<bool> condition) => new Conditional(condition, waitsWhile: true);

    internal sealed class Timed(float seconds, bool isReal) : Wait
    {
        public float Duration => seconds;

        public double Now => isReal ? Clock.PreciseUnscaledTime : Clock.PreciseTime;
    }

    private sealed class Marker : Wait;

    private sealed class Conditional(Func<bool> condition, bool waitsWhile) : CustomWait
    {
        public override bool KeepWaiting => condition() == waitsWhile;
    }
}

/// <summary>A wait on a condition that is polled once a frame, from the next frame on.</summary>
public abstract class CustomWait : Wait
{
    public abstract bool KeepWaiting { get; }
}
