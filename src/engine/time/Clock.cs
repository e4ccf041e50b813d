namespace Ostrevan.Engine;

/// <summary>
/// Game time, in seconds. Everything but the real and audio times is constant during a frame or step.
/// </summary>
public static class Clock
{
    /// <summary>
    /// A frame within this fraction of a whole number of physics steps is taken as exactly that long.
    /// </summary>
    private const float SnapTolerance = 0.08f;

    /// <summary>
    /// The most physics steps that one frame runs. A step costs about as much whatever time it stands for, so a slow
    /// frame that owed more would take longer still and owe more the next time: it drops the rest of its time instead.
    /// </summary>
    public const int MostStepsPerFrame = 20;

    private static float _frameDelta;
    private static float _unscaledFrameDelta;
    private static double _frameTime;
    private static double _physicsTime;

    // Counted in steps, not seconds, so that a shorter step (slow motion) causes no burst of steps.
    private static double _stepsOwed;

    /// <summary>How fast game time runs; 0 stops it. Never negative.</summary>
    public static float Scale { get; set => field = value > 0f ? value : 0f; } = 1f;

    /// <summary>The length of a physics step in scaled time. No steps run while it is 0.</summary>
    public static float PhysicsDelta { get; set => field = value > 0f ? value : 0f; } = 0.02f;

    /// <summary>The longest that <see cref="Delta"/> can be, however long a frame really took.</summary>
    public static float MaximumDelta { get; set => field = value > 0f ? value : 0f; } = 1f / 3f;

    /// <summary>Frames a second that the host aims at. Always positive: anything else sets 60.</summary>
    public static int TargetFrameRate { get; set => field = value > 0 ? value : 60; } = 60;

    /// <summary>The scaled length of this frame, or inside a physics step, of that step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : _frameDelta;

    /// <summary>The real length of this frame, or inside a physics step, of that step. Not capped.</summary>
    public static float UnscaledDelta => InPhysicsStep ? UnscaledPhysicsDelta : _unscaledFrameDelta;

    /// <summary>The real time that a physics step stands for; 0 while time is stopped.</summary>
    public static float UnscaledPhysicsDelta => Scale > 0f ? PhysicsDelta / Scale : 0f;

    /// <summary>Scaled time since launch, at this frame or physics step.</summary>
    public static float Time => (float)PreciseTime;

    /// <inheritdoc cref="Time"/>
    public static double PreciseTime => InPhysicsStep ? _physicsTime : _frameTime;

    /// <summary>Real time since launch, at the start of this frame.</summary>
    public static float UnscaledTime => (float)PreciseUnscaledTime;

    /// <inheritdoc cref="UnscaledTime"/>
    public static double PreciseUnscaledTime { get; private set; }

    /// <summary>Real time since launch, right now. Simulated on the headless host.</summary>
    public static double RealTime => Application.Host.RealTime;

    /// <summary>The time of the sound output. Simulated on the headless host.</summary>
    public static double AudioTime => Application.Host.AudioTime;

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static int Frame { get; private set; }

    /// <summary>The number of physics steps begun so far.</summary>
    public static long PhysicsSteps { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far this frame is past the last physics step, 0..1: the weight for blending drawn poses.</summary>
    public static float PhysicsBlend => Scalar.Clamp01((float)_stepsOwed);

    internal static void BeginFrame(float realSeconds)
    {
        MainThread.Guard();
        Frame++;
        _unscaledFrameDelta = realSeconds;
        PreciseUnscaledTime += realSeconds;
        _frameDelta = MathF.Min(realSeconds * Scale, MaximumDelta);

        if (PhysicsDelta > 0f)
        {
            float steps = _frameDelta / PhysicsDelta;
            if (steps > MostStepsPerFrame)
                (steps, _frameDelta) = (MostStepsPerFrame, MostStepsPerFrame * PhysicsDelta);
            float whole = MathF.Round(steps);
            if (whole >= 1f && MathF.Abs(steps - whole) < SnapTolerance)
                (steps, _frameDelta) = (whole, whole * PhysicsDelta);
            _stepsOwed += steps;
        }

        _frameTime += _frameDelta;
    }

    /// <summary>Enters the next physics step that this frame owes, or leaves the steps when there is none.</summary>
    internal static bool NextPhysicsStep()
    {
        if (PhysicsDelta == 0f || Scale == 0f)
            _stepsOwed %= 1.0;

        InPhysicsStep = _stepsOwed >= 1.0;
        if (!InPhysicsStep)
            return false;

        _stepsOwed--;
        PhysicsSteps++;
        _physicsTime = Math.Max(_physicsTime, _frameTime - _stepsOwed * PhysicsDelta);
        return true;
    }
}
