namespace Ostrevan;

public abstract partial class GeometryTools
{
    /// <summary>Finds the point of a segment closest to <paramref name="p"/>, and the vector from it to p.</summary>
    public static void GetShortestPathFromPointToLine(
        Vector2 start, Vector2 end, Vector2 p, ref Vector2 pOnLine, ref Vector2 pInPOnLine) =>
        GetShortestPathFromPointToLine(
            start, end, end - start, start - end, Vector2.DistanceSquared(start, end), p, ref pOnLine, ref pInPOnLine);

    /// <summary>The same, for many queries on one segment.</summary>
    public static void GetShortestPathFromPointToLine(
        Vector2 start, Vector2 end, Vector2 startToEnd, Vector2 endToStart, float squaredLength, Vector2 p,
        ref Vector2 pOnLine, ref Vector2 pInPOnLine)
    {
        float along = Vector2.Dot(startToEnd, p - start);
        if (along <= 0f || (MathTools.IsFuzzyZero(startToEnd.X) && MathTools.IsFuzzyZero(startToEnd.Y)))
            pOnLine = start;
        else if (Vector2.Dot(endToStart, p - end) <= 0f)
            pOnLine = end;
        else
            pOnLine = start + startToEnd * (along / squaredLength);
        pInPOnLine = p - pOnLine;
    }

    /// <summary>
    /// Whether the line through a and b meets the line through c and d. They meet at <paramref name="s"/> along a–b
    /// and <paramref name="t"/> along c–d; both are 0 for lines that coincide.
    /// </summary>
    public static bool IsLineIntersected(Vector2 a, Vector2 b, Vector2 c, Vector2 d, ref float s, ref float t)
    {
        if (a == b || c == d)
            return false;

        s = Cross(d - c, a - c);
        t = Cross(b - a, a - c);
        float denominator = Cross(b - a, d - c);
        if (denominator == 0f)
            return s == 0f || t == 0f;

        s /= denominator;
        t /= denominator;
        return true;
    }

    public static bool IsSegmentIntersected(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var point = Vector2.Zero;
        return GetSegmentIntersectionPoint(a, b, c, d, ref point);
    }

    /// <summary>For segments that overlap on one line, the point is the shared one nearest to a.</summary>
    public static bool GetSegmentIntersectionPoint(
        Vector2 a, Vector2 b, Vector2 c, Vector2 d, ref Vector2 intersectPoint)
    {
        var (s, t) = (0f, 0f);
        if (!IsLineIntersected(a, b, c, d, ref s, ref t))
            return false;

        var direction = b - a;
        if (Cross(direction, d - c) == 0f)
        {
            float atC = Vector2.Dot(c - a, direction) / direction.LengthSquared();
            float atD = Vector2.Dot(d - a, direction) / direction.LengthSquared();
            s = (0f).IsBetween(atC, atD) ? 0f : MathF.Min(atC, atD);
        }

        if (!s.IsInInterval(0f, 1f) || !t.IsInInterval(0f, 1f))
            return false;

        intersectPoint = a + direction * s;
        return true;
    }

    /// <summary>Where the two lines meet, also beyond the segments' ends; zero when they do not.</summary>
    public static Vector2 GetSegmentIntersectionPoint(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (s, t) = (0f, 0f);
        return IsLineIntersected(a, b, c, d, ref s, ref t) ? a + (b - a) * s : Vector2.Zero;
    }
}
