/*
 * Checks meshes written in the part notation by loading small YAML assets and examining the
 * geometry or the errors that come back. The tests open a TestWorld, which can supply further
 * content and collects the reported errors, and then go through Read, which overlays a content
 * file holding the given parts and loads it as a mesh.
 */
namespace Ostrevan.Tests.Graphics;

public sealed class MeshNotationTests
{
    /// <summary>
    /// Expected volumes follow from geometry. The rounded box, 2 wide with 0.5 rounding, is a core
    /// of 1, six slabs making 3, twelve quarter-cylinder edges making 0.75 pi and eight corners
    /// forming one sphere of pi / 6. Mirroring a 1 by 2 by 1 box on two axes gives four copies, so
    /// 8.
    /// </summary>
    [WorldFact]
    public void EveryShapeIsClosedFacesOutwardAndHasItsVolume()
    {
        (string Part, float Volume)[] cases =
        [
            ("box: [1, 2, 3]", 6f),
            ("box: 2, round: 0.5, sides: 64", 1f + 3f + 0.75f * MathF.PI + MathF.PI / 6f),
            ("box: [1, 3, 1], taper: 0", 1f),
            ("cylinder: [1, 2], sides: 96", MathF.Tau),
            ("cylinder: [1, 2], sides: 96, arc: 90", MathF.Tau / 4f),
            ("cone: [1, 3], sides: 96", MathF.PI),
            ("capsule: [1, 4], sides: 96", MathF.Tau + MathF.PI * 4f / 3f),
            ("sphere: [1, 2, 3], sides: 96", MathF.PI * 8f),
            ("torus: [2, 0.5], sides: 96, arc: 180", MathF.PI * MathF.PI / 2f),
            ("lathe: [[0, 0], [1, 0], [0, 3]], sides: 4", 2f),
            ("extrude: [[0, 0], [0, 2], [1, 1], [2, 2], [2, 0]], depth: 2", 6f),
            ("extrude: [[2, 0], [2, 2], [1, 1], [0, 2], [0, 0]], depth: 2", 6f),
            ("box: 1, scale: [-1, 2, 1], mirror: [x, z]", 8f),
            ("box: 1, inside: true", -1f),
        ];
        using var world = new TestWorld();

        foreach (var (part, volume) in cases)
        {
            foreach (string shading in (string[])["false", "true"])
            {
                // Away from the origin, a hole would change the sum.
                var mesh = Read($"{{ {part}, smooth: {shading}, at: [3, 4, 5] }}");
                float sum = 0f;
                foreach (var corners in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
                {
                    var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
                    // Signed volume of the tetrahedron between the origin and this triangle. Over
                    // a closed surface these add up to the enclosed volume, and reversed winding
                    // turns the sum negative, hence -1 for the inside-out box.
                    sum += Vector3.Dot(a, Vector3.Cross(b - a, c - a)) / 6f;
                    Assert.True(corners.All(v => Vector3.Dot(v.Normal, Vector3.Cross(b - a, c - a)) > 0f), part);
                }

                // Dividing keeps the check valid for a negative volume. The 1% covers flat sides:
                // a 96-sided circle has about 0.07% less area than a true one.
                Assert.True(MathF.Abs(sum / volume - 1f) < 0.01f, $"{part}: {sum} instead of {volume}");
            }
        }
    }

    [WorldFact]
    public void PartsArePlacedCopiedAndPaintedThroughGroupsAndOtherMeshes()
    {
        using var world = new TestWorld(("test/peg", "asset: Mesh\nParts: [{ box: 1, color: '#ff8000', glow: 1 }]"));

        // Copies stand at x 0, 2 and 4 and at z 0 and 5; 'on' places the underside at y 1, so the
        // top is at 5.
        var row = Read("{ box: [1, 4, 1], on: [0, 1, 0], count: [3, 1, 2], step: [2, 0, 5] }");
        Assert.Equal(Bounds.FromMinMax(new Vector3(-0.5f, 1f, -0.5f), new Vector3(4.5f, 5f, 5.5f)), row.Bounds);

        var mixed = Read(
            "{ color: '#80ffff', bone: Arm, group: [{ mesh: test/peg, slot: 1 }, { quad: 1, bone: Leg }] }");
        var (peg, quad) = (mixed.Vertices[0], mixed.Vertices[^1]);
        Assert.Equal(["Arm", "Leg"], mixed.BoneNames);
        // Colours multiply down the nesting: ff8000 times 80ffff gives (128, 128, 0). The quad's
        // own bone replaces the group's.
        Assert.Equal((new Color32(128, 128, 0), 255, 1), (peg.Color, peg.Glow, peg.Bone));
        Assert.Equal((new Color32(128, 255, 255), 0, 2), (quad.Color, quad.Glow, quad.Bone));
        // Indices are grouped by slot, so the quad's 6 in slot 0 precede the box's 36 although the
        // peg's vertices come first.
        Assert.Equal(((0, 6), (6, 36)), (mixed.RangeOf(0), mixed.RangeOf(1)));
    }

    [WorldFact]
    public void MistakesInPartsAreReportedWithTheirLine()
    {
        using var world = new TestWorld();

        Read("{ box: 1, colour: '#fff' }", "{ box: 1, sphere: 1 }", "{ cone: 1 }",
            "{ lathe: [[1, 1]] }", "{ lathe: [[1, 1], [1, 1]] }", "{ cylinder: [1, 2], sides: 1e9 }",
            "{ box: 1, count: [1e3, 1e3, 1] }", "{ box: 1, count: .inf }");

        Assert.Collection(
            world.TakeErrors(),
            error => Assert.Matches(":3: .*'colour'.*color", error),
            error => Assert.Contains(":4: a part is exactly one of", error),
            error => Assert.Contains(":5: expected a list of 2 numbers", error),
            error => Assert.Contains(":6: 'lathe' needs at least 2 points", error),
            error => Assert.Contains(":8: a part has at most 256 'sides', not 1000000000", error),
            error => Assert.Contains(":9: a part makes at most 1000 copies, not 1000000", error),
            error => Assert.Contains(":10: a part makes at most 1000 copies, not", error));
    }

    private static Mesh Read(params string[] parts)
    {
        // A fresh key per call keeps one mesh from being mistaken for another.
        string key = $"test/{Guid.NewGuid():N}";
        ContentFiles.Overlay(
            key + ".yaml", "asset: Mesh\nParts:" + string.Concat(parts.Select(part => "\n  - " + part)));
        return (Mesh)ContentLibrary.Load(key)!;
    }
}
