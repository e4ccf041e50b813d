namespace Ostrevan.Tests.Simulated;

/// <summary>Drives a capsule as the crowd drives a runner, and counts how often it misses its footing.</summary>
public sealed class Walker : Behaviour, IPhysicsStep, ICollisionBegin, ICollisionEnd
{
    public Vector3 Velocity;

    private readonly LayerMask _ground = Rig.Ground;

    public int Footholds { get; private set; }

    /// <summary>Times that the last ground contact ended, or a ray down from the feet found nothing.</summary>
    public int Missteps { get; private set; }

    public Rigidbody Body => Entity.Require<Rigidbody>();

    public void PhysicsStep()
    {
        var (position, up) = (Transform.Position, Transform.Up);
        if (!Physics.CheckRay(new Ray(position, -up), 50f, _ground))
            Missteps++;
        if (Footholds == 0)
            Body.AddRelativeForce(Physics.Gravity * 6f, ForceMode.Acceleration);
        if (Velocity == default)
            return;

        var move = Velocity * Clock.Delta;
        float probe = move.Length() * 7f;
        var ahead = new Ray(position + move + up * probe, -up);
        if (Footholds > 0 && Physics.Raycast(ahead, out var hit, 2f * probe, _ground))
            move = (hit.Point - position).Normalized * move.Length();
        Transform.Rotation = Quaternion.Look(Velocity, up);
        Body.MovePosition(position + move);
    }

    public void WhenCollisionBegins(in Collision collision)
    {
        if (_ground.Contains(collision.Entity.Layer))
            Footholds++;
    }

    public void WhenCollisionEnds(in Collision collision)
    {
        if (_ground.Contains(collision.Entity.Layer) && --Footholds == 0)
            Missteps++;
    }
}
