using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>
/// Triangles, described in content or set from code. The front of a triangle a, b, c faces along (b − a) × (c − a).
/// A vertex that has a bone is given in that bone's own space.
/// </summary>
[InlineAsset]
public sealed partial class Mesh : DataAsset
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _slotEnds = [];
    private readonly List<Bounds?> _boneBounds = [];
    private Bounds _bounds;

    /// <summary>A white unit square in the xy plane, seen from −z.</summary>
    public static Mesh Quad => field ??= From(
        [
            new Vertex(new Vector3(-0.5f, -0.5f, 0f), Vector3.Back, Color.White, new Vector2(0f, 1f)),
            new Vertex(new Vector3(-0.5f, 0.5f, 0f), Vector3.Back, Color.White, new Vector2(0f, 0f)),
            new Vertex(new Vector3(0.5f, 0.5f, 0f), Vector3.Back, Color.White, new Vector2(1f, 0f)),
            new Vertex(new Vector3(0.5f, -0.5f, 0f), Vector3.Back, Color.White, new Vector2(1f, 1f)),
        ],
        [0, 1, 2, 0, 2, 3]);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three for each triangle, sorted by material slot.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public Bounds Bounds => _bounds;

    /// <summary>How many materials it takes.</summary>
    public int SlotCount => _slotEnds.Count;

    public string[] BoneNames { get; set; } = [];

    public BlendShape[] BlendShapes { get; set; } = [];

    /// <summary>Changes whenever the triangles do: a key for caches.</summary>
    public int Version { get; private set; }

    public static Mesh From(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var mesh = new Mesh();
        mesh.Set(vertices, indices);
        return mesh;
    }

    /// <summary>Replaces the triangles. It may be called every frame: it allocates only to grow.</summary>
    /// <param name="slotEnds">Where each material slot's indices end; empty for a single slot.</param>
    public void Set(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<int> slotEnds = default)
    {
        Replace(_vertices, vertices);
        Replace(_indices, indices);
        Replace(_slotEnds, slotEnds.IsEmpty ? [indices.Length] : slotEnds);
        Measure();
    }

    /// <summary>Takes other vertices for the triangles of <paramref name="source"/>.</summary>
    public void Set(ReadOnlySpan<Vertex> vertices, Mesh source) =>
        Set(vertices, source.Indices, CollectionsMarshal.AsSpan(source._slotEnds));

    public void Clear() => Set([], []);

    /// <summary>Gives every vertex one colour.</summary>
    public void Paint(Color32 color)
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_vertices))
            vertex.Color = color;
        Version++;
    }

    /// <summary>The part of <see cref="Indices"/> that a material slot draws.</summary>
    public (int Start, int Count) RangeOf(int slot)
    {
        int start = slot == 0 ? 0 : _slotEnds[slot - 1];
        return (start, _slotEnds[slot] - start);
    }

    /// <summary>The box around the vertices of one <see cref="Vertex.Bone"/>; null when it has none.</summary>
    internal Bounds? BoundsOfBone(int bone) => bone < _boneBounds.Count ? _boneBounds[bone] : null;

    private static void Replace<T>(List<T> list, ReadOnlySpan<T> items)
    {
        CollectionsMarshal.SetCount(list, items.Length);
        items.CopyTo(CollectionsMarshal.AsSpan(list));
    }

    private void Measure()
    {
        Version++;
        _boneBounds.Clear();
        Bounds? whole = null;
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        for (int next = 0; next < vertices.Length;)
        {
            int bone = vertices[next].Bone;
            var (min, max) = (vertices[next].Position, vertices[next].Position);
            for (; next < vertices.Length && vertices[next].Bone == bone; next++)
            {
                min = Vector3.MinNative(min, vertices[next].Position);
                max = Vector3.MaxNative(max, vertices[next].Position);
            }

            while (_boneBounds.Count <= bone)
                _boneBounds.Add(null);
            var run = Bounds.FromMinMax(min, max);
            _boneBounds[bone] = _boneBounds[bone]?.Including(run) ?? run;
            whole = whole?.Including(run) ?? run;
        }

        _bounds = whole ?? default;
    }
}
