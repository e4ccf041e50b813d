/*
 * Plays a small level with real key presses until the win shows in the saved game.
 */
namespace Ostrevan.Tests.Desktop;

public sealed class WindowPlayTests
{
    [Fact]
    public void RealKeysSteerTheCrowdToAFinishBesideTheWay()
    {
        // The finish, 4 wide around x = 10, spans x 8 to 12, clear of the path at x = 0, so the
        // crowd has to be steered sideways.
        using var window = new RealWindow(firstScene: "scenes/intro", tutorial: """
            scene:
              Level: { components: [LevelScene] }
              Path: { components: [SmoothPath: { _waypoints: [[0, 0, 0], [0, 0, 4000]] }, SceneObjectsPath] }
              Ground: { layer: Ground, position: [0, -1, 1990], components: [BoxCollider: { Size: [200, 2, 4000] }] }
              Start: { template: play/start }
              Finish:
                layer: Pickup
                position: [10, 0, 1990]
                components: [BoxCollider: { Size: [4, 20, 4000], IsTrigger: true }, Finish]
            """);

        window.WaitFor(
            () =>
            {
                // Each try holds the key for 0.4 seconds and releases it; progress not yet saved
                // is not 1, so the wait goes on.
                window.Xdotool("keydown", "d", "sleep", "0.4", "keyup", "d");
                return SavedGame.Read(window.DataFolder).GetValueOrDefault(LevelController.ProgressKey) is 1;
            },
            "the win to be saved");
        Assert.Equal(0, window.Close());
        Assert.Equal("", window.Game.Errors);
    }
}
