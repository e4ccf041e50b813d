using Ostrevan.Wiring;
using Vorn.Wiring;

namespace Ostrevan.Tests.Wiring;

public sealed class OutputNodeTests
{
    [WorldFact]
    public void DrivenValuesReturnAtDisableAndDestroyedTargetsAreLeftAlone()
    {
        using var graph = new Graph("""
            - TransformOut: { _targetTransform: Box }
            - FloatOutAdditive: { _target: Box/Values, _propertyName: Size, _addToOriginal: true }
            - StringOut: { _target: Box/Values, _propertyName: Title }
            - VectorOut: { _target: Box/Transform, _propertyName: LocalScale }
            - DestroyOut: { _entities: [null, Box], _delay: 0.5 }
            """, "Box: { position: [1, 0, 0], components: [Values] }");
        var box = graph.World.Find<Values>("Box");
        graph.Node<TransformOut>().position = Vector3.UnitY;
        graph.Node<FloatOutAdditive>().Input = 2f;
        graph.Node<StringOut>().input = "crate";
        graph.Node<VectorOut>().input = new Vector3(2f);
        Assert.Equal(
            (new Vector3(1f, 1f, 0f), 12f, "crate", new Vector3(2f)),
            (box.Transform.Position, box.Size, box.Title, box.Transform.LocalScale));

        graph.World.Find("N").Active = false;
        graph.World.Find("N").Active = true;
        Assert.Equal((Vector3.UnitX, 10f), (box.Transform.Position, box.Size));

        graph.Node<DestroyOut>().Destroy();
        graph.World.RunSeconds(0.4f);
        Assert.True(box.Exists());
        graph.World.RunSeconds(0.2f);
        graph.Node<StringOut>().input = "gone";
        Assert.Equal((false, "crate"), (box.Exists(), box.Title));
    }

    [WorldFact]
    public void RendererOutputsUseOverridesOrSharedMaterialsAndFollowTheirEvent()
    {
        using var graph = new Graph("""
            - RendererColorOut:
                _target: A
                _propertyName: _Color
                _materialIndex: -1
                _setInitialValue: true
                _initialColor: [0, 0, 1]
                _targets:
                  - { Target: B, Overrides: [MaterialIndex, RendererSetter], MaterialIndex: 1, RendererSetter: test/e }
            - RendererFloatOut: { _target: A, _propertyName: _VCIntensity, _shared: true }
            - MaterialFloatOut: { _target: C, _propertyName: _VCIntensity }
            """, """
            A: { components: [MeshRenderer: { Materials: [test/m] }] }
            B: { components: [MeshRenderer: { Materials: [test/m, test/m] }] }
            C: { components: [MeshRenderer: { Materials: [test/m, test/m] }] }
            """, files: [("test/m", "asset: Material"), ("test/e", "asset: GameRendererEvent")]);
        var (a, b, c) = (Find("A"), Find("B"), Find("C"));
        var tint = graph.Node<RendererColorOut>();
        Assert.Equal([Color.Blue, null, Color.Blue], [Tint(a, -1), Tint(b, -1), Tint(b, 1)]);

        Catalog.LoadAssetAsync<GameRendererEvent>("test/e").Result!.Raise(c);
        tint.colorInput = Color.Red;
        Assert.Equal([Color.Red, Color.Blue, Color.Red], [Tint(a, -1), Tint(b, 1), Tint(c, 1)]);
        Assert.Equal(Color.White, a.SharedMaterial!.Color);
        tint.ResetToShared();
        Assert.Equal([null, null], [Tint(a, -1), Tint(c, 1)]);

        graph.Node<RendererFloatOut>().floatInput = 0.5f;
        graph.Node<MaterialFloatOut>().floatInput = 0.25f;
        Assert.Equal((0.5f, 0.25f), (b.SharedMaterial!.VertexColorIntensity, c.SharedMaterial!.VertexColorIntensity));

        Renderer Find(string name) => graph.World.Find<Renderer>(name);
    }

    private static Color? Tint(Renderer renderer, int slot)
    {
        var block = new PropertyBlock();
        renderer.GetOverrides(block, slot);
        return block.IsEmpty ? null : block.GetColor(ShaderProperty.Color);
    }
}
