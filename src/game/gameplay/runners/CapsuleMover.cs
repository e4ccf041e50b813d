namespace Ostrevan;

/// <summary>Beside a figure's animator: has root motion move the body that carries the figure.</summary>
public sealed class CapsuleMover : Component, IRootMotion
{
    private Animator Animator => field ??= Entity.Require<Animator>();

    public void WhenRootMoved()
    {
        Transform.Parent!.Position += Animator.DeltaPosition;
        Transform.LocalPosition = default;
    }
}
