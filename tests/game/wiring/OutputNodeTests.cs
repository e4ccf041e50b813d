/*
 * Sends values and calls into the output nodes and checks what reaches the transforms, materials,
 * engine settings, animators and events behind them. Several tests hold their steps in a table of
 * actions and expected results, which one loop runs from top to bottom; steps build on the state
 * that earlier ones leave, so their order matters. Some tables switch the nodes off midway to show
 * which outputs then stop writing and which still act. The nodes sit on the entity N, events
 * report through notes collected by Take, and Tint reads a renderer's override colour.
 */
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
        // Position and size are added to what was there: (1, 0, 0) plus (0, 1, 0) gives (1, 1, 0),
        // and 10 plus 2 gives 12. The title and the scale are simply replaced.
        Assert.Equal(
            (new Vector3(1f, 1f, 0f), 12f, "crate", new Vector3(2f)),
            (box.Transform.Position, box.Size, box.Title, box.Transform.LocalScale));

        // Deactivating N disables its nodes, which is when the two additive outputs put the
        // original values back. Activating it again must not apply the old input a second time.
        graph.World.Find("N").Active = false;
        graph.World.Find("N").Active = true;
        Assert.Equal((Vector3.UnitX, 10f), (box.Transform.Position, box.Size));

        // The list starts with a null entry, which has to be skipped for Box to be destroyed at
        // all.
        graph.Node<DestroyOut>().Destroy();
        graph.World.RunSeconds(0.4f);
        Assert.True(box.Exists());
        // 0.4 and 0.2 seconds together pass the delay of 0.5, so Box is gone by now.
        graph.World.RunSeconds(0.2f);
        graph.Node<StringOut>().input = "gone";
        // The box variable still reaches the destroyed component's managed object, so its title
        // can be read to show that the late write was dropped.
        Assert.Equal((false, "crate"), (box.Exists(), box.Title));
    }

    [WorldFact]
    public void RendererOutputsUseOverridesOrSharedMaterialsAndFollowTheirEvent()
    {
        // The second target overrides two of the node's settings: it paints slot 1 in place of -1,
        // the whole renderer, and takes its renderer from the event test/e. The three renderers
        // start out on the same material, which lets the checks below tell an override from a
        // write to the shared material.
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
        // The initial colour is already there before any input. B has it in slot 1 only, so its
        // renderer-wide block is still empty.
        Assert.Equal([Color.Blue, null, Color.Blue], [Tint(a, -1), Tint(b, -1), Tint(b, 1)]);

        // Raising the event with C makes C the renderer of the second target. The red that follows
        // goes to C's slot 1, and B keeps the blue it was given before.
        Catalog.LoadAssetAsync<GameRendererEvent>("test/e").Result!.Raise(c);
        tint.colorInput = Color.Red;
        Assert.Equal([Color.Red, Color.Blue, Color.Red], [Tint(a, -1), Tint(b, 1), Tint(c, 1)]);
        // The colours went into property blocks, so the material that the renderers share is still
        // white.
        Assert.Equal(Color.White, a.SharedMaterial!.Color);
        tint.ResetToShared();
        Assert.Equal([null, null], [Tint(a, -1), Tint(c, 1)]);

        graph.Node<RendererFloatOut>().floatInput = 0.5f;
        graph.Node<MaterialFloatOut>().floatInput = 0.25f;
        // The shared output targets A, yet its 0.5 is read through B because both use the same
        // material. The material output gives C a material of its own, so its 0.25 does not
        // overwrite the 0.5.
        Assert.Equal((0.5f, 0.25f), (b.SharedMaterial!.VertexColorIntensity, c.SharedMaterial!.VertexColorIntensity));

        Renderer Find(string name) => graph.World.Find<Renderer>(name);
    }

    [WorldFact]
    public void SceneOutputsSwitchWriteAndPaintWhatTheyAreGivenWhileEnabled()
    {
        using var graph = new Graph("""
            - ActiveEntitiesOut: { _entities: [null, A, B] }
            - ActiveStatusOut: { _targetComponent: Box/Values, _targetEntity: A }
            - FloatOut: { _target: Box/Values, _propertyName: Size }
            - ColorOut: { _target: Box/Values, _propertyName: Shade }
            - RotationOut: { _target: Box/Transform, _propertyName: LocalRotation }
            - MaterialColorOut: { _target: Paint, _propertyName: _Color }
            - SharedMaterialColorOut: { _target: Paint, _propertyName: _EmissionColor }
            - SharedMaterialFloatOut: { _target: Paint, _propertyName: _VCIntensity }
            - MaterialVectorOut: { _target: Paint, _propertyName: _Glossiness }
            """, """
            A: {}
            B: {}
            Box: { components: [Values] }
            Paint: { components: [MeshRenderer: { Materials: [test/m] }] }
            """, files: ("test/m", "asset: Material"));
        var (a, b, box) = (graph.World.Find("A"), graph.World.Find("B"), graph.World.Find<Values>("Box"));
        var paint = graph.World.Find<Renderer>("Paint");
        // Taken before any output runs, because a renderer may later hold a material of its own
        // and the checks need the one it started with.
        var shared = paint.SharedMaterial!;
        (Action Send, Func<object> Read, object Expected)[] cases =
        [
            (() => graph.Node<ActiveEntitiesOut>().Hide(), () => (a.Active, b.Active), (false, false)),
            (() => graph.Node<ActiveEntitiesOut>().Show(), () => (a.Active, b.Active), (true, true)),
            (() => graph.Node<ActiveStatusOut>().Disable(), () => (box.Enabled, a.Active), (false, false)),
            (() => graph.Node<ActiveStatusOut>().Enable(), () => (box.Enabled, a.Active), (true, true)),
            (() => graph.Node<FloatOut>().input = 3f, () => box.Size, 3f),
            (() => graph.Node<ColorOut>().input = Color.Red, () => box.Shade, Color.Red),
            (() => graph.Node<RotationOut>().input = Quaternion.Euler(0f, 90f, 0f),
                () => MathF.Round(box.Transform.LocalEulerAngles.Y), 90f),
            (() => graph.Node<MaterialColorOut>().colorInput = Color.Green, () => shared.Color, Color.Green),
            (() => graph.Node<SharedMaterialColorOut>().colorInput = Color.Blue, () => shared.Emission, Color.Blue),
            (() => graph.Node<SharedMaterialFloatOut>().floatInput = 0.5f, () => shared.VertexColorIntensity, 0.5f),
            (() => graph.Node<MaterialVectorOut>().vectorInput = new Vector3(0.75f, 0f, 0f),
                () => (paint.Material!.Glossiness, shared.Glossiness), (0.75f, 0.25f)),
        ];

        // The last case writes the x of its vector, 0.75, to the renderer's own material, while
        // the shared one keeps 0.25. The colour and float cases before it are read from the shared
        // material.
        foreach (var (send, read, expected) in cases)
        {
            send();
            Assert.Equal(expected, read());
        }

        // Switched off, none of them writes.
        foreach (var node in graph.World.Find("N").GetAll<NodeBase>())
            node.Enabled = false;
        // Each write below differs from the value now in place, so one that got through would show
        // up in the comparison.
        graph.Node<ActiveStatusOut>().Disable();
        graph.Node<FloatOut>().input = 4f;
        graph.Node<ColorOut>().input = Color.Black;
        graph.Node<MaterialColorOut>().colorInput = Color.Black;
        graph.Node<SharedMaterialFloatOut>().floatInput = 1f;
        // These are the results of the table above: size 3, red, green and 0.5, with Box's
        // component and A switched back on by Enable.
        Assert.Equal(
            (true, true, 3f, Color.Red, Color.Green, 0.5f),
            (box.Enabled, a.Active, box.Size, box.Shade, shared.Color, shared.VertexColorIntensity));
        graph.Node<ActiveEntitiesOut>().Hide();
        Assert.True(a.Active);
    }

    [WorldFact]
    public void SystemOutputsSetTheEnginesOwnSettingsWhileEnabled()
    {
        // Two classes share the name SystemPropertyOut, so the nodes are listed by their full
        // names.
        using var graph = new Graph("""
            - Vorn.Wiring.SystemPropertyOut
            - Ostrevan.Wiring.SystemPropertyOut
            """);
        var engine = graph.Node<Vorn.Wiring.SystemPropertyOut>();
        // Both classes can set gravity, and the table gives them different values, -3 and -4, so
        // that the second write can be told from the first. The ambientFadeStart case reads back a
        // constant and so checks only that the setter does not throw. After the step that disables
        // both nodes, writing 2 must leave the time scale and the fog density at the 0.5 they
        // received earlier.
        var game = graph.Node<Ostrevan.Wiring.SystemPropertyOut>();
        (Action Send, Func<object> Read, object Expected)[] cases =
        [
            (() => engine.timeScale = 0.5f, () => Clock.Scale, 0.5f),
            (() => engine.gravity = new Vector3(0f, -3f, 0f), () => Physics.Gravity, new Vector3(0f, -3f, 0f)),
            (() => game.gravity = new Vector3(0f, -4f, 0f), () => Physics.Gravity, new Vector3(0f, -4f, 0f)),
            (() => engine.ambientIntensity = 0.25f, () => RenderSettings.AmbientIntensity, 0.25f),
            (() => engine.reflectionIntensity = 0.75f, () => RenderSettings.ReflectionIntensity, 0.75f),
            (() => game.shadowDistance = 40f, () => Quality.ShadowDistance, 40f),
            (() => game.fogColor = Color.Red, () => RenderSettings.FogColor, Color.Red),
            (() => game.fogDensity = 0.5f, () => RenderSettings.FogDensity, 0.5f),
            (() => engine.fogStartDistance = 10f, () => RenderSettings.FogStart, 10f),
            (() => engine.fogEndDistance = 90f, () => RenderSettings.FogEnd, 90f),
            (() => game.fixedTimeStamp = 0.01f, () => Clock.PhysicsDelta, 0.01f),
            (() => game.ambientFadeStart = 5f, () => true, true),
            (() => (engine.Enabled, game.Enabled) = (false, false), () => true, true),
            (() => (engine.timeScale, game.fogDensity) = (2f, 2f),
                () => (Clock.Scale, RenderSettings.FogDensity), (0.5f, 0.5f)),
        ];
        foreach (var (send, read, expected) in cases)
        {
            send();
            Assert.Equal(expected, read());
        }
    }

    [WorldFact]
    public void AnimatorShapeAndParticleOutputsDriveTheirTargets()
    {
        // The particle system does not play on enable, so the particles counted below come from
        // Emit alone.
        using var graph = new Graph("""
            - AnimatorOut: { _animator: Figure, _changeStateTo: Roll }
            - AnimatorParameterOut: { _animator: Figure, _parameterName: Speed }
            - BlendShapeWeightOut: { _smr: Face }
            - ParticleSystemOut: { _particleSystem: Sparks }
            """, """
            Figure: { components: [Animator: { Graph: animations/runner }] }
            Face: { components: [SkinnedMeshRenderer] }
            Sparks: { components: [ParticleSystem: { PlayOnEnable: false }] }
            """);
        var (figure, face) = (graph.World.Find<Animator>("Figure"), graph.World.Find<SkinnedMeshRenderer>("Face"));
        var sparks = graph.World.Find<ParticleSystem>("Sparks");
        var (state, parameter) = (graph.Node<AnimatorOut>(), graph.Node<AnimatorParameterOut>());
        // Emit drops the fraction, so 3.9 gives 3 particles, and the later burst of 2 brings the
        // count to 5 because no frame runs in between. Set3 is read together with shape 0 to show
        // that only the numbered shape changes. The step that disables the nodes has nothing to
        // read and compares 0 with 0.
        var (shapes, particles) = (graph.Node<BlendShapeWeightOut>(), graph.Node<ParticleSystemOut>());
        (Action Send, Func<object> Read, object Expected)[] cases =
        [
            (() => state.speed = 0.5f, () => figure.Speed, 0.5f),
            (() => parameter.parameter = 3f, () => figure.GetFloat("Speed"), 3f),
            (() => shapes.Set3(40f), () => (face.GetBlendShapeWeight(3), face.GetBlendShapeWeight(0)), (40f, 0f)),
            (() => shapes.Set15(90f), () => face.GetBlendShapeWeight(15), 90f),
            (() => particles.rateOverTime = 12f, () => sparks.RateOverTime.Max, 12f),
            (() => particles.rateOverDistance = 2f, () => sparks.RateOverDistance.Min, 2f),
            (() => particles.Emit(3.9f), () => sparks.Particles.Length, 3),

            // Switched off, the speeds stay; a change of state, a shape and a burst do not ask.
            (() => Array.ForEach(graph.World.Find("N").GetAll<NodeBase>(), node => node.Enabled = false), () => 0, 0),
            (() => (state.speed, parameter.parameter, particles.rateOverTime) = (2f, 9f, 1f),
                () => (figure.Speed, figure.GetFloat("Speed"), sparks.RateOverTime.Max), (0.5f, 3f, 12f)),
            (() => shapes.Set0(5f), () => face.GetBlendShapeWeight(0), 5f),
            (() => particles.Emit(2f), () => sparks.Particles.Length, 5),
        ];
        foreach (var (send, read, expected) in cases)
        {
            send();
            Assert.Equal(expected, read());
        }

        // The node is still disabled here, and the change goes through all the same. The animator
        // gets two frames to enter the state before it is read.
        state.ChangeState();
        graph.World.Run(2);
        Assert.Equal("Roll", figure.CurrentState());
    }

    [WorldFact]
    public void EventOutputsChooseByNameByNumberOrByAStoredSwitch()
    {
        // Name A appears twice so that the test can tell whether a list stops at its first match;
        // late-a is never expected.
        const string named = "[{ Name: A, Event: [Log.Note(a)] }, { Name: B, Event: [Log.Note(b)] }, "
            + "{ Name: A, Event: [Log.Note(late-a)] }]";
        // The number 2 also appears twice, but here both entries are expected to fire, in list
        // order.
        const string numbered = "[{ IntValue: 2, Event: [Log.Note(two)] }, { IntValue: 0, Event: [Log.Note(zero)] }, "
            + "{ IntValue: 2, Event: [Log.Note(two-again)] }]";
        using var graph = new Graph($$"""
            - EventsListOut: { _events: {{named}} }
            - EventsListAdvancedEventOut: { _events: {{named}} }
            - EventsListQuickEventOut: { _events: {{named}} }
            - EventsOutFloat: { _argument: 1.5, _events: [{ Name: A, Event: [Log.Number] }] }
            - EventsOutString: { _argument: text, _events: [{ Name: A, Event: [Log.Note] }] }
            - EventsOutEntity: { _argument: Log, _events: [{ Name: A, Event: [Log.NameOf] }] }
            - EventsOutTransform: { _argument: Log, _events: [{ Name: A, Event: [Log.NameOfTransform] }] }
            - IntCaseQuickEventOut: { _events: {{numbered}} }
            - IntCaseAdvancedEventOut: { _events: {{numbered}} }
            - QuickEventOut: { _event: [Log.Note(quick)] }
            - EventOut: { _event: [Log.Note(bang)] }
            - GameEventOut: { _event: test/e/Go }
            - GameStringEventOut: { _target: test/e/Text }
            - PersistentPropertyBoolOut:
                _key: test.switch
                _defaultValue: true
                _on: [Log.Note(on)]
                _off: [Log.Note(off)]
                _empty: [Log.Note(empty)]
            """, files: ("test/e", "assets: { Go: { asset: GameEvent }, Text: { asset: GameStringEvent } }"));
        // These are the same asset objects that the nodes raise, so handlers added here hear them.
        var go = ContentLibrary.Load<GameEvent>("test/e/Go")!;
        var text = ContentLibrary.Load<GameStringEvent>("test/e/Text")!;
        go.Event += _ => graph.World.Find<Recorder>("Log").Note("go");
        // Names are split at semicolons, trimmed and matched by case. The input " A ;; B;C;A"
        // skips the empty part and the unknown C and gives a b a, while "a;A " fires once. Numbers
        // lose their fraction towards zero: 2.9 selects 2, and -0.5 selects 0 where rounding down
        // would give -1. With nothing stored, the switch raises _empty even though its default is
        // true; once false is stored it raises _off. An empty expectation means that the step must
        // leave no note.
        text.Event += (_, value) => graph.World.Find<Recorder>("Log").Note($"said {value}");
        (Action Send, string Notes)[] cases =
        [
            (() => graph.Node<EventsListOut>().Input = " A ;; B;C;A", "a b a"),
            (() => graph.Node<EventsListAdvancedEventOut>().Input = "B;A", "b a"),
            (() => graph.Node<EventsListQuickEventOut>().Input = "a;A ", "a"),
            (() => graph.Node<EventsOutFloat>().Input = "A", "1.5"),
            (() => graph.Node<EventsOutString>().Input = "A;A", "text text"),
            (() => graph.Node<EventsOutEntity>().Input = "A", "Log"),
            (() => graph.Node<EventsOutTransform>().Input = "A", "Log"),
            (() => graph.Node<IntCaseQuickEventOut>().Input = 2.9f, "two two-again"),
            (() => graph.Node<IntCaseAdvancedEventOut>().Input = -0.5f, "zero"),
            (() => graph.Node<IntCaseAdvancedEventOut>().Input = 1f, ""),
            (() => graph.Node<QuickEventOut>().Callback(), "quick"),
            (() => graph.Node<EventOut>().Bang(), "bang"),
            (() => graph.Node<GameEventOut>().Bang(), "go"),
            (() => graph.Node<GameStringEventOut>().input = "hi", "said hi"),
            (() => graph.Node<PersistentPropertyBoolOut>().Bang(), "empty"),
            (() => Persistence.Player.SetBool("test.switch", false), ""),
            (() => graph.Node<PersistentPropertyBoolOut>().Bang(), "off"),
            (() => graph.Node<GameStringEventOut>().Enabled = false, ""),
            (() => graph.Node<GameStringEventOut>().input = "hi", ""),
        ];

        for (int i = 0; i < cases.Length; i++)
        {
            cases[i].Send();
            // The index is compared along with the notes so that a failure names its row in the
            // table.
            Assert.Equal((i, cases[i].Notes), (i, graph.Take()));
        }
    }

    [WorldFact]
    public void DebugNodesFeedTheNoteBoardAndLogNothingInABuildWithoutLogging()
    {
        // Board passes its whole text to the recorder at each change, so Take shows the complete
        // board and not just the part added.
        using var graph = new Graph("""
            - DebugNoteOut: { _debug: Board }
            - DebugLogOut: { _message: logged }
            - DebugLogFloatOut: { _message: logged }
            - DebugLogStringOut: { _message: logged }
            - DebugLogVectorOut: { _message: logged }
            """, "Board: { components: [DebugNote: { _debugText: [Log/Recorder.Note] }] }");
        var feed = graph.Node<DebugNoteOut>();
        // Throws away whatever was noted while the scene was loading.
        graph.Take();
        // The board is fed with the node switched off, which shows that these inlets work without
        // it being enabled.
        feed.Enabled = false;
        // No frame runs during the table, so one stamp fits the whole of it. A debug entry starts
        // with the stamp, while captions are appended to the entry before them, after a bullet for
        // text or a bar for a number.
        string frame = $"[{Clock.Frame}]";
        (Action Send, string Text)[] cases =
        [
            (() => feed.AddTitle = "t", "t"),
            (() => feed.AddDebugString = "s", $"t {frame} s"),
            (() => feed.AddCaption = "c", $"t {frame} s • c"),
            (() => feed.AddCaptionFloat = 1.5f, $"t {frame} s • c | 1.5"),
            (() => feed.AddDebugFloat = 2f, $"t {frame} s • c | 1.5 {frame} 2"),
        ];
        foreach (var (send, text) in cases)
        {
            send();
            Assert.Equal(text, graph.Take());
        }

        // These four share the message that the last check searches for, so a single entry from
        // any of them would fail it.
        graph.Node<DebugLogOut>().Log();
        graph.Node<DebugLogFloatOut>().Log(1f);
        graph.Node<DebugLogStringOut>().Log("x");
        graph.Node<DebugLogVectorOut>().Log(Vector3.One);
        Assert.DoesNotContain(graph.World.Logged, entry => entry.Message.Contains("logged"));
    }

    /// <summary>
    /// Reads the override colour of one material slot, or of the whole renderer for -1. An empty
    /// block gives null, which keeps "no override" apart from a colour that was really set.
    /// </summary>
    private static Color? Tint(Renderer renderer, int slot)
    {
        var block = new PropertyBlock();
        renderer.GetOverrides(block, slot);
        return block.IsEmpty ? null : block.GetColor(ShaderProperty.Color);
    }
}
