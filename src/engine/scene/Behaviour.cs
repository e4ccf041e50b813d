using System.Collections;

namespace Ostrevan.Engine;

/// <summary>A component with an on/off switch, which can run routines.</summary>
public abstract class Behaviour : Component
{
    /// <summary>The component's own switch. It can be on while the entity is inactive; see <c>IsLive</c>.</summary>
    [Serialized]
    public bool Enabled
    {
        get;
        set
        {
            field = value;

            // A constructor may set the switch before the component has an entity.
            if (Entity is not null)
                Reconcile();
        }
    } = true;

    private protected sealed override bool IsSwitchedOn => Enabled;

    /// <summary>
    /// Runs the routine up to its first wait. It ends when the entity is deactivated or the component destroyed, but
    /// not when the component is switched off. On an inactive entity nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineRunner.Start(this, steps);

    public void StopAllRoutines() => RoutineRunner.StopAll(this);
}
