namespace Ostrevan.Playtest;

/// <summary>
/// Bends a route through the pickups that are still there. What one run cannot reach is left for the next.
/// </summary>
internal static class CoinPlanner
{
    /// <summary>Units beside a pickup at which even a lone runner takes it.</summary>
    private const float Reach = 0.7f;

    /// <summary>Units sideways for each unit ahead that the crowd can manage between two pickups.</summary>
    private const float Steepest = 0.45f;

    /// <summary>Units before and after a pickup at which the route's own line is left and rejoined.</summary>
    private const float Approach = 22f;

    /// <summary>Units around a pickup in which the points of the route's own line give way.</summary>
    private const float Clearance = 8f;

    /// <summary>The heights above the ground between which a pickup takes a jump.</summary>
    private const float LowestJumped = 2.7f, HighestJumped = 7f;

    /// <summary>Units that a jump must keep from any other act.</summary>
    private const float JumpSpacing = 19f;

    public static IEnumerable<Collectable> Left =>
        Scenes.FindAll<Collectable>(includeInactive: true).Where(c => !c.Collected);

    public static Route Plan(Route route)
    {
        var detours = Left.Any(pickup => pickup.BigCollectable) ? route.Secret : [];
        route = detours.Aggregate(route, (whole, detour) => whole.With(detour));

        var pickups = Left.Select(Pickup.Of)
            .Where(pickup => !detours.Exists(detour => detour.Spans(pickup.Place.Distance)));
        var chosen = Choose(pickups, route);
        return new Route
        {
            Line = LineThrough([.. chosen.Select(pickup => pickup.Aim(route))], route),
            Jump = [.. route.Jump, .. JumpsFor(chosen, route)],
            Hop = route.Hop,
            Roll = route.Roll,
            Drop = route.Drop,
        };
    }

    private static List<Pickup> Choose(IEnumerable<Pickup> pickups, Route route)
    {
        var chosen = new List<Pickup>();
        foreach (var pickup in pickups.OrderBy(pickup => pickup.Place.Distance))
        {
            var leg = chosen.Count == 0 ? default : pickup.Aim(route) - chosen[^1].Aim(route);
            if (MathF.Abs(leg.Y) <= leg.X * Steepest + Reach)
                chosen.Add(pickup);
        }

        return chosen;
    }

    private static Vector2[] LineThrough(Vector2[] aims, Route route)
    {
        bool IsClear(float distance, float room) => Array.TrueForAll(aims, aim => MathF.Abs(aim.X - distance) >= room);

        var joins = aims.SelectMany(aim => new[] { aim.X - Approach, aim.X + Approach })
            .Where(distance => IsClear(distance, Approach - 1f))
            .Select(distance => new Vector2(distance, route.OffsetAt(distance)));
        return [.. aims.Concat(joins).Concat(route.Line.Where(point => IsClear(point.X, Clearance))).OrderBy(p => p.X)];
    }

    /// <summary>The highest pickup of an arc is its middle.</summary>
    private static List<float> JumpsFor(List<Pickup> pickups, Route route)
    {
        var jumps = new List<float>();
        foreach (var (place, height) in pickups.OrderByDescending(pickup => pickup.Height))
        {
            var acts = jumps.Concat(route.Jump).Concat(route.Hop).Concat(route.Roll);
            if (height is > LowestJumped and < HighestJumped
                && acts.All(at => MathF.Abs(at - place.Distance) > JumpSpacing))
                jumps.Add(place.Distance);
        }

        return jumps;
    }

    private readonly record struct Pickup(PathPlace Place, float Height)
    {
        public static Pickup Of(Collectable pickup)
        {
            var centre = pickup.Transform.TransformPoint(pickup.Entity.Get<SphereCollider>()?.Center ?? default);
            var down = new Ray(centre, -pickup.Transform.Up);
            var hits = new RayHit[8];
            int count = Physics.RaycastAll(down, hits, HighestJumped, AppSettings.Instance.Runner.GroundLayers);
            return new Pickup(PathPlace.Of(centre), HeightOver(hits.AsSpan(0, count)));
        }

        /// <summary>
        /// A floor that kills is no ground to jump from: what lies over it is taken from a float or in a jump of the
        /// route's own, and a float may not be there yet when the run is planned.
        /// </summary>
        private static float HeightOver(ReadOnlySpan<RayHit> hits)
        {
            foreach (var hit in hits)
            {
                if (hit.Collider.Entity.Get<DeadZone>() is null)
                    return hit.Distance;
            }

            return HighestJumped;
        }

        /// <summary>The point nearest to the route's line from which it is taken.</summary>
        public Vector2 Aim(Route route) => new(
            Place.Distance, Scalar.Clamp(route.OffsetAt(Place.Distance), Place.Offset - Reach, Place.Offset + Reach));
    }
}
