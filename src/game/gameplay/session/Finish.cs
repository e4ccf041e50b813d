namespace Ostrevan;

/// <summary>Whoever touches it has finished; the first to do so wins the level for the whole crowd.</summary>
public sealed class Finish : Component, ITriggerEnter, ICollisionBegin
{
    public void WhenTriggerEntered(Collider other) => Welcome(other);

    public void WhenCollisionBegins(in Collision collision) => Welcome(collision.Collider);

    private static void Welcome(Collider part) =>
        part.Entity.GetInParents<Runner>(includeInactive: true)?.State = RunnerState.Finished;
}
