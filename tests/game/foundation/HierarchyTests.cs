/*
 * Checks helpers that search, walk and order the entity tree, set components on an entity or
 * follow a target. Results are compared as whole sequences, so order counts as well as content.
 * Local functions build or query small trees where a test needs the same step several times.
 */
namespace Ostrevan.Tests.Foundation;

public sealed class HierarchyTests
{
    [WorldFact]
    public void APathFindsEveryMatch_InTheSceneItNames()
    {
        using var world = TestWorld.WithScene("A: { children: { B: { children: { C: {} } } } }");
        var kept = new Entity("A");
        Lifetime.KeepAcrossScenes(kept);
        // This is the expected order of matches: both in the loaded scene, then the one kept
        // across scenes, although that A was created before the second.
        Transform[] all = [world.Find("A/B").Transform, Child(new Entity("A")), Child(kept)];

        Assert.Equal(all, Matches("/A/B"));
        Assert.Equal(all[..2], Matches("test/scene:A/B"));
        Assert.Equal(all[2..], Matches("DontDestroyOnLoad:A/B"));
        Assert.Empty(Matches("elsewhere:A/B"));
        // C is a grandchild of A, and a path step reaches direct children.
        Assert.Empty(Matches("A/C"));
        Assert.Equal("C", world.Find("A").Transform.ChildByPath("B/C")!.Name);

        static Transform Child(Entity parent) => new Entity("B", parent.Transform).Transform;

        static List<Transform> Matches(string path)
        {
            List<Transform> found = [];
            // The return value must be true exactly when something was found.
            Assert.Equal(TransformExt.ChildrenByPath(path, found), found.Count > 0);
            return found;
        }
    }

    [WorldFact]
    public void DescendantsAreWalkedAndOrderedDepthFirst()
    {
        using var world = TestWorld.WithScene("R: { children: { c: {}, a: { children: { d: {} } }, b: {} } }");
        var root = world.Find("R").Transform;
        root.SortChildren();
        var walk = TransformAllChildren.AllChildren(root);

        Assert.Equal("adbc", string.Concat(walk.Select(t => t.Name)));
        // Sorting the reversed walk must bring back the walk, so the wrapper compares by place in
        // the tree; by name the result would be abcd.
        Assert.Equal(walk, walk.Reverse().OrderBy(t => new TransformComparableWrapper(t)));
        // After the sort a is at index 0, so a search from 1 misses it. A start past the end finds
        // nothing and does not throw.
        Assert.Null(root.Child("a", startIndex: 1));
        Assert.Empty(root.Children("a", startIndex: 9));

        using (var walker = walk.GetEnumerator())
        {
            List<string> names = [];
            // Reset runs in the loop's step, so the second pass must begin at the first descendant
            // again.
            for (int pass = 0; pass < 2; pass++, walker.Reset())
            {
                walker.MoveNext();
                names.Add(walker.Current.Name);
                while (walker.MoveNext())
                    names.Add(walker.Current.Name);
            }

            Assert.Equal("adbcadbc", string.Concat(names));
        }

        root.DestroyChildren();
        // The walk is read anew on each enumeration, so it sees that the children are gone.
        Assert.Empty(walk);
    }

    [WorldFact]
    public void SettingComponentsKeepsTheFirstOfEach_AddsTheMissingAndDropsTheRest()
    {
        using var world = new TestWorld();
        var entity = new Entity();
        var (first, bystander) = (entity.Add<Comment>(), entity.Add<TargetLookAt>());
        entity.Add<TopLevelRootEntity>();
        entity.Add<Comment>();
        (Comment? comment, Counting? added) = (null, null);

        // The first Comment is handed back through the ref and the missing Counting is added. The
        // second Comment and the TopLevelRootEntity are removed, while TargetLookAt, not named
        // here, stays.
        entity.SetComponents<Comment, Counting, TopLevelRootEntity>(ref comment, ref added);
        Assert.Same(first, comment);
        Assert.Equal<Component>([entity.Transform, first, bystander, added], entity.Components.ToArray());

        // With Component as the last type the other components go too, but the Transform stays.
        Assert.Same(added, entity.SetComponent<Counting, Component>());
        Assert.Equal<Component>([entity.Transform, added], entity.Components.ToArray());
    }

    [WorldFact]
    public void FollowersTakeOnlyTheirAxes_AndRestOnceTheTargetIsGone()
    {
        using var world = TestWorld.WithScene("""
            Target: { position: [3, 4, 5] }
            X: { components: [TargetFollowerX: { _target: Target }] }
            XY: { components: [TargetFollowerXY: { _target: Target }] }
            XZ: { components: [TargetFollowerXZ: { _target: Target }] }
            Gaze: { position: [0, 0, 5], components: [TargetLookAtOnlyY: { _target: Target }] }
            """);
        // The target goes before the test runs a frame, so the followers must already have taken
        // their positions and then keep them.
        Lifetime.DestroyNow(world.Find("Target"));
        world.Run();

        Assert.Equal(
            [new(3, 0, 0), new(3, 4, 0), new(3, 0, 5)],
            new[] { "X", "XY", "XZ" }.Select(name => world.Find(name).Transform.Position));
        // Gaze is level with the target in Z, 3 to the side and 4 below. A turn about Y ignores
        // the height, which leaves a look straight along X.
        Assert.True(world.Find("Gaze").Transform.Forward.IsNear(Vector3.UnitX));
    }
}
