/*
 * Compares laid-out screen rectangles, and what the pointer hits in them, with values worked out
 * by hand. Each test describes a canvas as scene text, changes the screen, the tree or a
 * transform, runs a frame so that the layout catches up, and then reads ScreenArea or HitTest.
 * Rectangles are given as left, bottom, width and height in pixels, with y growing upwards, so
 * children of a column have falling y values.
 */
namespace Ostrevan.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// The scales fit a design size of 1920 by 1080, with the smaller ratio winning: 960 / 1920 =
    /// 0.5 beats 720 / 1080, and 2560 by 1080 stays at 1.
    /// </summary>
    [WorldTheory]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(960, 720, 0.5f)]
    [InlineData(2560, 1080, 1f)]
    public void AnchoredRectsKeepToTheirCornersOnEveryScreen(int width, int height, float scale)
    {
        using var world = TestWorld.WithScene("""
            Canvas:
              template: ui/canvas
              children:
                Corner: { components: [UiRect: { Anchor: TopRight, Position: [-30, -60], Size: [300, 90] }] }
                Folder: { children: { Bar: { components: [UiRect: { Anchor: BottomEdge, Size: [-60, 120] }] } } }
            """);
        // Passing through a one-pixel screen shows that the rectangles recover from a nearly
        // vanished parent.
        Screen.ReportSize(1, 1);
        world.Run();
        Screen.ReportSize(width, height);
        world.Run();

        var (corner, bar) = (world.Find<UiRect>("Canvas/Corner"), world.Find<UiRect>("Canvas/Folder/Bar"));
        // At 1280 by 720 the corner's right edge lies 30 * 2/3 = 20 pixels in and its top 40 down,
        // so the rectangle starts at (1060, 620) and measures 200 by 60.
        AssertNear(new Rect(width - 330 * scale, height - 150 * scale, 300 * scale, 90 * scale), corner.ScreenArea);
        // On a stretched axis the size is added to the parent's, so -60 leaves 30 units free on
        // either side. Folder has no UiRect, and Bar is measured against the canvas all the same.
        AssertNear(new Rect(30 * scale, 0, width - 60 * scale, 120 * scale), bar.ScreenArea);
        Assert.Equal(corner.ScreenArea.Max.X, corner.Transform.Position.X, 0.01f);

        // A move of the transform, as by a tween, survives the next change of the screen.
        corner.Transform.LocalPosition -= new Vector3(100f, 0f, 0f);
        Screen.ReportSize(1920, 1920);
        world.Run();
        // The scale is 1 here, so the left edge is 1920 - 330 - 100 = 1490.
        AssertNear(new Rect(1490, 1770, 300, 90), corner.ScreenArea);
    }

    [WorldFact]
    public void NestedGroupsShareRoomAndFollowTheirChildren()
    {
        using var world = TestWorld.WithScene("""
            Canvas:
              components: [Canvas: { Scaling: None }]
              children:
                List:
                  components:
                    - UiRect: { Anchor: BottomLeft, Size: [420, 0] }
                    - Column: { Padding: 10, Spacing: 5 }
                    - SizeFitter: { Height: true }
                  children:
                    Back: { components: [LayoutElement: { IgnoreLayout: true }] }
                    Line:
                      components: [Row]
                      children:
                        A: { components: [LayoutElement: { Min: [20, 0], Preferred: [100, 40] }] }
                        B: { components: [LayoutElement: { Min: [80, 0], Flexible: [1, 0] }] }
                    Grid:
                      components: [GridLayout: { Cell: [150, 30], Spacing: 10, Align: [0, 1] }]
                      children:
                        Cell$(i): { repeat: 3, components: [UiRect] }
            """);
        // Back ignores the column and fills the list, so it shows the fitted size. Two grid
        // columns of 150 fit into the inner width of 400, which makes two rows: 10 + 40 + 5 + (30
        // + 10 + 30) + 10 = 135.
        AssertNear(new Rect(0, 0, 420, 135), AreaOf("Back"));
        // A takes its preferred 100 of the 400, and the flexible B gets the other 300.
        AssertNear(new Rect(110, 85, 300, 40), AreaOf("Line/B"));
        AssertNear(new Rect(10, 10, 150, 30), AreaOf("Grid/Cell2"));

        world.Find("Canvas/List/Grid").Active = false;
        world.Find<UiRect>("Canvas/List").SetLength(axis: 0, 160f);
        world.Run();
        // Without the grid its spacing goes too, and the height is 10 + 40 + 10 = 60.
        AssertNear(new Rect(0, 0, 160, 60), AreaOf("Back"));
        // The inner width is now 140. The minimums take 20 + 80, and the 40 left over go to A,
        // which wants up to 100.
        AssertNear(new Rect(10, 10, 60, 40), AreaOf("Line/A"));

        Rect AreaOf(string path) => world.Find<UiRect>($"Canvas/List/{path}").ScreenArea;
    }

    [WorldFact]
    public void RightToLeftFlipsRowsGridsAnchorsAndAlignmentsExceptWhereKeptLeftToRight()
    {
        using var world = TestWorld.WithScene("""
            Canvas:
              components: [Canvas: { Scaling: None }]
              children:
                Line:
                  components: [UiRect: { Anchor: BottomLeft, Size: [300, 40] }, Row]
                  children:
                    A: { components: [UiRect: { Size: [100, 40] }] }
                    B: { components: [UiRect: { Size: [200, 40] }] }
                Grid:
                  components:
                    - UiRect: { Anchor: TopLeft, Size: [210, 50] }
                    - GridLayout: { Cell: [100, 20], Spacing: 10, Columns: 2 }
                  children:
                    Cell$(i): { repeat: 3, components: [UiRect] }
                Corner:
                  components:
                    - UiRect: { Anchor: TopLeft, Position: [30, -60], Size: [300, 90] }
                    - Label: { Text: Abc, FontSize: 20, Alignment: MiddleLeft }
                Hands: { components: [UiRect: { Anchor: BottomLeft, Size: [100, 10] }, KeepsLeftToRight] }
                Fraction:
                  components:
                    - UiRect: { Anchor: TopLeft, Size: [300, 40] }
                    - KeepsLeftToRight: { OnlyInside: true }
                    - Row
                  children:
                    Count: { components: [UiRect: { Size: [100, 40] }] }
                    Goal: { components: [UiRect: { Size: [200, 40] }] }
            """);
        UiRect.RightToLeft = true;
        world.Run();

        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        AssertNear(new Rect(width - 100, 0, 100, 40), AreaOf("Line/A"));
        AssertNear(new Rect(width - 300, 0, 200, 40), AreaOf("Line/B"));
        // Cells fill each row from the right, so the third one starts the second row under the
        // first, at a height of 20 + 10 + 20 = 50 below the top.
        AssertNear(new Rect(width - 100, height - 20, 100, 20), AreaOf("Grid/Cell0"));
        AssertNear(new Rect(width - 210, height - 20, 100, 20), AreaOf("Grid/Cell1"));
        AssertNear(new Rect(width - 100, height - 50, 100, 20), AreaOf("Grid/Cell2"));
        AssertNear(new Rect(width - 330, height - 150, 300, 90), AreaOf("Corner"));
        // KeepsLeftToRight leaves Hands at its left anchor.
        AssertNear(new Rect(0, 0, 100, 10), AreaOf("Hands"));
        // With OnlyInside the box itself moves to the right edge, but its children keep their
        // order, so Count stays left of Goal.
        AssertNear(new Rect(width - 300, height - 40, 100, 40), AreaOf("Fraction/Count"));
        AssertNear(new Rect(width - 200, height - 40, 200, 40), AreaOf("Fraction/Goal"));
        var corner = world.Find<Label>("Canvas/Corner");
        // The label's left alignment is mirrored as well: its text ends at the right edge of its
        // box.
        Assert.Equal(corner.UiRect.Area.Max.X, corner.Layout.Bounds.Max.X, 0.5f);

        // A move of the transform, as by a tween, is kept as a move away from the side that it hangs on.
        corner.Transform.LocalPosition -= new Vector3(100f, 0f, 0f);
        world.Run();
        AssertNear(new Rect(width - 430, height - 150, 300, 90), AreaOf("Corner"));

        UiRect.RightToLeft = false;
        world.Run();
        AssertNear(new Rect(0, 0, 100, 40), AreaOf("Line/A"));
        // The move took the corner 100 further from the right side. Mirrored back, it is 100
        // further from the left: 30 + 100 = 130.
        AssertNear(new Rect(130, height - 150, 300, 90), AreaOf("Corner"));

        Rect AreaOf(string path) => world.Find<UiRect>($"Canvas/{path}").ScreenArea;
    }

    [WorldFact]
    public void ThePointerHitsWhatIsInFrontAndShowing()
    {
        using var world = TestWorld.WithScene("""
            Front:
              template: ui/canvas
              order: 1
              components: [CanvasGroup]
              children:
                Window:
                  components: [UiRect: { Anchor: [0, 0, 0.5, 1] }, ClipMask]
                  children: { Wide: { components: [UiRect: { Size: 4000 }, Image] } }
            Back: { template: ui/canvas, components: [Image] }
            """);
        var (left, right) = (new Vector2(100f), new Vector2(700f));
        // Wide is far larger than its window, but the clip mask limits it to the left half, so the
        // right point falls through to Back although Front has the higher order.
        Assert.Equal(("Wide", "Back"), (Canvas.HitTest(left)?.Name, Canvas.HitTest(right)?.Name));

        world.Find<CanvasGroup>("Front").Alpha = 0f;
        world.Run();
        // A group with no opacity is passed over by the pointer, not just undrawn.
        Assert.Equal("Back", Canvas.HitTest(left)?.Name);
    }

    [WorldFact]
    public void ACanvasThatFollowsTheWorldSitsOverItsEntityAndHidesBehindTheCamera()
    {
        using var world = TestWorld.WithScene("""
            Camera: { tag: MainCamera, components: [Camera] }
            Sign:
              position: [2, 1, 10]
              components: [UiRect: { Anchor: Center, Size: 90 }, Canvas: { FollowsWorld: true }, Image]
            """);
        var sign = world.Find<UiRect>("Sign");
        var pixel = Camera.Main!.WorldToScreenPoint(new Vector3(2f, 1f, 10f)).AsVector2();
        // The canvas is centred on the projected point; its 90 units are 60 pixels on this screen,
        // 30 to each side.
        AssertNear(new Rect(pixel - new Vector2(30f), new Vector2(60f)), sign.ScreenArea);
        Assert.Same(sign.Entity, Canvas.HitTest(pixel));

        // Mirrored through the camera, the position keeps its ratios x / z = 0.2 and y / z = 0.1.
        // Projection alone would give the same pixel, so the depth has to rule the canvas out.
        sign.Transform.Position *= -1f;
        world.Run();
        Assert.Null(Canvas.HitTest(pixel));
    }

    /// <summary>
    /// Adds the distances of both corners, so an error in place or in size fails beyond a hundredth
    /// of a pixel in total.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.01f,
        $"Expected {expected.Min} {expected.Size}, found {actual.Min} {actual.Size}.");
}
