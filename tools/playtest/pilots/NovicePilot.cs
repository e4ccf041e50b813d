using static Ostrevan.Playtest.NovicePilot.Cell;

namespace Ostrevan.Playtest;

/// <summary>
/// A newcomer on a keyboard, who knows no route. Ten times a second it looks at the road ahead as the picture shows
/// it (hazards, gaps, coins and bystanders in view, short of the fog and not behind scenery), picks a lane, and acts
/// 250 to 450 ms later with keys fully on or off. One jump or roll in four that it should make, it forgets.
/// </summary>
internal sealed class NovicePilot(ulong seed) : KeyboardPilot(seed, leastDelay: 15, mostDelay: 27)
{
    private const int JumpFrames = 32, TapFrames = 2;

    /// <summary>The share of the acts that it should make and does not.</summary>
    private const float Forgets = 0.25f;

    /// <summary>Units across the path between the lanes that it weighs, and from the middle to the last.</summary>
    private const float LaneWidth = 1.5f, WidestLane = 9f;

    /// <summary>Units from the middle of a crowd to its side, as a newcomer reckons.</summary>
    private const float CrowdHalfWidth = 2.5f;

    /// <summary>Units ahead of the crowd between the places that it looks at, and the farthest.</summary>
    private const float LookStep = 3f, FarthestLook = 42f;

    /// <summary>Units above the ground at which it asks whether something is in the way, and a look's radius.</summary>
    private const float Low = 0.4f, Middle = 1.6f, High = 2.2f, LookRadius = 0.35f;

    /// <summary>Units short of a place where the view to it may end, so that the thing itself hides nothing.</summary>
    private const float ShortOfPlace = 2f;

    /// <summary>Seconds before a thing at which a newcomer means to act; the late press then comes right.</summary>
    private const float JumpAim = 0.75f, RollAim = 0.7f;

    /// <summary>Seconds of road that the heading aims across.</summary>
    private const float SteerAhead = 0.8f;

    /// <summary>What a lane has to offer before another is taken.</summary>
    private const float Stickiness = 0.6f;

    private readonly DrawList _picture = new();
    private readonly DrawnScenery _scenery = new();
    private readonly List<Collider> _found = [];
    private readonly List<PathPlace> _lures = [];
    private readonly LayerMask _hazards = LayerMask.Of("Obstacle", "Vehicle", "Bomb");
    private readonly LayerMask _floors = LayerMask.Of("Ground", "Zone", "Water");
    private readonly LayerMask _zones = LayerMask.Of("Zone");
    private readonly int _water = Layers.IndexOf("Water");

    private float _lane;

    /// <summary>The course distance up to which the thing last acted on, or forgotten, has been dealt with.</summary>
    private float _handledUntil = float.MinValue;

    internal enum Cell
    {
        Clear,
        Unseen,
        Gap,
        LowHazard,
        Hanging,
        Wall,
    }

    protected override void Steer(Crowd crowd, PathPlace place)
    {
        if (!IsDeciding || crowd.MainPath is not { } path || Camera.Main is not { } camera)
            return;

        _picture.Build();
        var eye = camera.View.Position;
        var around = new Bounds(crowd.GetCrowdPosition(), new Vector3(2f * (WidestLane + FarthestLook)));
        _scenery.Gather(_picture, eye, around);
        FindLures(camera, eye, crowd.GetCrowdPosition());

        float speed = MathF.Max(crowd.GetSpeed(), 1f);
        _lane = ChooseLane(path, camera, eye, place);

        ActOnHazards(path, camera, eye, place, speed);

        // It has watched its presses take effect often enough to let go before the lane, though not always in time.
        var (heading, _, offset) = Foresee(crowd, place, speed);
        TurnToward(MathF.Atan2(_lane - offset, speed * SteerAhead) * Scalar.RadiansToDegrees, heading);
    }

    /// <summary>Between attempts: what lay ahead is to be dealt with again.</summary>
    protected override void LetGo()
    {
        _handledUntil = float.MinValue;
        Turn(0);
    }

    /// <summary>The lane that looks best: clear of hazards, on the ground, past coins and bystanders, near.</summary>
    private float ChooseLane(SmoothPath path, Camera camera, Vector3 eye, PathPlace place)
    {
        var (best, bestCost) = (_lane, Cost(_lane) - Stickiness);
        for (float lane = -WidestLane; lane <= WidestLane; lane += LaneWidth)
        {
            float cost = Cost(lane);
            if (cost < bestCost)
                (best, bestCost) = (lane, cost);
        }

        return best;

        float Cost(float lane)
        {
            float cost = 0.04f * MathF.Abs(lane - place.Offset);
            for (float ahead = LookStep; ahead <= FarthestLook; ahead += LookStep)
            {
                float weight = ahead < 15f ? 1f : 15f / ahead;
                var spot = Spot(path, place.Distance + ahead, lane);
                cost += weight * Look(camera, eye, spot) switch
                {
                    Cell.Wall => 10f,
                    Cell.Gap or Cell.LowHazard or Cell.Hanging => 2f,
                    _ => 0f,
                };

                // The crowd is wider than a lane: an edge beside it is a fall for some.
                if (ahead <= 2f * LookStep && (IsEdge(Spot(path, place.Distance + ahead, lane - CrowdHalfWidth))
                    || IsEdge(Spot(path, place.Distance + ahead, lane + CrowdHalfWidth))))
                    cost += weight * 4f;
                foreach (var lurePlace in _lures)
                {
                    if (MathF.Abs(lurePlace.Distance - (place.Distance + ahead)) < LookStep / 2f
                        && MathF.Abs(lurePlace.Offset - lane) < LaneWidth)
                        cost -= weight;
                }
            }

            // Off the road nothing holds it up; a lane without ground near by is no lane.
            if (Look(camera, eye, Spot(path, place.Distance + LookStep, lane)) == Cell.Gap
                && Look(camera, eye, Spot(path, place.Distance + 2f * LookStep, lane)) == Cell.Gap)
                cost += 6f;
            return cost;
        }
    }

    /// <summary>
    /// A roll for what hangs before the crowd, and otherwise a jump for a low hazard or a gap across its way, when it
    /// comes near. The crowd is wider than its middle, so both its sides are looked at too.
    /// </summary>
    private void ActOnHazards(SmoothPath path, Camera camera, Vector3 eye, PathPlace place, float speed)
    {
        float nearest = speed * MathF.Min(JumpAim, RollAim) - LookStep, farthest = speed * JumpAim;
        for (float ahead = MathF.Max(nearest, 1f); ahead <= farthest; ahead += 1f)
        {
            float distance = place.Distance + ahead;
            if (distance <= _handledUntil)
                continue;

            var (left, middle, right) = (At(-1f), At(0f), At(1f));
            bool rolls = (left, middle, right) is (Hanging, _, _) or (_, Hanging, _) or (_, _, Hanging)
                && ahead <= speed * RollAim;
            int gaps = (left == Gap ? 1 : 0) + (middle == Gap ? 1 : 0) + (right == Gap ? 1 : 0);
            bool jumps = !rolls && (gaps >= 2 || left == LowHazard || middle == LowHazard || right == LowHazard);
            if (!rolls && !jumps)
                continue;

            _handledUntil = distance + speed * 0.6f;
            if (Random.NextFloat() < Forgets)
                return;

            if (rolls)
                Press(Control.Roll, TapFrames);
            else
                Press(Control.Jump, JumpFrames);
            return;

            Cell At(float side) => Look(camera, eye, Spot(path, distance, place.Offset + side * CrowdHalfWidth / 2f));
        }
    }

    private static Vector3 Spot(SmoothPath path, float distance, float offset)
    {
        float end = path.End(PathUnit.Distance);
        float along = Math.Clamp(distance, 0f, end);
        return path.PositionAt(along, PathUnit.Distance) + path.OrientationAt(along, PathUnit.Distance) * Vector3.Right
            * offset;
    }

    /// <summary>
    /// Whether there is no ground to stand on. This much a newcomer knows also beside the picture: it sees its crowd
    /// near the edge of the road.
    /// </summary>
    private bool IsEdge(Vector3 spot) => FloorAt(spot) is null;

    /// <summary>The ground under a spot; none over a gap, or over a floor that kills.</summary>
    private Vector3? FloorAt(Vector3 spot)
    {
        var down = new Ray(spot + Vector3.Up * 3f, Vector3.Down);
        if (!Physics.Raycast(down, out var floor, 8f, _floors)
            || floor.Collider.Entity.Get<DeadZone>() is not null || floor.Collider.Entity.Layer == _water)
            return null;
        return floor.Point;
    }

    /// <summary>What the picture shows at a spot of the road.</summary>
    private Cell Look(Camera camera, Vector3 eye, Vector3 spot)
    {
        // Something is seen when its foot or its middle is.
        if (!IsInView(camera, eye, spot + Vector3.Up * Low) && !IsInView(camera, eye, spot + Vector3.Up * Middle))
            return Unseen;

        if (FloorAt(spot) is not { } ground)
            return Gap;

        bool low = IsInTheWay(ground + Vector3.Up * Low);
        bool high = IsInTheWay(ground + Vector3.Up * High) || IsInTheWay(ground + Vector3.Up * Middle);
        return (low, high) switch
        {
            (true, true) => Cell.Wall,
            (true, false) => Cell.LowHazard,
            (false, true) => Cell.Hanging,
            _ => Cell.Clear,
        };
    }

    /// <summary>Hazards, traffic and bombs, and any volume that kills.</summary>
    private bool IsInTheWay(Vector3 point)
    {
        Physics.OverlapSphere(point, LookRadius, _found, _hazards | _zones);
        return _found.Exists(
            found => _hazards.Contains(found.Entity.Layer) || found.Entity.Get<DeadZone>() is not null);
    }

    /// <summary>Inside the picture, short of the fog, and not behind drawn scenery.</summary>
    private bool IsInView(Camera camera, Vector3 eye, Vector3 point)
    {
        var viewport = camera.WorldToViewportPoint(point);
        if (viewport.Z <= camera.NearClip || viewport.X is < 0f or > 1f || viewport.Y is < 0f or > 1f)
            return false;
        if (RenderSettings.Fog && RenderSettings.DrawnFogEnd > 0f
            && Vector3.Distance(eye, point) > RenderSettings.DrawnFogEnd)
            return false;

        var way = point - eye;
        float length = way.Length();
        return length <= ShortOfPlace || !_scenery.Blocks(eye, eye + way * ((length - ShortOfPlace) / length));
    }

    /// <summary>The coins and the waiting bystanders that can be seen ahead.</summary>
    private void FindLures(Camera camera, Vector3 eye, Vector3 crowd)
    {
        _lures.Clear();
        foreach (var coin in Scenes.FindAll<Collectable>())
        {
            var at = coin.Transform.Position;
            if (!coin.Collected && IsNear(at) && IsInView(camera, eye, at))
                _lures.Add(PathPlace.Of(at));
        }

        foreach (var runner in Scenes.FindAll<Runner>())
        {
            var at = runner.Target.Position;
            if (runner.State == RunnerState.Waiting && IsNear(at) && IsInView(camera, eye, at))
                _lures.Add(PathPlace.Of(at));
        }

        bool IsNear(Vector3 at) => Vector3.DistanceSquared(at, crowd) < (FarthestLook + 5f) * (FarthestLook + 5f);
    }
}
