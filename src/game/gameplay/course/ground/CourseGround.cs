namespace Ostrevan;

/// <summary>The meshes of a course, to see and to touch.</summary>
internal sealed class CourseGround
{
    /// <summary>Units of course to a draw call.</summary>
    private const float Drawn = 60f;

    private const float Whole = float.PositiveInfinity;

    private readonly SortedDictionary<float, Sheet> _footing = [];

    /// <summary>What is seen, and casts no shadow.</summary>
    public Sheet Land { get; } = new(Drawn);

    /// <summary>What is seen from both sides, and casts a shadow: decks and tubes.</summary>
    public Sheet Structures { get; } = new(Drawn);

    public Sheet Glass { get; } = new(Drawn);

    public Sheet TubeWalls { get; } = new(Whole);

    /// <summary>Solid, but nothing to stand on: touching a cliff must not end a fall.</summary>
    public Sheet Cliffs { get; } = new(Whole);

    public Sheet Walls { get; } = new(Whole);

    public Sheet Floor { get; } = new(Whole);

    public Sheet WaterBed { get; } = new(Whole);

    /// <summary>What runners stand on.</summary>
    public Sheet Footing(float friction)
    {
        _footing.TryAdd(friction, new Sheet(Whole));
        return _footing[friction];
    }

    public IEnumerable<DataEntry> Describe(DataNode source)
    {
        return
        [
            .. Parts("land", Land, nameof(MeshRenderer)),
            .. Parts("structure", Structures, nameof(MeshRenderer)),
            .. Parts("glass", Glass, nameof(MeshRenderer)),
            .. _footing.SelectMany(pair => Parts("footing", pair.Value, nameof(MeshCollider), ("Friction", pair.Key))),

            // Runners know a tube by this name.
            .. Parts("tube", TubeWalls, nameof(MeshCollider)),
            .. Parts("cliff", Cliffs, nameof(MeshCollider)),
            .. Parts("wall", Walls, nameof(MeshCollider)),
            .. Parts("floor", Floor, nameof(MeshCollider)),
            .. Parts("water-bed", WaterBed, nameof(MeshCollider)),
        ];

        IEnumerable<DataEntry> Parts(string name, Sheet sheet, string component, params (string, object?)[] fields) =>
            sheet.Meshes.Select(mesh => source.Named(
                name,
                source.DeriveMap(("template", $"course/{name}"))
                    .WithComponent(component, [("Mesh", mesh), .. fields])));
    }
}
