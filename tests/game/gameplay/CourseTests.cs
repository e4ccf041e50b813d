/*
 * Builds levels from short course descriptions and checks the path, ground, walls, scenery and
 * placed things that come out. Course wraps the pieces in a scene with CourseScene, adds the
 * templates of Kit and loads it; the tests then measure the world with ray casts and path queries,
 * against positions worked out from the lengths, turns and rises in the text. Faulty courses are
 * checked by their messages, whose line numbers count from the top of the wrapped scene. Two tests
 * use levels instead: one runs a crowd through a tube, the other compares each level's goals with
 * its contents.
 */
namespace Ostrevan.Tests.Gameplay;

public sealed class CourseTests
{
    /// <summary>
    /// The templates turn their arguments into scale so that a test can read them back: mark shows
    /// width in X and index + 1 in Y, and group shows count.
    /// </summary>
    private static readonly (string, string)[] Kit =
    [
        ("templates/mark", "params: { index: 0, width: 1 }\nscale: [$width, $(index + 1), 1]"),
        ("templates/group", "params: { count: 1 }\nscale: $count"),
        ("sides/rows", """
            asset: CourseSides
            Floor: { Depth: 60 }
            Bands: [{ Width: 400, Height: 0.2 }]
            Rows: [{ Offset: 30, Every: 10, Size: 10, Of: [template: mark] }]
            """),
    ];

    [WorldFact]
    public void TheGroundLiesUnderThePathThroughBendsSlopesAndSteps()
    {
        using var world = Course("""
            - street: { length: 50, sides: rows }
            - street: { length: 157.08, turn: 90 }
            - street: { length: 100, rise: -28, ease: 0, width: 10 }
            - street: { length: 120, turn: -160, rise: 10 }
            """);
        var path = world.Find<SmoothPath>("Level/Path");
        // The lengths add up: 50 + 157.08 + 100 + 120.
        Assert.Equal(427.08f, path.Length, 0.5f);
        // This is the end of the third street. A quarter turn of 157.08 has a radius of 100 and
        // leads from (0, 0, 50) to (100, 0, 150). Length is measured along the slope, so falling
        // 28 over 100 leaves sqrt(100² - 28²) = 96 across, and X becomes 196.
        AssertNear(new Vector3(196f, -28f, 150f), path.PositionAt(307.08f, PathUnit.Distance), 0.6f);
        AssertNear(path.PositionAt(1f, PathUnit.Normalized), world.Find("Level/Exit").Transform.Position);
        for (float distance = 1f; distance < path.Length; distance += 2.5f)
        {
            var point = path.PositionAt(distance, PathUnit.Distance);
            // The ray starts 10 above the path, so a distance of 10 means that the ground lies
            // right under it.
            Assert.Equal(10f, Cast(point + Vector3.Up * 10f, Vector3.Down, "Ground").Distance, 0.6f);
        }
    }

    [WorldFact]
    public void AGapHasAKillingFloorWithinAJumpersReachAndWallsStandWhereAsked()
    {
        using var world = Course("""
            - street: { length: 50, width: 10, sides: rows }
            - gap: { length: 20 }
              place: [{ deck: planks, at: 0, to: 20, x: 3, y: [0, 4], width: 2 }]
            - street: { length: 50, step: -2, walls: left }
            """);
        // The gap runs from 50 to 70. X is -1 because the deck covers 2 to 4 and would stop the
        // ray before it reached the floor.
        var floor = Cast(new Vector3(-1f, 6f, 60f), Vector3.Down, "Ground");
        var crowd = ContentLibrary.Load<CrowdSettings>("settings/crowd")!;
        // The floor must lie deep enough to be a fall, yet within the distance the crowd checks
        // for ground beneath it.
        Assert.InRange(floor.Distance, 20f, crowd.UndergroundCheckDistance);
        Assert.NotNull(floor.Collider.Entity.Get<DeadZone>());
        // Z 60 is halfway along the deck, which climbs from 0 to 4, so its height there is 2.
        Assert.Equal(2f, Cast(new Vector3(3f, 6f, 60f), Vector3.Down, "Ground").Point.Y, 0.01f);
        // From below the far street's surface at -2, the ray looks ahead and must meet a solid
        // front where that street begins, at 50 + 20.
        Assert.Equal(70f, Cast(new Vector3(-1f, -3f, 60f), Vector3.Forward, "Default").Point.Z, 0.01f);

        // Half the width of 10, and half a unit more to the face of the wall. The gap and the last
        // street give no width of their own and still measure the same.
        Assert.Equal(5.5f, Cast(new Vector3(0f, 5f, 60f), Vector3.Right, "Wall").Distance, 0.01f);
        Assert.Equal(5.5f, Cast(new Vector3(0f, 1f, 90f), Vector3.Left, "Wall").Distance, 0.01f);
        Assert.False(Physics.Raycast(new Ray(new Vector3(0f, 1f, 90f), Vector3.Right), out _, 50f, Mask("Wall")));
    }

    [WorldFact]
    public void ThingsAreSpreadNumberedAndGivenTheirArguments()
    {
        using var world = Course("""
            - street: { length: 40, width: 12 }
              place:
                - { at: 10, x: [-4, 4], arc: 3, template: mark, count: 3, every: 5 }
                - { at: 5, template: group, count: 4, name: Group }
            - tube: { length: 100, width: 14, twist: 180, track: Pipe }
              place:
                - { at: 50, angle: 90, y: 1, template: mark, width: full, name: Aloft }
            """);
        // Copies without a name are called after their template and distance. Three of them, 5
        // apart from 10 on, stand at 10, 15 and 20, with X spread over -4, 0 and 4 and the arc
        // lifting the middle one to 3.
        var (middle, aloft) = (world.Find("Level/mark at 15").Transform, world.Find("Level/Aloft").Transform);
        AssertNear(new Vector3(0f, 3f, 15f), middle.Position);
        AssertNear(new Vector3(4f, 0f, 20f), world.Find("Level/mark at 20").Transform.Position);
        // The middle mark has index 1 and so a Y scale of 2. Aloft gets 4, that is index 3: the
        // numbering runs on from the street's three marks into the tube and leaves the group out.
        // A full width is the tube's 14.
        Assert.Equal((2f, new Vector3(14f, 4f, 1f)), (middle.LocalScale.Y, aloft.LocalScale));
        // For group, which has a count parameter, count arrives as an argument, whereas mark has
        // none and is laid out in copies.
        Assert.Equal(4f, world.Find("Level/Group").Transform.LocalScale.X);

        // Half of the twist and the angle together put it on the ceiling, and the track's bottom on the right wall.
        AssertNear(new Vector3(0f, 13f, 90f), aloft.Position);
        AssertNear(Vector3.Down, aloft.Rotation * Vector3.Up);
        var track = world.Find<SmoothPath>("Level/Pipe");
        AssertNear(Vector3.Right, track.OrientationAt(track.FindClosest(aloft.Position)) * Vector3.Down);
    }

    /// <summary>
    /// The turn's radius is 70 / π, about 22.3, so the legs lie 44.6 apart. Scenery 38 to the right
    /// of the first leg would stand under 7 units from the second.
    /// </summary>
    [WorldFact]
    public void SceneryKeepsOffAHairpinsOtherLegAndOutOfGapsAndClearings()
    {
        using var world = Course("""
            - street: { length: 100, sides: rows }
              place: [{ at: 50, edge: left, x: 30, template: group, clear: 20 }]
            - street: { length: 70, turn: 180 }
            - gap: { length: 30 }
            - street: { length: 70 }
            """);
        var path = world.Find<SmoothPath>("Level/Path");
        Vector3[] scenery = [.. world.Find("Level/Scenery").Transform.Children.ToArray().Select(t => t.Position)];
        // Also keeps the checks below from passing on an empty list.
        Assert.InRange(scenery.Length, 20, 40);
        Assert.All(scenery, position =>
        {
            // The street's edge is 8 from its middle, and the rows stand 30 beyond it. Measured to
            // the closest point of the whole path, a piece too near the other leg would come out
            // shorter.
            Assert.Equal(38f, Vector3.Distance(position, path.PositionAt(path.FindClosest(position))), 0.2f);
            // The gap lies from 100 + 70 to 200; scenery keeps 4 units more away at both ends.
            Assert.NotInRange(path.DistanceOf(position), 166f, 204f);
            // The clearing's centre is 30 out from the left edge at -8, halfway along the first
            // street.
            Assert.True(Vector3.Distance(position, new Vector3(-38f, 0f, 50f)) >= 20f);
        });
    }

    [WorldFact]
    public void MistakesAreBlamedOnTheirLines()
    {
        using var world = Course("""
            - street: { lenght: 50 }
            - bridge: { length: 5 }
            - street: { length: 20, rise: 30 }
            - street: { length: 20, sides: nowhere }
              place:
                - { at: 3, template: mark, height: 2 }
                - { path: Lane, at: 3 }
            """);
        var lines = ContentProblems.All.Select(problem => int.Parse(problem.Split(':')[1]));
        Assert.Equal([5, 6, 7, 8, 10, 11], lines.Distinct());
        Assert.Contains(world.TakeErrors(), error => error.Contains("did you mean 'length'"));
    }

    /// <summary>Sizes far beyond any level's, which laid a course or its copies until the memory ran out.</summary>
    [WorldTheory]
    [InlineData("- street: { length: .inf }", "5: a piece's 'length' is a number from 0.5 to 5000, not '.inf'")]
    [InlineData("- street: { length: 1e12 }", "5: a piece's 'length' is a number from 0.5 to 5000, not '1e12'")]
    [InlineData("- street: { length: 50, width: 1e9 }", "5: a piece's 'width' is a number from 0.5 to 150, not '1e9'")]
    [InlineData(
        "- street: { length: 50, turn: -.inf }", "5: a piece's 'turn' is a number from -10000 to 10000, not '-.inf'")]
    [InlineData(
        "- street: { length: 5000 }\n- street: { length: 5000 }\n- street: { length: 5000 }\n"
            + "- street: { length: 5000 }\n- street: { length: 5000 }\n- street: { length: 5000 }",
        "10: the course grows longer than 25000 units here")]
    [InlineData(
        "- street: { length: 50 }\n  place:\n    - { at: 3, template: mark, count: 1e9 }",
        "7: 'count' places at most 1000 copies, not '1e9'")]
    public void ASizeBeyondAnyLevelsIsOneMistakeAndTheSceneIsNotOpened(string pieces, string mistake)
    {
        using var world = new TestWorld([("scenes/course", CourseScene(pieces)), .. Kit]);
        var load = Catalog.LoadSceneAsync("scenes/course");
        world.Run();

        world.TakeErrors();
        Assert.Equal([$"scenes/course.yaml:{mistake}"], ContentProblems.All);
        // Single also fails when one bad size sets off further messages.
        Assert.Equal(ContentProblems.All.Single(), load.Error);
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Path == "scenes/course");
    }

    [WorldFact]
    public void ACrowdComesThroughATwistingTubeFromTheEdgeOfItsStreet()
    {
        using var street = new TestStreet(files: ("levels/00", """
            scene:
              Level:
                template: level
                runners: 20
                course:
                  - street: { length: 80, width: 14 }
                  - tube: { length: 200, twist: 360, rise: -10 }
                    place:
                      - { at: 2, template: play/move-mode, mode: Tube, track: Track1 }
                      - { at: 198, template: play/move-mode }
                  - street: { length: 100 }
            """));
        // The half second of steering takes the crowd to one side before the tube begins at 80. At
        // 330 it is 50 units into the last street, and all 20 must have come through the full
        // twist.
        street.RunTo(45f);
        street.Hold(Key.D, 0.5f);
        street.RunTo(330f);
        Assert.Equal(20, TestStreet.Crowd.Runners.Count);
    }

    [WorldFact]
    public void EveryLevelsGoalsAreWhatItPlaces()
    {
        using var world = new TestWorld();
        var levels = ContentLibrary.Load<LevelController>("settings/levels")!;
        int count = ContentLibrary.KeysUnder("levels").Count();
        var secrets = Enumerable.Range(0, count).Sum(level => levels.GetLevelSettings(level).Goal.BigCollectableCount);
        // The sum over all levels, to be changed here whenever a level gains or loses a big
        // collectable.
        Assert.Equal(17, secrets);
        Assert.All(Enumerable.Range(0, count).Select(levels.GetLevelSettings), level =>
        {
            var placed = ContentLibrary.BuildScene($"levels/{level.LevelNumber:00}")
                .SelectMany(root => root.GetAllInChildren<Collectable>(includeInactive: true))
                .ToLookup(pickup => pickup.BigCollectable, IndexOf);
            // Indices must run from 0 without gaps or doubles. A lookup gives an empty sequence
            // for a missing key, so levels with none of a kind pass with a goal of 0.
            Assert.Equal(Enumerable.Range(0, level.Goal.CollectableCount), placed[false].Order());
            Assert.Equal(Enumerable.Range(0, level.Goal.BigCollectableCount), placed[true].Order());
        });

        // Reads the stored field by its name, so renaming _index in Collectable breaks this.
        static int IndexOf(Collectable pickup) => (int)StoredType.Of(typeof(Collectable)).Find("_index")!.Get(pickup)!;
    }

    /// <summary>
    /// Each further line of the pieces gets the same six spaces, or the YAML would fall apart.
    /// Adding a line above the pieces shifts the line numbers that the tests expect.
    /// </summary>
    private static string CourseScene(string pieces) =>
        $"scene:\n  Level:\n    joins: true\n    course:\n      {pieces.ReplaceLineEndings("\n      ")}";

    /// <summary>
    /// The caller owns the world and disposes of it.
    /// </summary>
    private static TestWorld Course(string pieces)
    {
        var world = new TestWorld([("scenes/course", CourseScene(pieces)), .. Kit]);
        world.Load("scenes/course");
        return world;
    }

    private static LayerMask Mask(string layer) => 1 << Layers.IndexOf(layer);

    /// <summary>
    /// A miss within 100 units fails the test at once and names the starting point, so callers can
    /// use the hit unchecked.
    /// </summary>
    private static RayHit Cast(Vector3 from, Vector3 direction, string layer)
    {
        Assert.True(Physics.Raycast(new Ray(from, direction), out var hit, 100f, Mask(layer)), $"At {from}.");
        return hit;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
