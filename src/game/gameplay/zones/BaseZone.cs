/*
 * Turns collisions and triggers alike into OnEnter and OnExit, dropping contacts that lead to no
 * runner. One runner can enter several times, and exit with one limb while another still touches.
 * A derived zone that must act once therefore keeps its own guard, as DeadZone does with the
 * runner's state.
 */
namespace Ostrevan;

/// <summary>A volume or a solid that acts on runners. It hears of every contact of every body part.</summary>
public abstract class BaseZone : Behaviour, ICollisionBegin, ICollisionEnd, ITriggerEnter, ITriggerExit
{
    public void WhenCollisionBegins(in Collision collision) => HandleEnter(collision.Transform, collision.Body);

    public void WhenCollisionEnds(in Collision collision) => HandleExit(collision.Transform, collision.Body);

    public void WhenTriggerEntered(Collider other) => HandleEnter(other.Transform, other.Body);

    public void WhenTriggerExited(Collider other) => HandleExit(other.Transform, other.Body);

    protected abstract void OnEnter(Runner runner, Rigidbody enterRigidbody);

    protected virtual void OnExit(Runner runner, Rigidbody exitRigidbody)
    {
    }

    private void HandleEnter(Transform collisionTransform, Rigidbody? enterRigidbody)
    {
        // A collider without a body falls back to the runner's own, so overrides need no null
        // check.
        if (RunnerExt.TryFindRunnerFromLimb(collisionTransform, out var runner))
            OnEnter(runner, enterRigidbody ?? runner.Rigidbody);
    }

    private void HandleExit(Transform collisionTransform, Rigidbody? exitRigidbody)
    {
        if (RunnerExt.TryFindRunnerFromLimb(collisionTransform, out var runner))
            OnExit(runner, exitRigidbody ?? runner.Rigidbody);
    }
}
