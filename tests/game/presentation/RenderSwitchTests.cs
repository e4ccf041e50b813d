/*
 * Checks components that switch rendering state: fog with its dependent distances, post-processing
 * profiles, hidden layers, shadow overrides and the graphics group. The tests build a minimal
 * world, trigger one switch and read the state back from the global settings, the profile, the
 * renderer or the asset. Several compare two places at once, to show that a change lands in one
 * and leaves the other alone.
 */
namespace Ostrevan.Tests.Presentation;

public sealed class RenderSwitchTests
{
    [WorldFact]
    public void FogControlKeepsShadowsAndTheOcclusionsFadeInStepWithTheFog()
    {
        using var world = TestWorld.WithScene(
            "View: { template: view, components: [FogControl: { _shadowDistanceMultiplier: 0.5 }] }");
        var (control, occlusion) = (world.Find<FogControl>("View"), world.Find<OcclusionEffect>("View"));

        // The shadow distance is the fog's end times the multiplier 0.5, so 300 gives 150. The
        // first fade runs from 200 over 100 and so ends with the fog at 300. In the second case
        // the fog ends before it starts; the fade then begins at the fog's start and keeps a small
        // positive length of 0.01.
        foreach (var (start, end, fade) in new[] { (250f, 300f, (200f, 100f)), (50f, 40f, (50f, 0.01f)) })
        {
            (control.fogStart, control.fogEnd) = (start, end);
            // The fields are only picked up by the component's frame work, so the globals change
            // after this frame.
            world.Run();
            Assert.Equal(
                (start, end, end / 2f), (RenderSettings.FogStart, RenderSettings.FogEnd, Quality.ShadowDistance));
            Assert.Equal(fade, (occlusion.FadeStart, occlusion.FadeLength));
        }
    }

    [WorldFact]
    public void AnimationWritesTheSharedProfileAndSwitchesWriteTheVolumesOwn()
    {
        using var world = TestWorld.WithScene("""
            Animated: { template: view, components: [AnimatePostProcessing: { _intensity: 30, _power: 0.4 }] }
            Switched: { template: view, components: [ChangePostProcessing: { camera: ., postLayer: . }] }
            """);
        var volume = world.Find<PostVolume>("Switched");

        world.Find<ChangePostProcessing>("Switched").bloomOff();

        // Animated wrote the values, yet they are read through the volume of Switched: both views
        // use one shared profile.
        var shared = volume.SharedProfile!;
        Assert.Equal(
            (30f, 0.4f), (shared.Get<LensDistortion>()!.Intensity, shared.Get<ChromaticAberration>()!.Intensity));
        // Bloom stays on in the shared profile and is off only in the one this volume shows.
        // Writing the switch to the shared profile would turn bloom off for other views as well.
        Assert.Equal((true, false), (shared.Get<Bloom>()!.Enabled, volume.ShownProfile!.Get<Bloom>()!.Enabled));
    }

    [WorldFact]
    public void HidingMovesGeometryToTheHiddenLayersAndShowingBringsItBack()
    {
        using var world = TestWorld.WithScene("""
            Root:
              components: [ChangeLayer]
              children: { Part$(i): { repeat: 5, components: [MeshRenderer] } }
            """);
        var parts = world.Find("Root").GetAllInChildren<MeshRenderer>();
        // Zip stops at the shorter list, so the fifth part keeps its layer. It is destroyed next,
        // and hiding and showing must get by without it.
        foreach (var (part, layer) in parts.Zip([13, 12, 7, 1]))
            part.Entity.Layer = layer;
        Lifetime.DestroyNow(parts[4].Entity);

        world.Find<ChangeLayer>("Root").Hide();
        // Layer 13 hides as 7 and 12 as 6, while 7 and 1 keep their numbers. The renderers are
        // disabled whatever their layer.
        Assert.Equal(
            [(7, false), (6, false), (7, false), (1, false)], parts[..4].Select(p => (p.Entity.Layer, p.Enabled)));
        world.Find<ChangeLayer>("Root").Show();
        // The third part began on 7 but comes back on 13: showing maps the layer number back and
        // does not remember where a part was.
        Assert.Equal(
            [(13, true), (12, true), (13, true), (1, true)], parts[..4].Select(p => (p.Entity.Layer, p.Enabled)));
    }

    [WorldFact]
    public void APaintedShadowOverridesOnlyWhatItIsToldToUntilItIsCleaned()
    {
        using var world = TestWorld.WithScene("""
            Root:
              components: [ControlShadows: { intensity: 0.3, power: 5 }]
              children: { Shadow: { components: [ChangeShadow: { changeIntensity: true }, MeshRenderer] } }
            """);
        var (renderer, block) = (world.Find<Renderer>("Root/Shadow"), new PropertyBlock());

        renderer.GetOverrides(block);
        // ControlShadows also sets a power, but the shadow only has changeIntensity on, so
        // intensity is the single override.
        Assert.Equal([(ShaderProperty.Intensity, new Vector4(0.3f))], block.Values.ToArray());
        world.Find<ChangeShadow>("Root/Shadow").Clean();
        // The same block is filled again, so GetOverrides must also clear what an earlier call
        // left in it.
        renderer.GetOverrides(block);
        Assert.True(block.IsEmpty);
    }

    /// <summary>
    /// The asset names only the mac and the fallback group, so the Android name has to come from
    /// the class's own default.
    /// </summary>
    [WorldTheory]
    [InlineData(RuntimePlatform.MacOS, "mac")]
    [InlineData(RuntimePlatform.Android, "iphone_2020")]
    [InlineData(RuntimePlatform.Linux, "other")]
    public void TheGraphicsGroupIsChosenByPlatformOnce(RuntimePlatform platform, string group)
    {
        // Declared before the world so that it is disposed after it.
        using var data = new TemporaryFolder();
        using var world = new TestWorld(
            Boot.Libraries, new HeadlessHost { DataFolder = data.Path, Platform = platform },
            ("resources/groups", "{ asset: GraphicsSettings, MacOs: mac, _other: other }"));
        var settings = (GraphicsSettings)ContentLibrary.Load("resources/groups")!;

        Assert.Equal(group, settings.GetGraphicsGroup());
        // Only the macOS case reads this field, so that case shows that the first answer is kept.
        settings.MacOs = "changed";
        Assert.Equal(group, settings.GetGraphicsGroup());
    }
}
