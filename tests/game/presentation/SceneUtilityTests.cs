/*
 * Checks small scene helpers: looping animations, timed video events, layout by screen shape,
 * static batching and a trailing follower. Graph-based tests put components on one entity and read
 * its state or its log of notes; the others load a scene of their own. Most expected values depend
 * on how much simulated time has passed, so the run lengths are part of what is tested.
 */
using Ostrevan.Tests.Wiring;
using SimpleAnimation;

namespace Ostrevan.Tests;

public sealed class SceneUtilityTests
{
    /// <summary>
    /// A pass takes a delay of 0.5 and a move of 0.5. After 2.25 seconds two passes have landed and
    /// the third still waits in its delay, so the position is at rest when it is read.
    /// </summary>
    [WorldFact]
    public void ALoopingListGoesOnFromWhereItEndedAndPlayingItAgainStartsASecondPass()
    {
        using var graph = new Graph("""
            - SimpleAnimationSequence:
                moveAnimations: [{ objToAnimate: ., moveType: MoveBy, moveValue: [0, 1, 0], startDelay: 0.5, dur: 0.5 }]
                scaleAnimations: [{ objToAnimate: ., scaleValue: 3 }]
                loopMoveAnimations: true
            """);
        var sequence = graph.Node<SimpleAnimationSequence>();
        sequence.PlayMoveAnimations();
        graph.World.RunSeconds(2.25f);
        Assert.Equal((new Vector3(0f, 2f, 0f), 2, 1f), Move());

        // Both passes add to the one running target, each with its own replays.
        sequence.PlayMoveAnimations();
        // At 4.35 seconds the first run has landed two more passes, at 3 and 4, and the second run
        // two, at 3.25 and 4.25. That makes 2 + 2 + 2 = 6.
        graph.World.RunSeconds(2.1f);
        Assert.Equal((new Vector3(0f, 6f, 0f), 6, 1f), Move());
        // Only the move list was played, so the scale of 3 must not have been applied.
        Assert.Equal(Vector3.One, sequence.Transform.LocalScale);

        // Once it has looped, enabling it goes on from the target instead of reading the entity again.
        sequence.Entity.Active = false;
        // Moving the entity to zero must not matter. The 9 below is the 6 already covered, the two
        // passes that were waiting in their delays, and the one that enabling starts. With looping
        // off the count stays at 6.
        sequence.Transform.Position = Vector3.Zero;
        (sequence.loopMoveAnimations, sequence.playMoveWhenEnabled) = (false, true);
        sequence.Entity.Active = true;
        graph.World.RunSeconds(1.1f);
        Assert.Equal((new Vector3(0f, 9f, 0f), 6, 1f), Move());

        (Vector3, int, float) Move() =>
            (sequence.Transform.Position, sequence.loopCountMove, sequence.delayBeforeLoopMove);
    }

    [WorldFact]
    public void VideoEventsSkipWhatLiesBeforeTheStartAndComeAgainOnEachPass()
    {
        using var graph = new Graph("""
            - SpriteRenderer
            - VideoPlayer: { Clip: a.gif, Loop: true }
            - VideoPlayerEvents:
                Player: .
                Events:
                  - { Time: 1.4999, Event: [Log.Note(last)] }
                  - { Time: 0.2, Event: [Log.Note(first)] }
                  - { Time: 1, Event: [Log.Note(middle)] }
            """);
        // The clip's name is given before its content exists, so the content has to be in place
        // before Prepare.
        ContentFiles.Overlay("a.gif", Convert.FromBase64String(VideoPlayerTests.Gif));
        var player = graph.Node<VideoPlayer>();
        player.Prepare();
        graph.World.Run(5);
        // Starting at 0.5 skips the event at 0.2 on the first pass; it comes only after the loop.
        // The events are listed out of order on purpose, and 85 frames end before the second pass
        // reaches 1.
        player.Time = 0.5;
        player.Play();
        Assert.Equal("middle last first", graph.After(85));
    }

    /// <summary>
    /// The null entry among the vertical objects has to be skipped. A square screen counts as
    /// vertical.
    /// </summary>
    [WorldFact]
    public void LayoutFollowsTheScreensShape()
    {
        using var graph = new Graph("""
            - AspectRatioVisibility: { HorizontalObjects: [Wide], VerticalObjects: [null, Tall] }
            - AspectRatioScaler: { MinVerticalScale: 1, MidSquareScale: 2, MaxHorizontalScale: 9 }
            """, "Wide: {}\nTall: {}");
        (int, bool, float)[] cases = [(2000, true, 9f), (900, false, 2f), (1200, true, 5f), (300, false, 1f)];
        // The scale is 2 at a ratio of 1 and 9 from 16:9 upwards. 1200 by 900 is 4/3, three
        // sevenths of the way, so 2 + 7 * 3/7 = 5. The narrow 300 by 900 gets the minimum of 1.
        foreach (var (width, isWide, scale) in cases)
        {
            Screen.ReportSize(width, 900);
            graph.World.Run();
            Assert.Equal((isWide, !isWide), (graph.World.Find("Wide").Active, graph.World.Find("Tall").Active));
            Assert.Equal(scale, graph.World.Find("N").Transform.LocalScale.X, 0.001f);
        }
    }

    [WorldFact]
    public void SceneryIsBatchedByRootAndPrefix()
    {
        using var world = TestWorld.WithScene("""
            Level:
              components: [LevelEditorsStaticBatching]
              children:
                static_a:
                  children:
                    tree_1: { children: { Crown: { template: test/box } } }
                    tree_2: { template: test/box }
                    lamp_$(i): { template: test/box, repeat: 2 }
                    tree: { template: test/box }
                static_b: { template: test/box, children: { tree_$(i): { template: test/box, repeat: 2 } } }
            """, ("test/box", "components: [MeshRenderer: { Mesh: { Parts: [{ box: 1 }] } }]"));
        var batches = world.Find("Level").GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Batch).ToList();
        // A batch is shown as the index of its first renderer, or -1 for none. Crown joins through
        // its parent tree_1. The plain tree has no underscore and stays out, as does static_b
        // itself. The trees under static_b share a prefix with those under static_a but get a
        // batch of their own.
        Assert.Equal(
            [0, 0, 2, 2, -1, -1, 6, 6], batches.Select(batch => batch is null ? -1 : batches.IndexOf(batch)));
    }

    [WorldFact]
    public void AFollowerTrailsItsParentAndSettlesAtItsOffset()
    {
        using var world = TestWorld.WithScene("""
            Car:
              children:
                Flag: { position: [0, 1, 0], components: [SmoothFollowParent: { step_movement: 0.1 }] }
            """);
        var flag = world.Find("Car/Flag").Transform;
        flag.Parent!.Position = new Vector3(10f, 0f, 0f);
        world.Run(5);
        // This is the world position: a plain child would be at 10 at once, while the follower is
        // still on its way.
        Assert.InRange(flag.Position.X, 2f, 6f);
        world.Run(20);
        Assert.True(flag.LocalPosition.IsNear(Vector3.UnitY));
    }
}
