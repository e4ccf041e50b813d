/*
 * Tests three kinds of singleton: one per scene, a component made on first use, and a data asset
 * made on first use. The tests read Instance to create or find the object, then add, replace,
 * unload or destroy objects to see which one Instance gives and what is reported. The attributes
 * on the private classes at the end select the behaviour under test.
 */
namespace Ostrevan.Tests.Foundation;

public sealed class SingletonTests
{
    [WorldFact]
    public void EachSceneHasItsOwnInstance_UntilItIsUnloaded()
    {
        const string Text = "scene: { A: { components: [OnePerScene] } }";
        using var world = new TestWorld(("test/a", Text), ("test/b", Text));
        var (first, second) = (world.Load("test/a"), world.Load("test/b"));
        Assert.Same(first, OnePerScene.Instance(first)!.Entity.Scene);
        Assert.Same(OnePerScene.Instance(second), OnePerScene.ActiveInstance);

        // The unload is finished by the frame that follows. ActiveInstance then does not fall back
        // to the first scene's object, which only GetAnyInstance still finds.
        Scenes.UnloadAsync(second);
        world.Run();

        Assert.Null(OnePerScene.ActiveInstance);
        Assert.Null(OnePerScene.Instance(second));
        Assert.Same(OnePerScene.Instance(first), OnePerScene.GetAnyInstance());
    }

    [WorldFact]
    public void AScriptSingletonIsMadeOnDemand_AndASecondOneIsReported()
    {
        using var world = new TestWorld();
        // Gives the singleton another scene it could land in; it must go to the persistent one all
        // the same.
        Scenes.Create("level");
        var first = OnDemand.Instance!;
        Assert.Equal(("OnDemand Singleton", Scenes.Persistent), (first.Name, first.Entity.Scene));

        new Entity().Add<OnDemand>();
        // The dispatcher is a singleton too and exists already, so this adds the second of the two
        // reports.
        ManagedUpdateDispatcher.Initialize();
        Assert.Equal(2, world.TakeErrors().Count(error => error.EndsWith("is already instantiated")));
        Assert.Same(first, OnDemand.Instance);

        Lifetime.DestroyNow(first.Entity);
        Assert.True(OnDemand.Instance.Exists());
    }

    [WorldFact]
    public void AnAssetSingletonIsReplacedOnlyWhereItsAttributeAllows()
    {
        using var world = new TestWorld();
        var (old, successor, fixedOne) = (Replaceable.Instance!, DataAsset.Create<Replaceable>(), Fixed.Instance);

        // Replacing the asset also destroys the old one. The same assignment to Fixed, which lacks
        // AllowSetInstance, changes nothing and logs an error.
        Replaceable.Instance = successor;
        Fixed.Instance = DataAsset.Create<Fixed>();

        Assert.True(old.IsDestroyed);
        Assert.Same(successor, Replaceable.Instance);
        Assert.Same(fixedOne, Fixed.Instance);
        // The error must name the asset that Make created, which alone is called "custom".
        Assert.Matches(@"not allowed to set.*\n\[\d+\] :custom \(", Assert.Single(world.TakeErrors()));
    }

    private sealed class OnePerScene : SceneSingleton<OnePerScene>;

    [Singleton(SingletonType.CreateInstance)]
    private sealed class OnDemand : ScriptSingleton<OnDemand>;

    [Singleton(SingletonType.CreateInstance, AllowSetInstance = true)]
    private sealed class Replaceable : DataAssetSingleton<Replaceable>;

    [Singleton(SingletonType.CustomCreate, CustomCreateMethod = nameof(Make))]
    private sealed class Fixed : DataAssetSingleton<Fixed>
    {
        /// <summary>
        /// Found through the name in the attribute, not called directly from here.
        /// </summary>
        private static Fixed Make() => Create<Fixed>(asset => asset.Name = "custom");
    }
}
