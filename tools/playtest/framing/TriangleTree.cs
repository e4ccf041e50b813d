namespace Ostrevan.Playtest;

/// <summary>
/// The triangles of one material slot of a mesh, in nested boxes, so that a line can be tested against a whole
/// merged street without trying every triangle.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 8;

    private readonly Vector3[] _corners;
    private readonly List<Node> _nodes = [];
    private readonly int[] _order;

    public TriangleTree(Mesh mesh, int slot)
    {
        var (start, count) = mesh.RangeOf(slot);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices.Slice(start, count);
        _corners = new Vector3[indices.Length];
        for (int i = 0; i < indices.Length; i++)
            _corners[i] = vertices[indices[i]].Position;

        _order = [.. Enumerable.Range(0, indices.Length / 3)];
        if (_order.Length > 0)
            Split(0, _order.Length);
    }

    /// <summary>Whether the line from <paramref name="from"/> to <paramref name="to"/> meets a triangle.</summary>
    /// <param name="facing">
    /// Positive when only the faces whose corners run clockwise as seen along the line stop it, negative for the
    /// other way round, and 0 for both, as a two-sided material draws them.
    /// </param>
    public bool Meets(Vector3 from, Vector3 to, int facing)
    {
        if (_nodes.Count == 0)
            return false;

        var way = to - from;
        var inverse = new Vector3(1f / way.X, 1f / way.Y, 1f / way.Z);
        Span<int> stack = stackalloc int[64];
        int depth = 0;
        stack[depth++] = 0;
        while (depth > 0)
        {
            var node = _nodes[stack[--depth]];
            if (!Crosses(node.Min, node.Max, from, inverse))
                continue;

            if (node.Count == 0)
            {
                stack[depth++] = node.First;
                stack[depth++] = node.Second;
                continue;
            }

            for (int i = node.First; i < node.First + node.Count; i++)
            {
                int corner = _order[i] * 3;
                if (Hits(_corners[corner], _corners[corner + 1], _corners[corner + 2], from, way, facing))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether a line from its start along the whole of its way passes through a box.</summary>
    public static bool Crosses(Vector3 min, Vector3 max, Vector3 from, Vector3 inverseWay)
    {
        var near = (min - from) * inverseWay;
        var far = (max - from) * inverseWay;
        var (low, high) = (Vector3.Min(near, far), Vector3.Max(near, far));
        float enter = MathF.Max(MathF.Max(low.X, low.Y), MathF.Max(low.Z, 0f));
        float leave = MathF.Min(MathF.Min(high.X, high.Y), MathF.Min(high.Z, 1f));
        return enter <= leave;
    }

    /// <summary>A line against one triangle, for the part of it between its two ends.</summary>
    private static bool Hits(Vector3 a, Vector3 b, Vector3 c, Vector3 from, Vector3 way, int facing)
    {
        var (ab, ac) = (b - a, c - a);
        var side = Vector3.Cross(way, ac);
        float determinant = Vector3.Dot(ab, side);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;

        // The normal of a face that is drawn points back along the line.
        if (facing != 0 && Vector3.Dot(Vector3.Cross(ab, ac), way) * facing > 0f)
            return false;

        float scale = 1f / determinant;
        var toStart = from - a;
        float u = Vector3.Dot(toStart, side) * scale;
        if (u is < 0f or > 1f)
            return false;

        var up = Vector3.Cross(toStart, ab);
        float v = Vector3.Dot(way, up) * scale;
        if (v < 0f || u + v > 1f)
            return false;

        float along = Vector3.Dot(ac, up) * scale;
        return along is >= 0f and <= 1f;
    }

    private int Split(int first, int count)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (int i = first; i < first + count; i++)
        {
            for (int corner = _order[i] * 3, end = corner + 3; corner < end; corner++)
                (min, max) = (Vector3.Min(min, _corners[corner]), Vector3.Max(max, _corners[corner]));
        }

        int index = _nodes.Count;
        _nodes.Add(new Node(min, max, first, count, 0));
        if (count <= LeafSize)
            return index;

        // Halves along the longest side, by the triangles' middles.
        var size = max - min;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        Array.Sort(_order, first, count, Comparer<int>.Create((x, y) => Middle(x, axis).CompareTo(Middle(y, axis))));
        int half = count / 2;

        int low = Split(first, half);
        _nodes[index] = new Node(min, max, low, 0, Split(first + half, count - half));
        return index;
    }

    private float Middle(int triangle, int axis)
    {
        int corner = triangle * 3;
        var sum = _corners[corner] + _corners[corner + 1] + _corners[corner + 2];
        return axis == 0 ? sum.X : axis == 1 ? sum.Y : sum.Z;
    }

    /// <summary>A leaf holds triangles from <see cref="First"/> in the order; an inner node has no count, and its
    /// two children at <see cref="First"/> and <see cref="Second"/>.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int Second);
}
