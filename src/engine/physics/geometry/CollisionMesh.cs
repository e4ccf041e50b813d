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

    // The bounds of each triangle, worked out once: searches test them far more often than the mesh is built.
    private readonly Bounds[] _triangleBounds;
    private readonly Vector3[] _hull;
    private readonly Vector3 _hullCenter;

    // Depth first: a branch is followed by its two halves, and a search that misses it goes on at Next.
    private readonly Node[] _nodes;

    public CollisionMesh(Vector3[] positions, int[] indices)
    {
        _triangles = [.. indices.Chunk(3)
            .Select(corners => new Triangle(positions[corners[0]], positions[corners[1]], positions[corners[2]]))
            .Where(triangle => triangle.HasArea)];
        List<Node> nodes = [];
        if (_triangles.Length > 0)
            AddNode(nodes, 0, _triangles.Length);
        _nodes = [.. nodes];
        _triangleBounds = [.. _triangles.Select(triangle => triangle.Bounds)];

        Vector3[] corners = [.. Enumerable.Range(0, HullDirections)
            .Select(i => Convex.Farthest(positions, SpreadDirection(i) / Vector3.Max(Bounds.Size, new Vector3(0.01f))))
            .Distinct()];
        _hullCenter = corners.Aggregate(Vector3.Add) / corners.Length;
        _hull = [.. corners.Select(corner => corner - _hullCenter)];
    }

    public int TriangleCount => _triangles.Length;

    public Bounds Bounds => _nodes.Length > 0 ? _nodes[0].Bounds : default;

    public Convex HullAt(in Matrix4x4 pose) => Convex.Hull(_hullCenter, _hull, pose);

    public Convex TriangleAt(int index, in Matrix4x4 pose) => TriangleAt(index, pose, pose.GetDeterminant() < 0f);

    /// <param name="isMirrored">Whether the pose turns the mesh inside out, which swaps the triangles' windings.</param>
    public Convex TriangleAt(int index, in Matrix4x4 pose, bool isMirrored)
    {
        var (a, b, c) = _triangles[index];
        if (isMirrored)
            (b, c) = (c, b);
        return Convex.Triangle(Vector3.Transform(a, pose), Vector3.Transform(b, pose), Vector3.Transform(c, pose));
    }

    /// <summary>Adds the triangles whose bounds reach into an area of the mesh's own space.</summary>
    public void Find(Bounds area, List<int> triangles)
    {
        var nodes = _nodes.AsSpan();
        var bounds = _triangleBounds.AsSpan();
        for (int place = 0; place < nodes.Length;)
        {
            ref readonly var node = ref nodes[place];
            if (!node.Bounds.Intersects(area))
            {
                place = node.Next;
                continue;
            }

            place++;
            if (node.End - node.Start > LeafSize)
                continue;

            for (int i = node.Start; i < node.End; i++)
            {
                if (bounds[i].Intersects(area))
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

    private void AddNode(List<Node> nodes, int start, int end)
    {
        var bounds = _triangles[start].Bounds;
        for (int i = start + 1; i < end; i++)
            bounds = bounds.Including(_triangles[i].Bounds);

        int place = nodes.Count;
        nodes.Add(default);
        if (end - start > LeafSize)
        {
            var size = bounds.Size;
            int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            _triangles.AsSpan(start..end).Sort((a, b) => a.Sum[axis].CompareTo(b.Sum[axis]));
            AddNode(nodes, start, (start + end) / 2);
            AddNode(nodes, (start + end) / 2, end);
        }

        nodes[place] = new Node(bounds, start, end, nodes.Count);
    }

    private readonly record struct Node(Bounds Bounds, int Start, int End, int Next);

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Vector3 Sum => A + B + C;

        public bool HasArea => Vector3.Cross(B - A, C - A).LengthSquared() > 1e-12f;

        public Bounds Bounds => Bounds.FromMinMax(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));
    }
}
