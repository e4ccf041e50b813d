/*
 * Turns waypoints into one cubic segment per gap, plus a table of distances along them, all built
 * in the constructor and not changed afterwards. Position, Tangent and Roll find their segment
 * through SegmentAt, while ToDistance and FromDistance read the table in opposite directions.
 * Closest narrows the search with each segment's sphere, measures against chords in Sample, and
 * lets Refine finish on the curve itself. Lookups expect a place already within 0..End, which
 * callers get from Standardize.
 */
namespace Ostrevan.Engine;

/// <summary>The geometry of a <see cref="SmoothPath"/> in its local space. Places are in waypoint units.</summary>
internal sealed class Spline
{
    private const int DistanceSamples = 16;
    private const int FewestSearchSamples = 4;

    private readonly Segment[] _segments;
    /// <summary>
    /// Entry i is the distance to place i / DistanceSamples, so entry 24 belongs to place 1.5.
    /// </summary>
    private readonly float[] _distances;
    private readonly bool _isLooped;

    public Spline(Waypoint[] points, bool isLooped)
    {
        points = points.Length > 0 ? points : [default];
        // Set before the segments are built, because DirectionAt reads it.
        _isLooped = isLooped && points.Length > 1;
        End = _isLooped ? points.Length : points.Length - 1;
        // Three waypoints make two segments, or three in a loop, whose last leads back to the
        // first. A single waypoint still gets one segment, from itself to itself, so that lookups
        // have something to read.
        _segments = new Segment[Math.Max(End, 1)];
        for (int i = 0; i < _segments.Length; i++)
        {
            int next = (i + 1) % points.Length;
            _segments[i] = new Segment(points[i], DirectionAt(points, i), points[next], DirectionAt(points, next));
        }

        _distances = new float[_segments.Length * DistanceSamples + 1];
        // Summed in double so that rounding does not pile up over a long path.
        double total = 0.0;
        for (int i = 1; i < _distances.Length; i++)
        {
            total += Vector3.Distance(Position((i - 1f) / DistanceSamples), Position((float)i / DistanceSamples));
            _distances[i] = (float)total;
        }
    }

    /// <summary>The last place; 0 with fewer than two waypoints.</summary>
    public int End { get; }

    public float Length => _distances[^1];

    /// <summary>Wraps into 0..end on a loop, and clamps otherwise.</summary>
    public float Standardize(float place, float end) => !(end > 0f) || !float.IsFinite(place) ? (place > 0f ? end : 0f)
        : _isLooped ? Scalar.Repeat(place, end)
        : Scalar.Clamp(place, 0f, end);

    public Vector3 Position(float place) => SegmentAt(place, out float t).Position(t);

    public Vector3 Tangent(float place) => SegmentAt(place, out float t).Tangent(t);

    public float Roll(float place) => SegmentAt(place, out float t).Roll(t);

    public float ToDistance(float place)
    {
        float sample = place * DistanceSamples;
        // The last place has no entry after it, so it is read as the full end of the last
        // interval.
        int index = Math.Min((int)sample, _distances.Length - 2);
        return Scalar.Lerp(_distances[index], _distances[index + 1], sample - index);
    }

    public float FromDistance(float distance)
    {
        int found = Array.BinarySearch(_distances, distance);
        // On a miss, the search gives the complement of the next larger entry, and the one before
        // it starts the interval. With entries 0, 0.5 and 1.1, a distance of 0.8 misses at 2, so
        // the index is 1 and the place 1.5 / 16.
        int index = Math.Clamp(found >= 0 ? found : ~found - 1, 0, _distances.Length - 2);
        return (index + Scalar.InverseLerp(_distances[index], _distances[index + 1], distance)) / DistanceSamples;
    }

    /// <summary>The closest place on a run of segments, which may wrap around a loop.</summary>
    public float Closest(Vector3 point, int first, int count, int samples)
    {
        // Searching the likeliest segment first lets its result rule out nearly all the others.
        (int likeliest, float nearest) = (first, float.MaxValue);
        // Indices may be negative or pass the end on a loop, hence Wrap. With a count of 0, as for
        // a single waypoint, both loops are skipped and segment 0 is still sampled.
        for (int i = first; i < first + count; i++)
        {
            if (_segments[Wrap(i)].LeastDistance(point) is var least && least < nearest)
                (likeliest, nearest) = (i, least);
        }

        (float place, float best) = Sample(point, Wrap(likeliest), samples);
        for (int i = first; i < first + count; i++)
        {
            // No point of a segment is closer than its LeastDistance, so one that cannot beat the
            // best so far is never sampled.
            if (i != likeliest && _segments[Wrap(i)].LeastDistance(point) < best
                && Sample(point, Wrap(i), samples) is var other && other.Distance < best)
                (place, best) = other;
        }

        return Refine(point, place);
    }

    /// <summary>
    /// The second remainder brings negatives into range: of 4 segments, -1 becomes 3.
    /// </summary>
    private int Wrap(int index) => (index % _segments.Length + _segments.Length) % _segments.Length;

    private (float Place, float Distance) Sample(Vector3 point, int index, int samples)
    {
        samples = Math.Max(samples, FewestSearchSamples);
        (float place, float best) = (index, float.MaxValue);
        var from = _segments[index].Position(0f);
        for (int i = 0; i < samples; i++)
        {
            var chord = _segments[index].Position((i + 1f) / samples) - from;
            // The floor keeps a chord of no length from dividing by zero.
            float t = Scalar.Clamp01(Vector3.Dot(point - from, chord) / MathF.Max(chord.LengthSquared(), 1e-12f));
            // In segment 3 with 4 samples, halfway along the third chord is place 3 + 2.5 / 4 =
            // 3.625.
            if (Vector3.Distance(point, from + chord * t) is var distance && distance < best)
                (place, best) = (index + (i + t) / samples, distance);
            from += chord;
        }

        return (place, best);
    }

    /// <summary>
    /// Slides along the true curve until the point lies square to it, so that the result moves smoothly.
    /// </summary>
    private float Refine(Vector3 point, float place)
    {
        const float LongestSlide = 0.25f;
        for (int i = 0; i < 8; i++)
        {
            ref readonly var segment = ref SegmentAt(place, out float t);
            var (offset, tangent) = (point - segment.Position(t), segment.Tangent(t));
            float speed = tangent.LengthSquared();
            // Newton's method on the dot product of offset and tangent. The floor keeps the slope
            // positive where the curve bends strongly around the point, so a slide always heads
            // toward smaller distance and never divides by zero.
            float slope = MathF.Max(speed - Vector3.Dot(offset, segment.Bend(t)), MathF.Max(speed * 0.2f, 1e-12f));
            // On a straight segment 4 long, a point 1 unit ahead gives 4 / 16, a slide of 0.25
            // that lands on it at once.
            float slide = Scalar.Clamp(Vector3.Dot(offset, tangent) / slope, -LongestSlide, LongestSlide);
            place = Standardize(place + slide, End);
            if (MathF.Abs(slide) < 1e-5f)
                break;
        }

        return place;
    }

    private ref readonly Segment SegmentAt(float place, out float t)
    {
        // The end of the path is t = 1 on the last segment, not t = 0 on one past it.
        int index = Math.Min((int)place, _segments.Length - 1);
        t = place - index;
        return ref _segments[index];
    }

    /// <summary>
    /// A waypoint's own direction wins. Otherwise it follows from the neighbours, and at an open
    /// end, or where one neighbour coincides with the waypoint, from the other neighbour alone.
    /// </summary>
    private Vector3 DirectionAt(Waypoint[] points, int index)
    {
        if (points[index].Direction != default)
            return points[index].Direction.Normalized;

        var here = points[index].Position;
        var arriving = _isLooped
            || index > 0 ? here - points[(index + points.Length - 1) % points.Length].Position : default;
        var leaving = _isLooped
            || index < points.Length - 1 ? points[(index + 1) % points.Length].Position - here : default;
        if (arriving == default || leaving == default)
            return (arriving + leaving).Normalized;

        // The nearer neighbour counts for more: this is the tangent of the circle through all three points.
        return (arriving.Normalized * leaving.Length() + leaving.Normalized * arriving.Length()).Normalized;
    }

    /// <summary>A cubic between two waypoints, with a sphere around it.</summary>
    private readonly struct Segment
    {
        private readonly Vector3 _a, _b, _c, _d;
        private readonly Vector3 _center;
        private readonly float _radius;
        private readonly float _fromRoll, _toRoll;

        public Segment(Waypoint from, Vector3 fromDirection, Waypoint to, Vector3 toDirection)
        {
            var chord = to.Position - from.Position;

            // This length makes a symmetrical segment follow a circular arc at an even pace.
            float quarter = MathF.Cos(Vector3.Angle(fromDirection, toDirection) * Scalar.DegreesToRadians / 4f);
            // For a quarter turn the divisor is the squared cosine of 22.5 degrees, about 0.854,
            // so the pace is 1.17 chords. Even at 180 degrees the divisor is 0.5, so it cannot
            // reach zero.
            float pace = chord.Length() / (quarter * quarter);
            var (leaving, arriving) = (fromDirection * pace, toDirection * pace);
            (_a, _b) = (from.Position, leaving);
            (_c, _d) = (3f * chord - 2f * leaving - arriving, leaving + arriving - 2f * chord);
            (_fromRoll, _toRoll) = (from.Roll, to.Roll);

            _center = from.Position + chord / 2f;
            // Reaches both ends and both Bézier control points, which lie a third of the pace
            // inward from the ends. The curve stays within the hull of these four, and so within
            // the sphere.
            _radius = MathF.Max(
                chord.Length() / 2f,
                MathF.Max((leaving / 3f - chord / 2f).Length(), (arriving / 3f - chord / 2f).Length()));
        }

        public Vector3 Position(float t) => _a + t * (_b + t * (_c + t * _d));

        public Vector3 Tangent(float t) => _b + t * (2f * _c + 3f * t * _d);

        /// <summary>
        /// The second derivative, by which Refine allows for curvature.
        /// </summary>
        public Vector3 Bend(float t) => 2f * _c + 6f * t * _d;

        public float Roll(float t) => Scalar.Lerp(_fromRoll, _toRoll, t);

        /// <summary>
        /// A lower bound rather than the true distance; negative inside the sphere.
        /// </summary>
        public float LeastDistance(Vector3 point) => Vector3.Distance(point, _center) - _radius;
    }
}
