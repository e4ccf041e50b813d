namespace Ostrevan.Engine;

/// <summary>
/// A mesh prepared for collisions: its triangles in a tree of boxes, and its hull. Colliders share it.
/// </summary>
internal sealed class CollisionMesh
{
    private const int LeafSize = 4;

    /// <summary>
    /// A hull keeps the farthest corner in this many directions, which bounds what a fine mesh costs.
    /// </summary>
    private const int HullDirections = 160;

    private readonly Triangle[] _triangles;
    private readonly Vector3[] _hull;
    private readonly Vector3 _hullCenter;

    // Depth first: a branch is followed by its two halves, and a search that misses it goes on at Next.
    private readonly List<(Bounds Bounds, int Start, int End, int Next)> _nodes = [];

    public CollisionMesh(Vector3[] positions, int[] indices)
    {
        _triangles = [.. indices.Chunk(3)
            .Select(corners => new Triangle(positions[corners[0]], positions[corners[1]], positions[corners[2]]))
            .Where(triangle => triangle.HasArea)];
        if (_triangles.Length > 0)
            AddNode(0, _triangles.Length);

        Vector3[] corners = [.. Enumerable.Range(0, HullDirections)
            .Select(i => Convex.Farthest(positions, SpreadDirection(i) / Vector3.Max(Bounds.Size, new Vector3(0.01f))))
            .Distinct()];
        _hullCenter = corners.Aggregate(Vector3.Add) / corners.Length;
        _hull = [.. corners.Select(corner => corner - _hullCenter)];
    }

    public int TriangleCount => _triangles.Length;

    public Bounds Bounds => _nodes.Count > 0 ? _nodes[0].Bounds : default;

    public Convex HullAt(in Matrix4x4 pose) => Convex.Hull(_hullCenter, _hull, pose);

    public Convex TriangleAt(int index, in Matrix4x4 pose)
    {
        var (a, b, c) = _triangles[index];
        if (pose.GetDeterminant() < 0f)
            (b, c) = (c, b);
        return Convex.Triangle(Vector3.Transform(a, pose), Vector3.Transform(b, pose), Vector3.Transform(c, pose));
    }

    /// <summary>Adds the triangles whose bounds reach into an area of the mesh's own space.</summary>
    public void Find(Bounds area, List<int> triangles)
    {
        for (int place = 0; place < _nodes.Count;)
        {
            var (bounds, start, end, next) = _nodes[place];
            bool reaches = bounds.Intersects(area);
            place = reaches ? place + 1 : next;
            if (!reaches || end - start > LeafSize)
                continue;

            for (int i = start; i < end; i++)
            {
                if (_triangles[i].Bounds.Intersects(area))
                    triangles.Add(i);
            }
        }
    }

    /// <summary>Points on a spiral from pole to pole, which covers a sphere evenly.</summary>
    private static Vector3 SpreadDirection(int index)
    {
        const float goldenAngle = 2.3999632f;
        float height = 1f - 2f * index / (HullDirections - 1f);
        var (sin, cos) = MathF.SinCos(index * goldenAngle);
        float width = MathF.Sqrt(1f - height * height);
        return new Vector3(cos * width, height, sin * width);
    }

    private void AddNode(int start, int end)
    {
        var bounds = _triangles[start].Bounds;
        for (int i = start + 1; i < end; i++)
            bounds = bounds.Including(_triangles[i].Bounds);

        int place = _nodes.Count;
        _nodes.Add(default);
        if (end - start > LeafSize)
        {
            var size = bounds.Size;
            int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            _triangles.AsSpan(start..end).Sort((a, b) => a.Sum[axis].CompareTo(b.Sum[axis]));
            AddNode(start, (start + end) / 2);
            AddNode((start + end) / 2, end);
        }

        _nodes[place] = (bounds, start, end, _nodes.Count);
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Vector3 Sum => A + B + C;

        public bool HasArea => Vector3.Cross(B - A, C - A).LengthSquared() > 1e-12f;

        public Bounds Bounds => Bounds.FromMinMax(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));
    }
}
