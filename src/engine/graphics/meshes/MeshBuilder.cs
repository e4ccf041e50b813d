/*
 * Collects vertices in one list and triangle indices in a list per material slot, because pieces
 * may come in any slot order while a mesh wants its indices sorted by slot. Both ways of adding
 * shift a piece's indices by the number of vertices already there. WriteTo joins the slots and
 * replaces what the mesh held.
 */
using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>Gathers triangles for a mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<List<int>> _slots = [[]];

    /// <summary>
    /// A view into the list's own storage: use it before adding more, as growth moves the vertices
    /// elsewhere.
    /// </summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Adds a mesh at a pose, which may mirror it, and returns its vertices for further changes.</summary>
    public Span<Vertex> Add(Mesh mesh, in Matrix4x4 pose, int firstSlot = 0)
    {
        int first = _vertices.Count;
        _vertices.AddRange(mesh.Vertices);

        // The cofactors carry normals through an uneven scale, even a flattening one.
        var (x, y, z) = (pose.X.AsVector3(), pose.Y.AsVector3(), pose.Z.AsVector3());
        var (acrossX, acrossY, acrossZ) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        // This product is the determinant of the pose's upper 3×3 part, negative when an odd
        // number of axes is flipped.
        bool mirrors = Vector3.Dot(x, acrossX) < 0f;
        foreach (ref var vertex in Vertices[first..])
        {
            var normal = acrossX * vertex.Normal.X + acrossY * vertex.Normal.Y + acrossZ * vertex.Normal.Z;
            vertex.Position = Vector3.Transform(vertex.Position, pose);
            // Under a mirror the cofactors point normals the wrong way: a scale of (−1, 1, 1)
            // turns up into down, and the −1 turns it back. The lower limit avoids dividing by
            // zero when a normal vanishes.
            vertex.Normal = normal * ((mirrors ? -1f : 1f) / MathF.Max(normal.Length(), 1e-20f));
        }

        for (int slot = 0; slot < mesh.SlotCount; slot++)
        {
            var (start, count) = mesh.RangeOf(slot);
            AddTriangles(mesh.Indices.Slice(start, count), first, mirrors, firstSlot + slot);
        }

        return Vertices[first..];
    }

    /// <summary>Adds a flat polygon, which may be concave. Its corners run clockwise as seen from its front.</summary>
    public void AddPolygon(ReadOnlySpan<Vector3> corners, Color32 color, int slot = 0)
    {
        var normal = Polygons.NormalOf(corners);
        using var triangles = ScratchList<int>.Rent();
        Polygons.Triangulate(corners, normal, triangles.Items);
        // Must come before the corners are added, since the count is then the index of the first
        // corner.
        AddTriangles(CollectionsMarshal.AsSpan(triangles.Items), _vertices.Count, flipped: false, slot);
        foreach (var corner in corners)
            _vertices.Add(new Vertex(corner, normal, color));
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        WriteTo(mesh);
        return mesh;
    }

    public void WriteTo(Mesh mesh)
    {
        var indices = new List<int>();
        var slotEnds = new List<int>();
        foreach (var slot in _slots)
        {
            indices.AddRange(slot);
            // Ends are running totals: slots of 6 and 3 indices end at 6 and 9.
            slotEnds.Add(indices.Count);
        }

        mesh.Set(Vertices, CollectionsMarshal.AsSpan(indices), CollectionsMarshal.AsSpan(slotEnds));
    }

    private void AddTriangles(ReadOnlySpan<int> indices, int firstVertex, bool flipped, int slot)
    {
        while (_slots.Count <= slot)
            _slots.Add([]);
        var target = _slots[slot];
        for (int i = 0; i < indices.Length; i += 3)
        {
            target.Add(firstVertex + indices[i]);
            // A mirror reverses the winding, so 0, 1, 2 is stored as 0, 2, 1 to keep the front
            // outside.
            target.Add(firstVertex + indices[i + (flipped ? 2 : 1)]);
            target.Add(firstVertex + indices[i + (flipped ? 1 : 2)]);
        }
    }
}
