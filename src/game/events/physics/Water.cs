namespace Ostrevan;

/// <summary>A box that lifts and slows the bodies inside. Its size is its entity's scale, 0.7 as high.</summary>
public sealed class Water : Behaviour, ITriggerStay, ITriggerExit
{
    private const float WetAngularDrag = 2f;
    private const float DryAngularDrag = 0.05f;

    /// <summary>The upward impulse per physics step, in tenths; the start step divides it by 10.</summary>
    public float pressure = 3f;

    public float waterDrag = 1f;

    /// <summary>A designer's note of the extent; the game does not read it.</summary>
    public Vector3 size = Vector3.One;

    public bool onlyAffectInteractableItems;

    public void WhileInTrigger(Collider other)
    {
        if (AffectedBodyOf(other) is not { } body)
            return;

        body.AddForce(Transform.Up * pressure, ForceMode.Impulse);
        (body.Drag, body.AngularDrag) = (waterDrag, WetAngularDrag);
    }

    public void WhenTriggerExited(Collider other)
    {
        if (AffectedBodyOf(other) is { } body)
            (body.Drag, body.AngularDrag) = (0f, DryAngularDrag);
    }

    protected override void WhenStarted()
    {
        pressure /= 10f;
        Lifetime.Destroy((Collider?)Entity.Get<SphereCollider>() ?? Entity.Get<CapsuleCollider>());
        var box = Entity.GetOrAdd<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1f, 0.7f, 1f);
    }

    private Rigidbody? AffectedBodyOf(Collider other) =>
        onlyAffectInteractableItems && other.Entity.Get<InteractableItem>() is null
            ? null
            : other.Entity.Get<Rigidbody>().OrNull();
}
