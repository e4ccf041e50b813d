/*
 * Checks the order in which loads and unloads through Catalog take effect, and when their handles
 * finish and are given back. Scene requests wait until world.Run carries them out. Probe
 * components write their life cycle to a shared journal, which Take returns as one line and
 * empties.
 */
namespace Ostrevan.Tests.Core;

public sealed class CatalogTests
{
    private static TestWorld TwoScenes() => new(
        ("test/a", "scene: { A: { components: [Probe] } }"), ("test/b", "scene: { B: { components: [Probe] } }"));

    [WorldFact]
    public void ALoadWithoutActivationCreatesNothingAndBlocksNothing()
    {
        using var world = TwoScenes();
        var waiting = Catalog.LoadSceneAsync("test/a", activate: false);
        var other = Catalog.LoadSceneAsync("test/b");
        Assert.False(waiting.IsDone);
        world.Run();
        Assert.True(waiting.Succeeded && other.Succeeded);
        Assert.DoesNotContain("A.", Probe.Take());

        // The two entries fix the order: entities are enabled, then SceneLoaded is raised, then
        // the handle completes, and starting comes last.
        Scenes.SceneLoaded += _ => Probe.Journal.Add("notice");
        waiting.Result!.ActivateAsync().Completed += _ => Probe.Journal.Add("completed");
        world.Run();

        Assert.StartsWith("A.created A.enabled notice completed A.started", Probe.Take());
    }

    [WorldFact]
    public void LoadsAndUnloadsTakeEffectInTheOrderAskedAndLeaveNoHandles()
    {
        using var world = TwoScenes();
        var kept = new Entity("Kept");
        world.Run();
        // Counted before the first request, so the comparison at the end covers the handles of
        // both loads, the unload and the lookup.
        int handles = Catalog.OpenHandles;
        var first = Catalog.LoadSceneAsync("test/a");
        // The unload is asked for before the load has run, yet the scene is still created, enabled
        // and torn down in turn, without starting.
        Catalog.UnloadSceneAsync(first);
        var lookup = Catalog.LoadLocationsAsync("test/a", typeof(Scene));
        var second = Catalog.Chain(lookup, found => Catalog.LoadSceneAsync(found.Result![0]));
        // Released before the chained load has run: Chain must keep the lookup's result usable
        // until then.
        lookup.Release();
        world.Run();

        Assert.Equal("A.created A.enabled A.disabled A.destroyed A.created A.enabled A.started A.frame", Probe.Take());
        Assert.False(first.IsValid);
        Assert.Same(second.Result!.Scene, Assert.Single(Scenes.Loaded));

        Scenes.UnloadAsync(Scenes.Active);
        world.Run();
        Assert.Equal(handles, Catalog.OpenHandles);
        Assert.Same(Scenes.Persistent, kept.Scene);
    }

    [WorldFact]
    public void AHandlerOnAFinishedHandleFiresDeferredAndAFailureIsLogged()
    {
        using var world = TwoScenes();
        var handle = Catalog.LoadAssetAsync<Entity>("test/nothing");
        int calls = 0;

        // The handler waits for a later run even on a finished handle, so the code after it goes
        // first. Run(2) leaves room for a wrong second call to show.
        handle.Completed += _ => calls++;
        Assert.Equal(0, calls);
        world.Run(2);

        Assert.Equal(1, calls);
        Assert.True(handle is { IsDone: true, Succeeded: false, Result: null });
        Assert.Contains("test/nothing", Assert.Single(world.TakeErrors()));
    }

    [WorldFact]
    public void AliasesAndLabelsLeadToTheSameSharedObjects()
    {
        using var world = new TestWorld(
            Boot.Nothing,
            null,
            ("engine/project", "{ asset: ProjectSettings, Aliases: { First: test/set/a }, Labels: { all: test/set } }"),
            ("test/set/a", "active: true"),
            ("test/set/b", "active: false"));

        // The label names the folder test/set and so gathers both files, in order of name. Result
        // is read here without a Run.
        var all = Catalog.LoadAssetAsync<Entity[]>("all").Result!;

        Assert.Equal(["a", "b"], all.Select(template => template.Name));
        Assert.Same(all[0], Catalog.LoadAssetAsync<Entity>("First").Result);
    }
}
