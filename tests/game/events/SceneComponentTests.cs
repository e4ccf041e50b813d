/*
 * Covers components that create, find or remember things in a scene: pooled lists, effect slots,
 * late references, fuzzy child lookup and stored properties. Each test loads a scene from text,
 * drives a component through its calls and reads the outcome from children, event strings or a
 * recorder. Several disable, unload or rename something halfway and then ask again, because what
 * is remembered is the point.
 */
using Ostrevan.Persistent;

namespace Ostrevan.Tests.Events;

public sealed class SceneComponentTests
{
    [WorldFact]
    public void ListsAreCreatedOnceShuffledAndReplaced()
    {
        // The X of each template is its signature: 1, 2 or 3. The null entry in the first list
        // must be passed over, and bag deals one template per call.
        using var world = TestWorld.WithScene("""
            Pool:
              components:
                - PoolInstantiator:
                    Lists:
                      - { Create: WhenEnabled, Destroy: WhenDisabled, Templates: [test/a, null, test/b] }
                      - { Name: bag, Select: OneShuffled, CreateOnce: false, Templates: [test/a, test/b, test/c] }
            """, ("test/a", "position: 1"), ("test/b", "position: 2"), ("test/c", "position: 3"));
        var pool = world.Find<PoolInstantiator>("Pool");

        // Neither call may change anything: -0.5 leads to no new objects, and an unknown name must
        // not clear what is there.
        pool.CreateWithFloat(-0.5f);
        pool.ReplaceWithName("unknown");
        Assert.Equal([1f, 2f], Made());

        pool.ReplaceWithName("bag");
        // The fraction is cut off, so 1.9 means list 1, which is bag; rounding would give 2, which
        // does not exist. With the replace that makes three draws, and a shuffled bag deals its
        // three templates once each, hence the sorted comparison.
        pool.CreateWithFloat(1.9f);
        pool.CreateWithIndex(1);
        Assert.Equal([1f, 2f, 3f], Made().Order());

        pool.Enabled = false;
        // On a disabled pool a replace leaves nothing behind: the old objects are gone and no new
        // one appears.
        pool.ReplaceWithIndex(1);
        Assert.Empty(Made());

        float[] Made()
        {
            world.Run();
            return [.. pool.Transform.AllChildren().Select(child => child.LocalPosition.X)];
        }
    }

    [WorldFact]
    public void EffectSlotsReuseOrReplaceTheirInstance()
    {
        using var world = TestWorld.WithScene("""
            Owner:
              components:
                - EntityEffects:
                    EffectContexts:
                      - { Name: glow, Template: test/fx, InstantiateAtStart: true }
                      - { Name: puff, Template: test/fx, ReuseEffectInstance: false }
            """, ("test/fx", "{ active: false, components: [ActivatorEffect] }"));
        var effects = world.Find<EntityEffects>("Owner");
        var heard = new List<string>();
        effects.DidInstantiate += (_, args) => heard.Add("+" + args.EffectContext.Name);
        effects.WillDestroy += (_, args) => heard.Add("-" + args.EffectContext.Name);

        // glow has its instance from the start and is reused, so it raises no event. puff is not
        // reused: its second call announces the end of the first instance before the next is made.
        foreach (string name in new[] { "glow", "puff", "puff" })
            effects.InstantiateByName(name);
        world.Run();
        var copy = Lifetime.Instantiate(effects);
        // The copy needs slots of its own, so that disabling glow through it leaves the original's
        // glow on.
        copy.SetupCloneFrom(effects);
        copy.DisableByName("glow");
        world.Run();

        Assert.Equal(["+puff", "-puff", "+puff"], heard);
        Assert.Equal([true, false], effects.Transform.AllChildren().Select(child => child.Entity.Active));
        Assert.Equal([false, false], copy.Transform.AllChildren().Select(child => child.Entity.Active));
    }

    [WorldFact]
    public void ReferencesResolveLateAndStayClearedOnceCleared()
    {
        using var world = new TestWorld(("test/scene", "scene: {Root: {children: {A: {children: {B: {}}}}}}"));
        var scene = world.Load("test/scene");
        var kept = new SceneEntityReference { Entity = world.Find("Root/A/B") };
        var cleared = new SceneEntityReference { Entity = world.Find("Root") };
        Scenes.UnloadAsync(scene);
        world.Run();
        // The ?? gives null only if both sides are null, so this checks both references at once.
        Assert.Null(kept.Entity ?? cleared.Entity);

        // Clearing while the target is unloaded must also drop the remembered place, or the reload
        // would bring Root back into this reference.
        cleared.Entity = null;
        world.Load("test/scene");

        Assert.Same(world.Find("Root/A/B"), kept.Entity);
        Assert.Null(cleared.Entity);
        // There is a single Root/A, so index 0 is the one valid match; -1 and 1 must give null.
        Assert.Equal([null, world.Find("Root/A"), null], [Match(-1), Match(0), Match(1)]);

        static Entity? Match(int index) =>
            StoredJson.FromJson<WeakEntity>($$"""{"_path":"Root/A","_index":{{index}}}""").Entity;
    }

    [WorldFact]
    public void TheFuzzyResolverMatchesByEachLookupAndNoticesRenaming()
    {
        using var world = TestWorld.WithScene(
            "Car: { children: { door3: {}, Door3: {}, Wheel_FL: { active: false } } }");
        var resolver = new FuzzyChildResolver<Transform, FuzzyChildCriteria>();
        (FuzzyChildLookup Lookup, string Pattern, string? Found)[] cases =
        [
            (FuzzyChildLookup.Skip, "", "Car"),
            (FuzzyChildLookup.StraightCaseSensitive, "Door3", "Door3"),
            (FuzzyChildLookup.StraightCaseInsensitive, "DOOR3", "door3"),
            (FuzzyChildLookup.WildcardCaseSensitive, "wheel*", null),
            (FuzzyChildLookup.RegexCaseSensitive, @"^Door\d$", "Door3"),
            (FuzzyChildLookup.RegexCaseInsensitive, "(door", null),
            (FuzzyChildLookup.WildcardCaseInsensitive, "wheel*", "Wheel_FL"),
        ];

        // Children are tried in scene order, so DOOR3 without case finds door3 first. Skip returns
        // the root, the broken pattern "(door" gives null instead of an exception, and an inactive
        // child can be found. The wheel case must stay last, as the rename below relies on its
        // criteria.
        foreach (var (lookup, pattern, found) in cases)
        {
            resolver.Initialize(world.Find("Car"), new FuzzyChildCriteria { NameLookup = lookup, Name = pattern });
            Assert.Equal(found, resolver.Resolve()?.Name);
        }

        // The resolver has just returned this child. Its new name no longer fits wheel*, so a
        // remembered result must not be handed out.
        world.Find("Car/Wheel_FL").Name = "Spare";
        Assert.Null(resolver.Resolve());
    }

    [WorldFact]
    public void APersistentPropertyRestoresWhatItStoredOnlyWithAKey()
    {
        using var world = TestWorld.WithScene("""
            Log: { components: [Recorder] }
            Knobs:
              components:
                - PersistentPropertyFloat as a:
                    Key: a
                    AddGuid: false
                    SetInitValue: WhenEnabled
                    _setInitialValueOut: [Log.Number]
                - PersistentPropertyFloat as b: { Key: b, SetInitValue: WhenEnabled, _setInitialValueOut: [Log.Number] }
            """);
        var knobs = world.Find("Knobs");

        foreach (var knob in knobs.GetAll<PersistentPropertyFloat>())
            knob.SaveValue(0.5f);
        knobs.Active = false;
        knobs.Active = true;

        // On the first enabling both put out 1. On the second, a puts out the stored 0.5, while b,
        // which does not set AddGuid to false, starts from 1 again.
        Assert.Equal("1 1 0.5 1", world.Find<Recorder>("Log").Take());
    }
}
