using System.Diagnostics;

namespace Ostrevan;

/// <summary>
/// Drives per-frame work through plain interface calls. Each phase publishes its delta times, then calls its typed
/// listeners and then its any-phase listeners, the last registered first. A listener that throws ends the phase.
/// </summary>
public sealed partial class ManagedUpdateDispatcher
    : FastScriptSingleton<ManagedUpdateDispatcher>, IPhysicsStep, IFrameStep, ILateStep
{
    /// <summary>The cap of the published unscaled frame delta, in seconds.</summary>
    public static float MaximumUnscaledDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The cap of the published unscaled physics-step delta, in seconds.</summary>
    public static float MaximumFixedUnscaledDeltaTime { get; set; } = 0.02f;

    /// <summary>The seconds last published, by <see cref="ManagedTimeType"/>; 0 before the first pass.</summary>
    public static float[] Times { get; } = new float[(int)ManagedTimeType.ItemsCount];

    public static float ScaledDeltaTime => Times[(int)ManagedTimeType.ScaledDelta];

    public static float UnscaledDeltaTime => Times[(int)ManagedTimeType.UnscaledDelta];

    public static float FixedScaledDeltaTime => Times[(int)ManagedTimeType.FixedScaledDelta];

    public static float FixedUnscaledDeltaTime => Times[(int)ManagedTimeType.FixedUnscaledDelta];

    /// <summary>The clock's unscaled delta right now, capped; also right before the frame's pass.</summary>
    public static float ClampedUnscaledDeltaTime => MathF.Min(Clock.UnscaledDelta, MaximumUnscaledDeltaTime);

    public static ManagedTimeType GetTimeType(ManagedUpdateType updateType, bool ignoreTimeScale) =>
        (updateType, ignoreTimeScale) switch
        {
            (ManagedUpdateType.FixedUpdate, true) => ManagedTimeType.FixedUnscaledDelta,
            (ManagedUpdateType.FixedUpdate, false) => ManagedTimeType.FixedScaledDelta,
            (_, true) => ManagedTimeType.UnscaledDelta,
            (_, false) => ManagedTimeType.ScaledDelta,
        };

    public static float GetDeltaTime(ManagedUpdateType updateType, bool ignoreTimeScale) =>
        Times[(int)GetTimeType(updateType, ignoreTimeScale)];

    [Conditional("DEBUG")]
    public static void AssertComponentIsNotNull<T>(T component)
    {
        if (!component.Exists())
            Log.Error($"A managed {typeof(T).Name} is missing or destroyed.");
    }

    [StartUp(StartUpStage.BeforeFirstScene)]
    public static void Initialize()
    {
        MaximumUnscaledDeltaTime = Clock.MaximumDelta;
        MaximumFixedUnscaledDeltaTime = Clock.UnscaledPhysicsDelta;
        Create();
    }

    public void PhysicsStep()
    {
        Times[(int)ManagedTimeType.FixedScaledDelta] = Clock.PhysicsDelta;
        Times[(int)ManagedTimeType.FixedUnscaledDelta] =
            MathF.Min(Clock.UnscaledPhysicsDelta, MaximumFixedUnscaledDeltaTime);
        foreach (var listener in _fixedUpdates)
            listener.ManagedFixedUpdate();
        RunPass(_anyFixedUpdates);
    }

    public void FrameStep()
    {
        Times[(int)ManagedTimeType.ScaledDelta] = Clock.Delta;
        Times[(int)ManagedTimeType.UnscaledDelta] = ClampedUnscaledDeltaTime;
        foreach (var listener in _updates)
            listener.ManagedUpdate();
        RunPass(_anyUpdates);
    }

    public void LateStep()
    {
        foreach (var listener in _lateUpdates)
            listener.ManagedLateUpdate();
        RunPass(_anyLateUpdates);
    }

    private static void RunPass(ManagedUpdateList<IManagedAnyUpdate> listeners)
    {
        foreach (var listener in listeners)
            listener.ManagedAnyUpdate();
    }
}
