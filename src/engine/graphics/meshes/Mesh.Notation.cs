/*
 * Builds the mesh with an empty pose name to get its resting triangles, then again for each pose
 * name, and keeps a pose as offsets from the rest. The builds share one list of bones, which the
 * first must fill before BoneNames copies it.
 */
namespace Ostrevan.Engine;

public sealed partial class Mesh : IReadFromContent
{
    /// <summary>Reads <c>Parts</c>, as docs/content/graphics.md describes them.</summary>
    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        var fields = ContentProblems.ExpectMap(node);
        reader.ReadFields(this, fields.Without("Parts"));
        var parts = MeshPart.ReadAll(fields["Parts"], reader);
        List<string> bones = [];
        Build(pose: "").WriteTo(this);
        BoneNames = [.. bones];
        BlendShapes = [.. parts.SelectMany(part => part.PoseNames).Distinct().Select(ShapeOf)];

        MeshBuilder Build(string pose)
        {
            var builder = new MeshBuilder();
            foreach (var part in parts)
                part.Build(builder, bones, pose);
            return builder;
        }

        BlendShape ShapeOf(string pose)
        {
            // Pairs vertices by index, so a pose must not add, drop or reorder them.
            var pairs = _vertices.Zip(Build(pose).Vertices.ToArray()).ToArray();
            return new BlendShape(
                pose,
                [.. pairs.Select(pair => pair.Second.Position - pair.First.Position)],
                [.. pairs.Select(pair => pair.Second.Normal - pair.First.Normal)]);
        }
    }
}
