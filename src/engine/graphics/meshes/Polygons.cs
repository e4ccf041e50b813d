namespace Ostrevan.Engine;

/// <summary>Geometry of flat polygons without holes.</summary>
internal static class Polygons
{
    /// <summary>The direction from which the corners run clockwise; zero for a polygon without area.</summary>
    public static Vector3 NormalOf(ReadOnlySpan<Vector3> corners)
    {
        var area = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return area == Vector3.Zero ? area : Vector3.Normalize(area);
    }

    /// <summary>Cuts off one corner after another, each time one whose triangle holds no other corner.</summary>
    public static void Triangulate(ReadOnlySpan<Vector3> corners, Vector3 normal, List<int> triangles)
    {
        using var scratch = ScratchList<int>.Rent();
        var left = scratch.Items;
        for (int i = 0; i < corners.Length; i++)
            left.Add(i);

        for (int at = 0, misses = 0; left.Count >= 3; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[at], left[(at + 1) % left.Count], left[(at + 2) % left.Count]);

            // An outline that crosses itself runs out of such corners; any will do then.
            if (!IsEar(corners, left, normal, corners[a], corners[b], corners[c]) && misses++ < left.Count)
                continue;

            triangles.AddRange(a, b, c);
            left.Remove(b);
            misses = 0;
        }
    }

    private static bool IsEar(
        ReadOnlySpan<Vector3> corners, List<int> left, Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        if (Turn(a, b, c) <= 0f)
            return false;

        foreach (int index in left)
        {
            var p = corners[index];
            if (p != a && p != b && p != c && Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f)
                return false;
        }

        return true;

        float Turn(Vector3 from, Vector3 to, Vector3 point) =>
            Vector3.Dot(Vector3.Cross(to - from, point - from), normal);
    }
}
