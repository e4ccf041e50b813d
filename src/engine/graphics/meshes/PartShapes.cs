/*
 * Builds the mesh of a part from its map fields, or gives null. Read returns a named mesh as it is
 * and scales the shared quad; for other shapes ReadSurface takes the first entry that names one
 * and builds a Surface. Read then tapers, roughens and turns that surface before ToMesh makes its
 * triangles, so these options do not touch a mesh or quad.
 */
namespace Ostrevan.Engine;

/// <summary>Reads the shape of a mesh's part.</summary>
internal static class PartShapes
{
    public static readonly string[] Names =
        ["box", "cylinder", "cone", "capsule", "sphere", "torus", "lathe", "extrude", "polygon", "quad", "mesh"];

    /// <summary>Seven times the roundest part of the game's (36); each side is a row of triangles.</summary>
    private const int MostSides = 256;

    public static readonly string[] Options = ["round", "sides", "arc", "depth", "smooth", "taper", "rough", "inside"];

    /// <summary>Null when the part names no shape, or gets it wrong.</summary>
    public static Mesh? Read(MapFields fields)
    {
        if (fields.Has("mesh"))
            return fields.Get<Mesh?>("mesh", null);
        if (fields.Has("quad"))
            return Scaled(Mesh.Quad, new Vector3(fields.Get("quad", Vector2.One), 1f));
        // A full-turn lathe whose outline points all coincide has no points, and Taper's minimum
        // would throw on it.
        if (ReadSurface(fields) is not { PointCount: > 0 } surface)
            return null;

        // Taper measures the lowest and highest point, so it runs before Roughen shifts them.
        if (fields.Has("taper"))
            surface.Taper(fields.Get("taper", Vector2.One));
        if (fields.Has("rough"))
            surface.Roughen(fields.Get("rough", 0f));
        if (fields.Get("inside", false))
            surface.TurnInsideOut();

        var mesh = surface.ToMesh(fields.Get("smooth", false));
        // The sphere was built with radius 1, so its entry holds radii. Scaling last stretches the
        // roughness too: rough 0.1 at radius 3 shifts a point by up to 0.3 along an axis.
        return fields.Has("sphere") ? Scaled(mesh, fields.Get("sphere", Vector3.One)) : mesh;
    }

    private static Surface? ReadSurface(MapFields fields)
    {
        var (name, node) = fields.Map.FirstOrDefault(entry => Names.Contains(entry.Name));
        float round = fields.Get("round", 0f);
        int sides = Math.Max(fields.Get("sides", name?.Text == "box" ? 4 : 12), 3);
        if (sides > MostSides)
        {
            // The defaults are 4 and 12, so only a written entry gets here.
            fields.Reader.Report(fields.Map["sides"]!, $"a part has at most {MostSides} 'sides', not {sides}");
            sides = MostSides;
        }

        // With two numbers n[^2] is n[0]: a cylinder of 1 2 has radius 1 and height 2, while 1 0.5
        // 2 narrows from 1 to 0.5.
        return name?.Text switch
        {
            "box" => Shapes.Box(fields.Get("box", Vector3.One), round, Math.Max(sides / 4, 1)),
            "cylinder" when Numbers(3) is { } n => Lathe(Shapes.CylinderOutline(n[0], n[^2], n[^1], round)),
            "cone" when Numbers(2) is { } n => Lathe(Shapes.CylinderOutline(n[0], 0f, n[1], round)),
            "capsule" when Numbers(2) is { } n => Lathe(Shapes.CapsuleOutline(n[0], n[1], sides)),
            "sphere" => Lathe(Shapes.CapsuleOutline(1f, 0f, sides)),
            "torus" when Numbers(2) is { } n => Lathe(Shapes.TorusOutline(n[0], n[1], sides)),
            "lathe" when Points<Vector2>(2) is { } outline => Lathe(outline),
            "extrude" when Points<Vector2>(3) is { } outline => Shapes.Extrusion(outline, fields.Get("depth", 1f)),
            "polygon" when Points<Vector3>(3) is { } corners => Shapes.Polygon(corners),
            _ => null,
        };

        float[]? Numbers(int most) => fields.Reader.ReadNumbers(node, 2, most);

        Surface Lathe(Vector2[] outline) => Shapes.Lathe(outline, sides, fields.Get("arc", 360f));

        T[]? Points<T>(int least)
        {
            if (fields.Reader.Read<T[]>(node) is { } points && points.Length >= least)
                return points;

            fields.Report($"'{name}' needs at least {least} points");
            return null;
        }
    }

    private static Mesh Scaled(Mesh mesh, Vector3 scale)
    {
        var builder = new MeshBuilder();
        builder.Add(mesh, Matrix4x4.CreateScale(scale));
        return builder.ToMesh();
    }
}
