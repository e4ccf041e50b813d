/*
 * Turns the entries of a mesh's parts into a tree, then adds the tree's triangles to a
 * MeshBuilder. The constructor reads nested groups through ReadAll and works out the placements,
 * copies and poses once. Build then walks down the tree for one pose, multiplying matrices and
 * passing the finish from group to child. A pose swaps only placements, which is why each build
 * yields matching vertices.
 */
namespace Ostrevan.Engine;

/// <summary>One entry of a mesh's <c>Parts</c>: a shape, another mesh or a group, placed and painted.</summary>
internal sealed class MeshPart
{
    /// <summary>Sixteen times the most that a part of the game's makes (60), and each copy is a whole shape.</summary>
    private const int MostCopies = 1000;

    private static readonly string[] PlacementKeys = ["at", "on", "turn", "scale"];

    private static readonly string[] Keys =
    [
        .. PlacementKeys, .. PartShapes.Names, .. PartShapes.Options,
        "group", "color", "shade", "glow", "bone", "slot", "mirror", "count", "step", "around", "poses",
    ];

    private readonly Mesh? _shape;
    private readonly MeshPart[] _children;
    private readonly Matrix4x4 _placement;
    private readonly Dictionary<string, Matrix4x4> _poses = [];
    private readonly Matrix4x4[] _copies;
    private readonly Finish _finish;

    private MeshPart(MapFields fields)
    {
        fields.ReportUnknown("a part", Keys);
        if (fields.Map.Count(entry => entry.Name == "group" || PartShapes.Names.Contains(entry.Name)) != 1)
            fields.Report($"a part is exactly one of {string.Join(", ", PartShapes.Names)} and group");

        // Must be read before any placement, because PlacementOf takes the shape's lowest point
        // from it.
        _shape = PartShapes.Read(fields);
        _children = ReadAll(fields.Map["group"], fields.Reader);
        _placement = PlacementOf(fields);
        _copies = [.. CopiesOf(fields)];
        _finish = new Finish(
            fields.Get<Color?>("color", null), fields.Get<Color?>("shade", null), fields.Get<float?>("glow", null),
            fields.Get<string?>("bone", null), fields.Get<byte?>("slot", null));

        foreach (var (name, pose) in ContentProblems.ExpectMap(fields.Map["poses"] ?? fields.Map.DeriveMap()))
        {
            var changes = ContentProblems.ExpectMap(pose);
            if (changes.Without(PlacementKeys).Count > 0)
                fields.Reader.Report(pose, $"a pose can change only {string.Join(", ", PlacementKeys)}");
            // The pose's keys are laid over the part's own, so a pose that gives only "turn" keeps
            // the part's "at" and "scale".
            _poses[name.Text] = PlacementOf(fields with { Map = fields.Map.OverlaidWith(changes) });
        }
    }

    public IEnumerable<string> PoseNames => _poses.Keys.Concat(_children.SelectMany(child => child.PoseNames));

    public static MeshPart[] ReadAll(DataNode? list, ContentReader reader) =>
    [
        .. (list?.AsItems() ?? [])
            .Select(item => new MeshPart(new MapFields(ContentProblems.ExpectMap(item), reader))),
    ];

    /// <summary>Adds its triangles. Every pose gives the same vertices in the same order.</summary>
    /// <param name="bones">The mesh's bone names so far; it adds its own.</param>
    public void Build(MeshBuilder builder, List<string> bones, string pose) =>
        Build(builder, bones, pose, Matrix4x4.Identity, default);

    private static IEnumerable<Matrix4x4> CopiesOf(MapFields fields)
    {
        var step = fields.Get("step", Vector3.Zero);
        bool isGrid = fields.Map["count"] is DataList;
        var count = isGrid ? fields.Get("count", Vector3.One) : new Vector3(fields.Get("count", 1f), 1f, 1f);
        int around = fields.Get("around", 1);
        var mirror = fields.Get("mirror", Axes.None);
        // Multiplied as doubles, since the product of several large counts would overflow an int.
        // A count of 0 passes and yields no copies.
        double copies = (double)Rounded(count.X) * Rounded(count.Y) * Rounded(count.Z) * Math.Max(around, 0);
        if (!(copies <= MostCopies))
        {
            // Without a "count" the product is just "around", so "around" must be present if the
            // limit is passed.
            var node = fields.Map["count"] ?? fields.Map["around"]!;
            fields.Reader.Report(node, $"a part makes at most {MostCopies} copies, not {copies:0.#####}");
            (count, around) = (Vector3.One, 1);
        }

        // Each copy is stepped, then turned about the y axis, then mirrored. A single count moves
        // along the whole step: count 3 with step (2, 1, 0) gives (0, 0, 0), (2, 1, 0) and (4, 2,
        // 0). A list of counts makes a grid with one step component per axis. The flips kept are
        // the subsets of "mirror": x and z together are 5, which keeps 0, 1, 4 and 5, so four
        // copies.
        return from x in Counting(count.X)
               from y in Counting(count.Y)
               from z in Counting(count.Z)
               from turn in Counting(around)
               from flip in Counting((int)(Axes.x | Axes.y | Axes.z) + 1).Select(bits => (Axes)bits)
               where mirror.HasFlag(flip)
               select Matrix4x4.CreateTranslation(isGrid ? step * new Vector3(x, y, z) : step * x)
                   * Matrix4x4.CreateRotationY(MathF.Tau * turn / around)
                   * Matrix4x4.CreateScale(Sign(flip, Axes.x), Sign(flip, Axes.y), Sign(flip, Axes.z));

        static IEnumerable<int> Counting(float count) => Enumerable.Range(0, Rounded(count));

        // A count that is not finite becomes the largest int, so that the limit reports it; a
        // negative one becomes 0.
        static int Rounded(float count) => float.IsFinite(count) ? Math.Max(Scalar.RoundToInt(count), 0) : int.MaxValue;

        static float Sign(Axes flip, Axes axis) => flip.HasFlag(axis) ? -1f : 1f;
    }

    /// <summary>
    /// Indices start at 1, because 0 on a vertex means no bone: the first name added gets 1.
    /// </summary>
    private static byte BoneIndex(List<string> bones, string name)
    {
        if (!bones.Contains(name))
            bones.Add(name);
        return (byte)(bones.IndexOf(name) + 1);
    }

    private Matrix4x4 PlacementOf(MapFields fields)
    {
        // With "on", the shape's lowest point is moved to y = 0 before scaling and turning, so it
        // is the base that lands on the given point. A shape that reaches down to −0.5 is raised
        // by 0.5 first. A group has no shape and is not raised.
        float bottom = fields.Has("on") ? _shape?.Bounds.Min.Y ?? 0f : 0f;
        return Matrix4x4.CreateTranslation(0f, -bottom, 0f)
            * Matrix4x4.CreateScale(fields.Get("scale", Vector3.One))
            * Matrix4x4.CreateFromQuaternion(fields.Get("turn", Quaternion.Identity))
            * Matrix4x4.CreateTranslation(fields.Get("at", Vector3.Zero) + fields.Get("on", Vector3.Zero));
    }

    private void Build(MeshBuilder builder, List<string> bones, string pose, in Matrix4x4 outer, Finish inherited)
    {
        var finish = _finish.Over(inherited);
        foreach (var copy in _copies)
        {
            // A part that lacks this pose keeps its resting placement, as it does for the empty
            // name. The part's own placement applies first, then the copy, then the group's.
            var placement = _poses.GetValueOrDefault(pose, _placement) * copy * outer;
            foreach (var child in _children)
                child.Build(builder, bones, pose, placement, finish);
            if (_shape is not null)
                Paint(builder.Add(_shape, placement, finish.Slot ?? 0), _shape, bones, finish);
        }
    }

    private static void Paint(Span<Vertex> vertices, Mesh shape, List<string> bones, Finish finish)
    {
        var (top, bounds) = (finish.Color ?? Color.White, shape.Bounds);
        byte bone = finish.Bone is null ? default : BoneIndex(bones, finish.Bone);
        for (int i = 0; i < vertices.Length; i++)
        {
            ref var vertex = ref vertices[i];
            // Height is measured in the shape's own space, so the gradient turns with the part. In
            // a shape from −1 to 1, a vertex at 0 gets an even mix of shade and colour.
            float height = Scalar.InverseLerp(bounds.Min.Y, bounds.Max.Y, shape.Vertices[i].Position.Y);
            vertex.Color = (Color)vertex.Color * Color.Lerp(finish.Shade ?? top, top, height);
            // A bone that the shape brings along wins over the part's, and is renumbered by name
            // because the two meshes count their bones separately.
            vertex.Bone = vertex.Bone == 0 ? bone : BoneIndex(bones, shape.BoneNames[vertex.Bone - 1]);
            // Without a glow here or in a group, the shape's own glow stays; 0.5 is stored as 127.
            if (finish.Glow is { } glow)
                vertex.Glow = (byte)(Scalar.Clamp01(glow) * byte.MaxValue);
        }
    }

    /// <summary>Named as they are written in content.</summary>
    [Flags]
    private enum Axes
    {
        None = 0,
        x = 1,
        y = 2,
        z = 4,
    }

    /// <summary>What a part says about its vertices; what it leaves open comes from its group.</summary>
    private readonly record struct Finish(Color? Color, Color? Shade, float? Glow, string? Bone, byte? Slot)
    {
        /// <summary>
        /// A part with its own colour but no shade drops the group's shade and so gets one even
        /// colour. The group's shade passes on only when the part sets neither.
        /// </summary>
        public Finish Over(Finish outer) => new(
            Color ?? outer.Color, Shade ?? (Color is null ? outer.Shade : null), Glow ?? outer.Glow, Bone ?? outer.Bone,
            Slot ?? outer.Slot);
    }
}
