/*
 * Runs the walking half of the dispatcher, whose lists and cursors are static fields filled and
 * emptied by the register and unregister methods. Initialize sets the caps and creates the
 * instance, whose three step methods then run one phase each. A step guards the thread, walks its
 * typed list from the last slot down, then its any-phase list, and puts both cursors back to -1.
 * PhysicsStep and FrameStep write Times before the first call, so a listener reads the delta of
 * its own pass there.
 */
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

    /// <summary>
    /// Everything but FixedUpdate shares the frame's pair, so LateUpdate with ignoreTimeScale gives
    /// UnscaledDelta.
    /// </summary>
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

    /// <summary>
    /// Calls vanish, along with the evaluation of their argument, from calling code compiled
    /// without DEBUG, so the argument must have no needed side effects.
    /// </summary>
    [Conditional("DEBUG")]
    public static void AssertComponentIsNotNull<T>(T component)
    {
        if (!component.Exists())
            Log.Error($"A managed {typeof(T).Name} is missing or destroyed.");
    }

    [StartUp(StartUpStage.BeforeFirstScene)]
    public static void Initialize()
    {
        // Replaces both starting caps, and any value set earlier, before the instance exists to
        // publish a delta.
        MaximumUnscaledDeltaTime = Clock.MaximumDelta;
        MaximumFixedUnscaledDeltaTime = Clock.UnscaledPhysicsDelta;
        Create();
    }

    public void PhysicsStep()
    {
        MainThread.Guard();
        Times[(int)ManagedTimeType.FixedScaledDelta] = Clock.PhysicsDelta;
        Times[(int)ManagedTimeType.FixedUnscaledDelta] =
            MathF.Min(Clock.UnscaledPhysicsDelta, MaximumFixedUnscaledDeltaTime);
        try
        {
            // The cursor is a static field because Remove shifts it during the pass. With four
            // listeners and slot 2 being called, removing slot 0 moves slot 1 to 0 and slot 3 to 1
            // and sets the cursor to 1; the step down then reaches slot 0, the one listener still
            // due.
            for (_fixedUpdateIndex = _fixedUpdateCount - 1; _fixedUpdateIndex >= 0; _fixedUpdateIndex--)
                _fixedUpdates[_fixedUpdateIndex].ManagedFixedUpdate();
            // This count is read after the typed pass, so an any-phase listener registered by a
            // typed one still runs in this step.
            for (_anyFixedUpdateIndex = _anyFixedUpdateCount - 1; _anyFixedUpdateIndex >= 0; _anyFixedUpdateIndex--)
                _anyFixedUpdates[_anyFixedUpdateIndex].ManagedAnyUpdate();
        }
        finally
        {
            // Matters when a listener throws: a cursor left at its slot would make later removals
            // act as if a pass were under way.
            _fixedUpdateIndex = _anyFixedUpdateIndex = -1;
        }
    }

    public void FrameStep()
    {
        MainThread.Guard();
        Times[(int)ManagedTimeType.ScaledDelta] = Clock.Delta;
        // Only the unscaled delta is capped here: with a cap of 0.25, a frame of 2 seconds is
        // published as 0.25.
        Times[(int)ManagedTimeType.UnscaledDelta] = ClampedUnscaledDeltaTime;
        try
        {
            for (_updateIndex = _updateCount - 1; _updateIndex >= 0; _updateIndex--)
                _updates[_updateIndex].ManagedUpdate();
            for (_anyUpdateIndex = _anyUpdateCount - 1; _anyUpdateIndex >= 0; _anyUpdateIndex--)
                _anyUpdates[_anyUpdateIndex].ManagedAnyUpdate();
        }
        finally
        {
            _updateIndex = _anyUpdateIndex = -1;
        }
    }

    /// <summary>
    /// Publishes no times of its own; late listeners read what FrameStep last wrote.
    /// </summary>
    public void LateStep()
    {
        MainThread.Guard();
        try
        {
            for (_lateUpdateIndex = _lateUpdateCount - 1; _lateUpdateIndex >= 0; _lateUpdateIndex--)
                _lateUpdates[_lateUpdateIndex].ManagedLateUpdate();
            for (_anyLateUpdateIndex = _anyLateUpdateCount - 1; _anyLateUpdateIndex >= 0; _anyLateUpdateIndex--)
                _anyLateUpdates[_anyLateUpdateIndex].ManagedAnyUpdate();
        }
        finally
        {
            _lateUpdateIndex = _anyLateUpdateIndex = -1;
        }
    }
}
