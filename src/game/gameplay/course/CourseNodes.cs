using System.Globalization;

namespace Ostrevan;

/// <summary>Writes the entity descriptions that a course is made of.</summary>
internal static class CourseNodes
{
    public static DataEntry Named(this DataNode source, string name, DataMap entity) =>
        new(new DataScalar(source.Source, name), entity);

    public static DataMap WithChildren(this DataNode source, IEnumerable<DataEntry> children) =>
        source.DeriveMap(("children", new DataMap(source.Source, [.. children])));

    /// <param name="distance">Along the course's path, for the reader of a plan.</param>
    public static DataMap Posed(this DataMap entity, Vector3 position, Quaternion rotation, float? distance = null) =>
        entity.OverlaidWith(entity.DeriveMap(
            ("position", new DataObject(entity.Source, position, distance is { } along
                ? $"{along.ToString("0.##", CultureInfo.InvariantCulture)} along the course"
                : null)),
            ("rotation", new DataObject(entity.Source, rotation))));

    /// <summary>Puts a component before those that the entity has.</summary>
    public static DataMap WithComponent(
        this DataMap entity, string type, params IEnumerable<(string Key, object? Value)> fields) =>
        entity.With("components", (DataNode[])
            [entity.DeriveMap((type, entity.DeriveMap(fields))), .. entity["components"]?.AsItems() ?? []]);

    /// <summary>Spells out <c>mesh</c> and <c>material</c>, which are short for a renderer.</summary>
    public static DataMap WithMeshAsRenderer(this DataMap entity) => entity["mesh"] is { } mesh
        ? entity.Without("mesh", "material")
            .WithComponent(nameof(MeshRenderer), ("Mesh", mesh), ("Materials", entity["material"]))
        : entity;
}
