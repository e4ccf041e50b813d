using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>A shape as polygons over shared points, before it is decided whether it is shaded flat or smooth.</summary>
internal sealed class Surface
{
    private readonly List<Vertex> _points = [];
    private readonly List<int[]> _faces = [];

    public int PointCount => _points.Count;

    private Span<Vertex> Points => CollectionsMarshal.AsSpan(_points);

    public void AddPoint(Vector3 position, Vector3 normal) => _points.Add(new Vertex(position, normal, Color.White));

    /// <summary>Adds a flat face whose corners run clockwise as seen from its front.</summary>
    public void AddFace(ReadOnlySpan<Vector3> corners)
    {
        _faces.Add([.. Enumerable.Range(PointCount, corners.Length)]);
        var normal = Polygons.NormalOf(corners);
        foreach (var corner in corners)
            AddPoint(corner, normal);
    }

    /// <summary>
    /// Joins all points so far as rows. Seen from the front with rows going up, columns go to the left.
    /// </summary>
    public void JoinRows(int columns)
    {
        for (int point = 0; point < PointCount - columns; point++)
        {
            if (point % columns < columns - 1)
                _faces.Add([point, point + 1, point + columns + 1, point + columns]);
        }
    }

    /// <summary>Narrows it from its full size at the bottom to a share of that at the top, across x and z.</summary>
    public void Taper(Vector2 share)
    {
        var (bottom, top) = (_points.Min(point => point.Position.Y), _points.Max(point => point.Position.Y));
        foreach (ref var point in Points)
        {
            var factor = Vector2.Lerp(Vector2.One, share, Scalar.InverseLerp(bottom, top, point.Position.Y));
            point.Position *= new Vector3(factor.X, 1f, factor.Y);
        }
    }

    /// <summary>
    /// Shifts each point by up to some units. Points in the same place shift alike, so it stays closed.
    /// </summary>
    public void Roughen(float amount)
    {
        foreach (ref var point in Points)
        {
            var place = Vector3.Round(point.Position * 64f + new Vector3(0.123f));
            var noise = Vector3.Sin(
                new Vector3(12.9f, 78.2f, 37.7f) * Vector3.Dot(place, new Vector3(1f, 5.7f, 11.3f)));
            point.Position += noise * amount;
        }
    }

    public void TurnInsideOut()
    {
        foreach (ref var point in Points)
            point.Normal = -point.Normal;
        _faces.ForEach(Array.Reverse);
    }

    public Mesh ToMesh(bool isSmooth)
    {
        List<Vertex> vertices = isSmooth ? _points : [];
        List<int> indices = [], kept = [], triangles = [];
        List<Vector3> corners = [];
        foreach (int[] face in _faces)
        {
            // Corners fall together at poles and creases.
            kept.Clear();
            corners.Clear();
            for (int i = 0; i < face.Length; i++)
            {
                if (_points[face[i]].Position.IsNear(_points[face[(i + 1) % face.Length]].Position))
                    continue;

                kept.Add(face[i]);
                corners.Add(_points[face[i]].Position);
            }

            var normal = Polygons.NormalOf(CollectionsMarshal.AsSpan(corners));
            if (normal == Vector3.Zero)
                continue;

            triangles.Clear();
            Polygons.Triangulate(CollectionsMarshal.AsSpan(corners), normal, triangles);
            foreach (int corner in triangles)
                indices.Add(isSmooth ? kept[corner] : vertices.Count + corner);
            for (int i = 0; !isSmooth && i < corners.Count; i++)
                vertices.Add(new Vertex(corners[i], normal, Color.White));
        }

        return Mesh.From(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
    }
}
