/*
 * Follows text from a component to its layout and on to the vertices of a DrawList. One test
 * changes a label and lets a frame lay it out again; the other changes a single character's pose
 * and reads the quads that come out.
 */
namespace Ostrevan.Tests;

public sealed class TextDrawingTests
{
    [WorldFact]
    public void ALabelTellsItsLayoutWhenItNeedsOtherRoom()
    {
        using var world = TestWorld.WithScene("""
            Canvas:
              components: [Canvas]
              children:
                Text: { components: [Label: { Text: Go }, SizeFitter: { Width: true }] }
            """);
        var label = world.Find<Label>("Canvas/Text");
        float before = label.UiRect.Area.Width;

        label.Text = "Go Go";
        world.Run();

        // Two words and a space need a little more than twice the width of one word. The single
        // line shows that the text was not wrapped into the old width.
        Assert.InRange(label.UiRect.Area.Width / before, 2.1f, 2.3f);
        Assert.Equal(1, label.Layout.LineCount);
    }

    [WorldFact]
    public void AnimatedCharactersAreDrawnInTheirPosesWithoutAllocating()
    {
        using var world = TestWorld.WithScene("""
            Camera: { position: [0, 0, -10], components: [Camera] }
            Sign: { components: [WorldText: { Text: I I, Style: { OutlineWidth: 0.1 } }] }
            Canvas: { components: [Canvas], children: { Text: { components: [Label: { Text: "<icon=coin> 3" }] } } }
            """);
        var characters = world.Find<WorldText>("Sign").Characters;
        var list = new DrawList();
        list.Build();

        Assert.Equal(0, TestWorld.Allocation(() =>
        {
            // Spaces have no entry in Characters, so index 1 is the second I. It is lifted by 5
            // and its colours are cleared.
            characters[1] = characters[1] with { Offset = Vector3.UnitY * 5f, Colors = default };
            list.Build();
        }));

        // Both outlines come before both faces, and an outline fades with its character.
        var quads = list.Transparent.Batches[0].Key.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0]);
        // Four vertices make a quad, and one corner of each is enough here: a height above 4 marks
        // the lifted letter.
        Assert.Equal(
            [(false, Color.Black), (true, Color.Clear), (false, Color.White), (true, Color.Clear)],
            quads.Select(corner => (corner.Position.Y > 4f, (Color)corner.Color)));
        Assert.Equal(4 * 4, list.Overlay.Vertices.Length);
    }
}
