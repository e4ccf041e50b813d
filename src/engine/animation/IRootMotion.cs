namespace Ostrevan.Engine;

/// <summary>Takes over the root motion of the animator beside it, which otherwise moves its own entity.</summary>
public interface IRootMotion
{
    /// <summary>The animation wants to move by <see cref="Animator.DeltaPosition"/>.</summary>
    void WhenRootMoved();
}
