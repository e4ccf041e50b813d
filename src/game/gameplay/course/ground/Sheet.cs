namespace Ostrevan;

/// <summary>Triangles along a course, cut into stretches that are culled one by one.</summary>
/// <param name="stretch">Units of course to a mesh.</param>
internal sealed class Sheet(float stretch)
{
    private readonly SortedDictionary<int, MeshBuilder> _stretches = [];

    public IEnumerable<Mesh> Meshes => _stretches.Values.Select(builder => builder.ToMesh());

    /// <summary>A face whose corners run clockwise as seen from its front; on the left side, reversed.</summary>
    public void Quad(float distance, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color = default, int side = 1)
    {
        if (Vector3.Cross(c - a, d - b).LengthSquared() < 1e-8f)
            return;

        int key = Scalar.FloorToInt(distance / stretch + 0.5f);
        if (!_stretches.TryGetValue(key, out var builder))
            _stretches[key] = builder = new MeshBuilder();
        builder.AddPolygon(side > 0 ? [a, b, c, d] : [d, c, b, a], color);
    }

    /// <summary>
    /// A strip between two lines along a course. With the first on the left it faces up; with the first on top, right.
    /// </summary>
    public void Ribbon(
        IEnumerable<Station> stations, Func<Station, Vector3> first, Func<Station, Vector3> second,
        Color color = default, int side = 1)
    {
        (Vector3 First, Vector3 Second)? behind = null;
        foreach (var station in stations)
        {
            var here = (First: first(station), Second: second(station));
            if (behind is { } last)
                Quad(station.Distance, last.First, here.First, here.Second, last.Second, color, side);
            behind = here;
        }
    }
}
