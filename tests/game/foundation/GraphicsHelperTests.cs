/*
 * Checks that raw pixel data is bounded by the texture and that baking a skinned pose leaves the
 * source mesh alone.
 */
namespace Ostrevan.Tests.Foundation;

public sealed class GraphicsHelperTests
{
    [Fact]
    public void AnOversizedBufferIsRefused_AndLeavesTheTextureAlone()
    {
        var texture = Texture2DTools.ColorTexture(1, 2, Color.Red);

        // 1 x 2 pixels of 4 bytes make 8, so 9 are refused. The 4 bytes that follow fill the first
        // pixel and the second stays red.
        Assert.Throws<ArgumentException>(() => texture.CopyDataFromNativeArray(new byte[9]));
        texture.CopyDataFromNativeArray([1, 2, 3, 4]);

        Assert.Equal([1, 2, 3, 4, 255, 0, 0, 255], texture.Pixels.ToArray());
    }

    [WorldFact]
    public void BakingGivesTheColliderThePose_AndSparesTheMeshItSharedWithTheRenderer()
    {
        using var world = new TestWorld();
        var mesh = Mesh.From([.. Mesh.Quad.Vertices.ToArray().Select(v => v with { Bone = 1 })], Mesh.Quad.Indices);
        mesh.BoneNames = ["Arm"];
        var figure = new Entity();
        // The vertices follow Arm, so the pose is a plain shift by 2 along Z. Baking into the
        // shared mesh would move its bounds too.
        new Entity("Arm", figure.Transform).Transform.SetZ(2f);
        figure.Add<SkinnedMeshRenderer>(renderer => renderer.Mesh = mesh);
        var collider = figure.Add<MeshCollider>(added => added.Mesh = mesh);

        figure.Add<SkinnedColliderBaker>().Bake();

        Assert.Equal(Mesh.Quad.Bounds, mesh.Bounds);
        Assert.Equal(mesh.Bounds.Center + new Vector3(0f, 0f, 2f), collider.Mesh!.Bounds.Center);
    }
}
