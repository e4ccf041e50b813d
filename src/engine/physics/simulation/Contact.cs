using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ostrevan.Engine;

/// <summary>A dynamic collider at or near one piece of another, on its way to the solver.</summary>
internal struct Contact
{
    /// <summary>Units that a piece may stand out of a surface and still count as part of it.</summary>
    private const float SeamHeight = 0.02f;

    /// <summary>How many times better than a plain surface a walker's feet hold.</summary>
    private const float FootGrip = 10f;

    private readonly Proxy _own;
    private readonly Piece _other;

    // At the contact, as the solver sees them: without walking.
    private readonly Vector3 _ownVelocity;
    private readonly Vector3 _otherVelocity;

    public Contact(Proxy own, in Piece other, Gap gap)
    {
        (_own, _other, Gap) = (own, other, gap);
        _ownVelocity = own.Body!.VelocityAt(gap.FarPoint);
        _otherVelocity = other.Proxy.Body?.VelocityAt(gap.Point) ?? default;
    }

    public Gap Gap { get; private set; }

    /// <summary>The other side's velocity less the own, with walking.</summary>
    public readonly Vector3 Approach =>
        _otherVelocity + (OtherBody?.WalkVelocity ?? default) - _ownVelocity - _own.Body!.WalkVelocity;

    private readonly Rigidbody? OtherBody => _other.Proxy.Body;

    /// <summary>
    /// Whether the two close fast, exactly along the normal. The solver would take the direction of friction from
    /// rounding errors then, and friction that points into the ground pulls a body through it.
    /// </summary>
    private readonly bool IsHeadOn
    {
        get
        {
            var closing = _otherVelocity - _ownVelocity;
            return closing.LengthSquared() > 1f && Vector3.Cross(closing, Gap.Normal).LengthSquared() < 1e-6f;
        }
    }

    /// <summary>The smaller of the gaps before and after a kinematic body's move in this step.</summary>
    public readonly float NarrowestGap(float seconds) =>
        Gap.Width + MathF.Min(0f, Vector3.Dot(Lead(seconds), Gap.Normal));

    /// <summary>Looks ahead through the step, which is what keeps fast bodies from passing through thin ones.</summary>
    public bool WillHit(float seconds)
    {
        var travel = (_ownVelocity - _otherVelocity) * seconds + Lead(seconds);
        if (Gap.Width + Vector3.Dot(travel, Gap.Normal) > 0f
            || !_own.Shape.Sweep(travel, _other.Shape, out float share, out var hit))
            return false;

        // A sweep meets a flat side anywhere; the nearest point is the better one when the normal is the same.
        if (Vector3.Dot(hit.Normal, Gap.Normal) < 0.999f)
            Gap = hit with { Width = -Vector3.Dot(travel, hit.Normal) * share };
        return true;
    }

    /// <summary>
    /// Whether the piece lies level with or under the surface of a closer contact. Its edge is then only a seam in
    /// that surface, and would trip whatever slides or rolls across.
    /// </summary>
    public readonly bool IsHiddenBy(List<Contact> others)
    {
        if (_other.Proxy.IsDynamic)
            return false;

        foreach (var other in others)
        {
            var surface = other.Gap;
            if (!other._other.Proxy.IsDynamic && surface.Width < Gap.Width
                && Vector3.Dot(surface.Normal, Gap.Normal) < 0.9999f
                && _other.Shape.HeightAbove(surface.Point, surface.Normal) < SeamHeight)
                return true;
        }

        return false;
    }

    public readonly void Register(float seconds)
    {
        var (body, other) = (_own.Body!, OtherBody);
        if (_own.IsWalker && _other.Proxy.IsWalker)
        {
            body.GiveWay(Gap.Normal, -Gap.Width, side: 1f);
            other!.GiveWay(-Gap.Normal, -Gap.Width, side: -1f);
            return;
        }

        if (_other.Proxy.IsDynamic)
        {
            body.Kick(other!, Gap.Point, -Gap.Normal);
            other!.Kick(body, Gap.FarPoint, Gap.Normal);
        }

        // The solver knows a pair by its two numbers in order, whichever side found it.
        bool isFirst = _own.Id < _other.Id;
        var otherSolver = other?.Solver ?? Simulation.World.NullBody;
        Arbiter arbiter;
        if (isFirst)
            Simulation.World.GetOrCreateArbiter(_own.Id, _other.Id, body.Solver, otherSolver, out arbiter);
        else
            Simulation.World.GetOrCreateArbiter(_other.Id, _own.Id, otherSolver, body.Solver, out arbiter);

        var (ours, theirs) = (_own.Collider, _other.Proxy.Collider);
        float grip = IsHeadOn ? 0f : GripOf(_own, Gap.Normal) * GripOf(_other.Proxy, -Gap.Normal);
        float bounce = MathF.Max(ours.Bounce, theirs.Bounce);
        arbiter.Handle.Data.Friction = grip * MathF.Sqrt(ours.Friction * theirs.Friction);
        arbiter.Handle.Data.Restitution = bounce;

        // The solver only brakes before a gap, so what bounces is told that it has arrived.
        var otherPoint = bounce > 0f && Gap.Width > 0f ? Gap.FarPoint : Gap.Point;
        var lead = Lead(seconds);
        AddPoint(arbiter, isFirst, Gap.FarPoint, otherPoint - lead);
        if (_own.Shape.IsRound || _other.Shape.IsRound || Gap.Width > 0f)
            return;

        // Flat sides rest on their corners.
        var corners = new CollisionManifold();
        corners.BuildManifold(
            _own.Shape, _other.Shape, JQuaternion.Identity, JQuaternion.Identity, _own.Shape.Center,
            _other.Shape.Center, Gap.FarPoint, Gap.Point, -Gap.Normal);
        for (int i = 0; i < corners.Count; i++)
            AddPoint(arbiter, isFirst, corners.ManifoldA[i], (Vector3)corners.ManifoldB[i] - lead);
    }

    /// <summary>
    /// A walker's feet hold fast, so that it neither skids after a landing nor slips off a moving platform. Its sides
    /// are slick, or walls would hold back its jumps.
    /// </summary>
    private static float GripOf(Proxy proxy, Vector3 push)
    {
        if (!proxy.IsWalker)
            return 1f;

        return Walk.IsGround(push, proxy.Body!.Transform.Up) ? FootGrip : 0f;
    }

    /// <summary>A kinematic collider already stands where the solver's body gets at the end of the step.</summary>
    private readonly Vector3 Lead(float seconds) =>
        OtherBody is { IsKinematic: true } ? _otherVelocity * seconds : default;

    private readonly void AddPoint(Arbiter arbiter, bool isFirst, Vector3 ownPoint, Vector3 otherPoint)
    {
        if (isFirst)
            Simulation.World.RegisterContact(arbiter, ownPoint, otherPoint, -Gap.Normal);
        else
            Simulation.World.RegisterContact(arbiter, otherPoint, ownPoint, Gap.Normal);
    }
}
