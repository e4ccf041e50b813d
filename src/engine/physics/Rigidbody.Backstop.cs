namespace Ostrevan.Engine;

public sealed partial class Rigidbody
{
    /// <summary>Units in front of a surface at which a centre that went through it is put back.</summary>
    private const float Clearance = 0.02f;

    /// <summary>
    /// A thin body that lands on one corner can swing its middle through the scenery within a step, and would then be
    /// pushed out on the far side. This takes it back to where its middle went in.
    /// </summary>
    private void StayInFront()
    {
        if (Proxies is not [{ IsTrigger: false, Shape.IsRound: false } proxy, ..])
            return;

        var start = WorldCenterOfMass;
        var travel = (Vector3)Solver.Position - start;
        if (travel.Length() < Convex.Tolerance || Backstop(proxy, start, travel) is not { } hit)
            return;

        Solver.Position = hit.Point + hit.Normal * Clearance;
        _velocity = Vector3.ProjectOnPlane(_velocity, hit.Normal);
    }

    private static RayHit? Backstop(Proxy proxy, Vector3 start, Vector3 travel)
    {
        var ray = new Ray(start, travel);
        using var nearby = ScratchList<Proxy>.Rent();
        var layers = PhysicsSettings.Current.MetBy(proxy.Layer);
        Broadphase.Find(RayProbe.Reach(ray, travel.Length()), layers, withTriggers: false, nearby.Items);
        foreach (var other in nearby.Items)
        {
            if (other.Body is null && proxy.CanMeet(other)
                && other.Raycast(ray, travel.Length()) is { Distance: > 0f } hit)
                return hit;
        }

        return null;
    }
}
