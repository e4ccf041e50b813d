/*
 * Checks canvas and text widgets: linked rectangles, the layout rebuilder, a click trigger inside
 * a scrolling list, and world text that shows and hides. OnCanvas wraps the widgets in a canvas
 * with an event system, and the tests then change sizes, send pointer input or run frames. Where
 * no frame runs between a change and its check, the effect has to be immediate.
 */
using Ostrevan.Tests.Ui;

namespace Ostrevan.Tests.Presentation;

public sealed class WidgetTests
{
    /// <summary>
    /// The prefix ends in four spaces, which indent the first line; the replacement gives the later
    /// lines the same depth, so the children stay siblings.
    /// </summary>
    private static TestWorld OnCanvas(string children) => TestWorld.WithScene(
        "Events: { template: ui/event-system }\nUi:\n  template: ui/canvas\n  children:\n    "
        + children.ReplaceLineEndings("\n    "));

    [WorldFact]
    public void LinkedRectanglesFollowTheirMasterWhileEnabled()
    {
        using var world = OnCanvas("""
            Master: { components: [UiRect: { Size: -40 }, UIDimensionsLinkMaster] }
            Slave$(i):
              repeat: 3
              components:
                - UiRect: { Anchor: Center }
                - UIDimensionsLinkSlave: { _master: Master, _from: Right, _to: Width }
            Button:
              components: [UiRect: { Anchor: Center }, SuperButtonLayoutElement]
              children:
                Content:
                  components:
                    - UiRect: { Anchor: Center, Size: 10 }
                    - SuperButtonSizeDriver
                    - UIDimensionsLinkSlave: { _master: Master, _from: Top, _to: Height }
            """);
        // Disabled slaves keep the width of 20 they took from the first size, half of 40.
        world.Find("Ui/Slave0").Active = false;
        world.Find("Ui/Slave2").Active = false;
        // The master is 60 narrower and 100 lower than its parent, so it is inset by 30 at the
        // sides and 50 at the top. The active slave takes 30 as its width and Content takes 50 as
        // its height, which its size driver passes on to the button.
        world.Find<UiRect>("Ui/Master").Size = new Vector2(-60f, -100f);

        Assert.Equal([20f, 30f, 20f], Enumerable.Range(0, 3).Select(i => world.Find<UiRect>($"Ui/Slave{i}").Size.X));
        Assert.Equal(new Vector2(10f, 50f), world.Find<UiRect>("Ui/Button").Size);
    }

    [WorldFact]
    public void TheRebuilderWidensForOneFrameAlsoAfterATimeOutOrADisable()
    {
        using var world = OnCanvas("Box: { components: [UiRect: { Anchor: Center }, UILayoutRebuilder] }");
        var (rect, rebuilder) = (world.Find<UiRect>("Ui/Box"), world.Find<UILayoutRebuilder>("Ui/Box"));
        // The parameter is there only so that the function fits Select, which calls it once per
        // element and so runs one frame for each expected width.
        float WidthNextFrame(int frame)
        {
            world.Run();
            return rect.Size.X;
        }

        // Lets the widening that follows the start run out, so that the 100 set next is the width
        // the rebuilder has to return to.
        world.Run(12);
        rect.Size = new Vector2(100f);
        Assert.Equal(100f, WidthNextFrame(0));
        rebuilder.Rebuild();
        Assert.Equal(100.5f, WidthNextFrame(0));
        rebuilder.Enabled = false;
        // Disabling in the middle of a rebuild must take back the extra 0.5 at once, without
        // waiting for a frame. Enabling then widens for one frame only.
        Assert.Equal(100f, rect.Size.X);
        rebuilder.Enabled = true;
        Assert.Equal([100.5f, 100f, 100f], Enumerable.Range(0, 3).Select(WidthNextFrame));
    }

    [WorldFact]
    public void ATriggerInAListTakesClicksAndLeavesDragsToTheList()
    {
        using var world = OnCanvas("""
            Toggle:
              template: ui/toggle
              changed: [.OnSelectionChanged()]
              components:
                - UiRect: { Anchor: Top }
                - ToggleSelect: { Settings: [{ Mode: VisibilityInverted, Entities: Switch }] }
            List:
              template: ui/scroll-view
              children:
                Content:
                  children:
                    Tall:
                      components:
                        - UiRect: { Size: 900 }
                        - Image
                        - EventTriggerCut: { m_Delegates: [callback: Toggle.IsOn = true] }
            """);
        var (middle, part) = (world.PointOn("Ui/List"), world.Find("Ui/Toggle/Switch"));

        // The drag starts on Tall, which carries the trigger. The list must scroll and the toggle
        // must stay off, so Switch is still shown.
        world.Drag(middle, middle + new Vector2(0f, 60f));
        Assert.True(world.Find<UiRect>("Ui/List/Content").Position.Y > 0f);
        Assert.True(part.Active);
        // The click turns the toggle on, its changed event calls OnSelectionChanged, and the
        // inverted mode then hides Switch.
        world.Click("Ui/List");
        Assert.False(part.Active);
    }

    [WorldFact]
    public void WorldTextShownDuringItsHidingStaysAndFollowsTheLanguagesStyle()
    {
        // The application is booted, not just a scene, and the sign is loaded only once App is
        // ready.
        using var world = new TestWorld(Boot.Application, null, ("test/sign", """
            scene:
              Sign: { components: [WorldText: { Text: Go, Style: text/styles/Title_EN }, TextStyle, QtxHelper] }
            """));
        world.RunUntil(() => App.IsInstanceReady);
        world.Load("test/sign");
        var (text, flips) = (world.Find<WorldText>("Sign"), world.Find<QtxHelper>("Sign"));
        flips.SetColor(Color.White);
        // Setting a colour alone must not reveal a text that has not been shown.
        Assert.Equal((false, 0f), (text.Enabled, text.Characters[0].Colors.BottomLeft.A));

        flips.Show();
        world.RunSeconds(1f);
        flips.Hide();
        world.Run(3);
        // The hiding is still under way here. If it were left to finish, it would disable the text
        // after this second Show.
        flips.Show();
        world.RunSeconds(1f);
        // The second of the two letters is checked, so the effect has to have reached the end of
        // the text.
        Assert.Equal((true, 1f), (text.Enabled, text.Characters[1].Scale.Y));

        Localization.Code = "ar";
        Assert.Equal(("Title_AR", true), (text.Style!.Name, text.RightToLeft));
    }
}
