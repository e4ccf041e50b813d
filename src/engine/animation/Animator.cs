namespace Ostrevan.Engine;

/// <summary>
/// Poses the entities below it by a graph, after the frame steps and before the late steps. Switched off, it holds its
/// place; when its entity is deactivated, its states start over.
/// </summary>
public sealed partial class Animator : Behaviour, IChecked
{
    private static readonly LiveList<Animator> Live = new();

    /// <summary>A factor of time; 0 freezes.</summary>
    public float Speed = 1f;

    public AnimatorUpdateMode UpdateMode;

    private Rig? _rig;

    [Serialized]
    public AnimationGraph? Graph { get; private set; }

    /// <summary>The root motion of the last step, in the world's axes.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public bool IsHumanoid => Entity.Get<Humanoid>() is not null;

    internal static void StepAll()
    {
        foreach (var animator in Live)
        {
            if (animator.UpdateMode == AnimatorUpdateMode.Physics == Clock.InPhysicsStep)
                Callbacks.Run(animator, static a => a.Step());
        }
    }

    void IChecked.Check(ContentCheck check)
    {
        foreach (string missing in Graph is null ? [] : new Rig(Graph.Layout, Transform).Missing)
            check.Report(nameof(Graph), $"a clip moves \"{missing}\", which \"{Name}\" does not have");
    }

    protected override void WhenEnabled() => Live.Add(this);

    protected override void WhenDisabled()
    {
        Live.Remove(this);
        if (Entity.ActiveInHierarchy)
            return;

        foreach (var player in Players)
            player.Rewind();
    }

    private void Step()
    {
        if (Graph is null)
            return;

        float seconds = Speed * (UpdateMode == AnimatorUpdateMode.Unscaled ? Clock.UnscaledDelta : Clock.Delta);
        using var events = ScratchList<AnimationEvent>.Rent();
        _rig ??= new Rig(Graph.Layout, Transform);
        Span<float> pose = stackalloc float[_rig.Rest.Length];
        _rig.Rest.CopyTo(pose);

        var travel = Vector3.Zero;
        foreach (var player in Players)
        {
            travel += player.Advance(float.IsFinite(seconds) ? seconds : 0f, events.Items);
            player.Sample(pose);
        }

        _rig.Apply(pose);
        MoveRoot(travel);

        // Last, because a receiver may do anything to the animator.
        foreach (var due in events.Items)
            due.Send(Entity);
    }

    private void MoveRoot(Vector3 travel)
    {
        DeltaPosition = default;
        if (travel == default)
            return;

        DeltaPosition = Transform.TransformVector(travel);
        if (Entity.Get<IRootMotion>() is null)
            Transform.Position += DeltaPosition;
        else
            Entity.Notify<IRootMotion>(static mover => mover.WhenRootMoved());
    }
}
