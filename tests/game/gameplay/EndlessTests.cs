/*
 * Tests the endless level, in which a PieceDealer lays pieces of street ahead of the crowd and
 * clears them behind it. Level writes a small level of that kind, with a deck of inactive pieces
 * to deal from. The tests start the game with it in place of level 21, run until the dealer and
 * crowd are ready, and then watch the dealer's list: Pieces holds what stands now, Current is the
 * crowd's place in that list, and Number counts the deals of a run. Others cover how hazards keep
 * their phase at higher speeds and what the shipped pieces may contain.
 */
using System.Runtime.CompilerServices;
using Ostrevan.Tests.Shell;

namespace Ostrevan.Tests.Gameplay;

public sealed class EndlessTests
{
    /// <summary>Plain streets without hazards, so that a crowd left alone runs on and on.</summary>
    private static string Level(string dealer = "") => $$"""
        scene:
          Level:
            template: level
            joins: true
            course: [street: { length: 60, width: 18, surface: road, sides: old-town }]
          Course:
            components:
              - PieceDealer:
                  { Opening: Level/Path, OpeningShown: [Level/Ground], _speed: [events/crowd/SpeedMultiplier.Raise],
                    Districts:
                      [{ Pieces: [Deck/Short, Deck/Long], Hard: [Deck/Hard], Left: Deck/Left, Right: Deck/Right }]
                    {{dealer}} }
            children:
              Deck:
                active: false
                without: [SceneObject, Collectable]
                children:
                  Short:
                    joins: true
                    course: [street: { length: 90 }]
                    children: { Cones: { template: hazards/props/cones, position: [7, 0, 45] } }
                  Long:
                    joins: true
                    course: [street: { length: 130 }]
                    children: { Cones: { template: hazards/props/cones, position: [7, 0, 65] } }
                  Hard:
                    joins: true
                    course: [street: { length: 90 }]
                    children: { People: { template: play/group, count: 40, spacing: 2 } }
                  Left: { joins: true, course: [street: { length: 100, turn: -90 }] }
                  Right: { joins: true, course: [street: { length: 100, turn: 90 }] }
        """;

    /// <summary>
    /// Quickly faster, with hard pieces from the third deal and alone from the fifth (corners count, and come between),
    /// and two fifths of the bystanders taken away for each step of speed.
    /// </summary>
    [WorldFact]
    public void HardPiecesComeLaterAndBystandersGrowScarceWithSpeed()
    {
        string level = Level(", SpeedStep: 0.25, TopSpeed: 9, HardFrom: 2, HardOnlyFrom: 4, Thinning: 0.4");
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 21);
        using var world = Launched.Game(data.Path, "", ("levels/21", level));
        Launched.Levels.PlayingLevel = 21;
        var seen = new Dictionary<int, (string Name, int People)>();
        // Looked at on every turn, since pieces are cleared again behind the crowd. TryAdd keeps
        // the first sight of each, and until the dealer exists there is nothing to go through.
        world.RunUntil(() =>
        {
            foreach (var piece in Scenes.Find<PieceDealer>()?.Pieces ?? [])
                seen.TryAdd(piece.Number, (piece.Entity.Name, piece.Entity.GetAllInChildren<RunnerPoint>().Length));
            // Eleven pieces, numbers 0 to 10, so the last check has one with number 10 to look at.
            return seen.Count > 10;
        }, 120f);

        // The odd numbers are the corners.
        foreach (var (number, (name, people)) in seen.Where(pair => pair.Key % 2 == 0))
        {
            string[] allowed = number < 2 ? ["Short", "Long"] : number < 4 ? ["Short", "Long", "Hard"] : ["Hard"];
            Assert.Contains(name, allowed);
            // A piece loses 0.4 · 0.25 = 0.1 of its people for each number: the piece numbered 4
            // keeps 1 - 0.5 = half, about 20 of 40, and from 9 on nobody is left.
            float kept = Math.Clamp(1f - 0.4f * 0.25f * (number + 1), 0f, 1f);
            Assert.InRange(people, name == "Hard" ? 40 * kept - 12 : 0, name == "Hard" ? 40 * kept + 12 : 0);
        }

        Assert.Equal(0, seen.Where(pair => pair.Key >= 10).Sum(pair => pair.Value.People));
    }

    /// <summary>A faster crowd finds a pendulum where a crowd at the usual speed would: neither sooner nor later.</summary>
    [WorldFact]
    public void WhatRepeatsKeepsThePhaseAtTheCrowdsPace()
    {
        using var street = new TestStreet("Swing: { template: hazards/machines/pendulum, position: [0, 0, 120] }");
        Quaternion SwingOnArrival(float speed)
        {
            Launched.Levels.RestartLevelFromPause();
            // The upper bound keeps the crowd of the run before, stopped near 110, from passing
            // for the new one. The narrow window also has each speed set in at about the same
            // place.
            street.World.RunUntil(() => Crowd.Runners.Count == 5 && TestStreet.Centre.Z is > 6f and < 12f);
            ContentLibrary.Load<GameFloatEvent>("events/crowd/SpeedMultiplier")!.Raise(speed);
            street.RunTo(110f);
            return street.World.Find("Swing").GetAllInChildren<CurveTween>()[0].Transform.LocalRotation;
        }

        var usual = SwingOnArrival(1f);
        // The crowds reach 110 at different times, so by the clock alone the pendulum would hang
        // at different angles.
        Assert.All([1.6f, 2.5f], speed => Assert.InRange(Quaternion.Angle(usual, SwingOnArrival(speed)), 0f, 4f));
    }

    [WorldFact]
    public void PiecesAreDealtAheadClearedBehindAndDealtAfreshForAnotherRun()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 21);
        using var world = Launched.Game(data.Path, "", ("levels/21", Level()));
        Launched.Levels.PlayingLevel = 21;
        world.RunUntil(() => Scenes.Find<PieceDealer>() is { Pieces.Count: > 0 } && Crowd.IsPlaced, 60f);
        var dealer = Scenes.Find<PieceDealer>()!;
        var opening = world.Find("Level/Exit").Transform;
        // -1 means that the crowd is still on the opening, with the full number of pieces already
        // dealt ahead.
        Assert.Equal((-1, dealer.Ahead), (dealer.Current, dealer.Pieces.Count));
        Assert.Equal($"{Crowd.Runners.Count}", ContentLibrary.Load<GameStringEvent>("events/game/RunnerAdded")!.Value);
        Assert.Equal(0f, Vector3.Distance(dealer.Pieces[0].Path.PositionAt(0f), opening.Position), 0.01f);

        var firstDeal = dealer.Pieces.ToArray();
        // Held weakly, to find out later whether anything still clings to a cleared piece.
        var firstCones = Weakly(firstDeal[0]);
        world.RunUntil(() => dealer.Current >= 0 && dealer.Pieces[dealer.Current].Number == 3, 90f);
        Assert.Same(dealer.Pieces[dealer.Current].Path, Crowd.MainPath);
        Assert.Equal(dealer.Behind + 1 + dealer.Ahead, dealer.Pieces.Count);
        // One child of Course is the deck itself.
        Assert.Equal(dealer.Pieces.Count, world.Find("Course").Transform.ChildCount - 1);
        // With Behind pieces kept, the current one sits at that index, and the oldest still
        // standing has the number 3 - Behind.
        Assert.Equal((dealer.Behind, 3 - dealer.Behind), (dealer.Current, dealer.Pieces[0].Number));
        Assert.All(firstDeal[..(3 - dealer.Behind)], piece => Assert.False(piece.Entity.Exists()));
        // The opening's ground is put away once the crowd has left it behind.
        Assert.False(world.Find("Level/Ground").Active);

        // A piece's hazards are set out at once, and let go with the piece.
        var cones = dealer.Pieces.Select(piece => piece.Entity.Transform.Find("Cones")).OfType<Transform>().ToArray();
        Assert.NotEmpty(cones);
        Assert.All(cones, hazard =>
            Assert.Equal(2, hazard.Children.ToArray().Count(part => part.Entity.Name == "Live")));
        // Lets go of the test's own references, or the collector could not free the piece. The
        // second collection takes what the finalizers have released.
        firstDeal = [];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstCones.IsAlive);
        foreach (var (before, after) in dealer.Pieces.Zip(dealer.Pieces.Skip(1)))
        {
            // Each piece has to start exactly where the one before it ends, in space as well as in
            // running distance.
            Assert.Equal(0f, Vector3.Distance(after.Path.PositionAt(0f), before.Exit.Position), 0.01f);
            Assert.Equal(before.Start + before.Length, after.Start, 0.01f);
        }

        // Each piece entered has made the crowd faster.
        var current = dealer.Pieces[dealer.Current];
        // Pieces 0 to 3 have been entered, which makes four steps.
        Assert.Equal(1f + 4 * dealer.SpeedStep, Crowd.SpeedMultiplier, 0.001f);

        int dealt = dealer.DealtCount;
        Launched.Levels.RestartLevelAfterGameOver();
        world.Run(2);
        // DealtCount runs on across the restart, so its growth by Ahead shows that a whole new set
        // was dealt, while Number begins again at 0.
        Assert.Equal(
            (-1, dealer.Ahead, dealt + dealer.Ahead), (dealer.Current, dealer.Pieces.Count, dealer.DealtCount));
        Assert.False(current.Entity.Exists());
        Assert.Equal(0f, Vector3.Distance(dealer.Pieces[0].Path.PositionAt(0f), opening.Position), 0.01f);
        Assert.True(world.Find("Level/Ground").Active);
        Assert.Same(world.Find("Level/Path").Require<SmoothPath>(), Crowd.MainPath);
        Assert.Equal(0, dealer.Pieces[0].Number);
        // Ends at whichever comes first; the next line then demands that the normal speed was back
        // before a dealt piece was entered.
        world.RunUntil(() => Crowd.SpeedMultiplier >= 0.999f || dealer.Current >= 0, 20f);
        Assert.Equal((-1, 1f), (dealer.Current, MathF.Round(Crowd.SpeedMultiplier, 3)));
    }

    /// <summary>
    /// Nothing calls up or counts what is dealt, and the lists of scene objects and collectables never shrink: a
    /// piece that held either would leave it behind, piece after piece.
    /// </summary>
    [WorldFact]
    public void TheCitysPiecesHoldNoSceneObjectOrCollectable()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 21);
        // No level is passed in here, so the game's own level 21 is the one examined.
        using var world = Launched.Game(data.Path);
        Launched.Levels.PlayingLevel = 21;
        world.RunUntil(() => Scenes.Find<PieceDealer>() is { Pieces.Count: > 0 } && Crowd.IsPlaced, 60f);
        var dealer = Scenes.Find<PieceDealer>()!;
        var originals = dealer.Districts.SelectMany(district =>
            district.Pieces.Concat(district.Hard).Append(district.Left).Append(district.Right));
        var pieces = originals.Concat(dealer.Pieces.Select(piece => piece.Entity)).ToArray();

        // Guards against districts that list next to nothing, for which the checks below would
        // prove little.
        Assert.True(pieces.Length > dealer.Pieces.Count + 6);
        // The name stands on both sides so that a failure tells which piece it was. Inactive
        // children count as well, since a deck's pieces lie inactive until they are dealt.
        Assert.All(pieces, piece => Assert.Equal(
            (piece.Name, 0, 0),
            (piece.Name, piece.GetAllInChildren<SceneObject>(includeInactive: true).Length,
                piece.GetAllInChildren<Collectable>(includeInactive: true).Length)));
        var staged = dealer.Pieces.SelectMany(piece => piece.Entity.GetAllInChildren<HazardStage>()).ToArray();
        Assert.NotEmpty(staged);
        Assert.All(staged, stage =>
            Assert.Equal(2, stage.Transform.Children.ToArray().Count(part => part.Entity.Name == "Live")));
    }

    /// <summary>
    /// Looked up at each use, so that it follows the game through a restart.
    /// </summary>
    private static Crowd Crowd => Game.Instance!.Crowd;

    /// <summary>
    /// Kept from being inlined, so that no reference to the stage stays behind in the caller's
    /// frame and keeps it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(PieceDealer.Dealt piece) =>
        new(piece.Entity.Transform.Find("Cones")!.Entity.Require<HazardStage>());
}
