/*
 * Loads a counter into a bare game scene, enters a level and checks the text that HudCounter.Show
 * makes of a "count/total" string.
 */
using Ostrevan.Tests.Shell;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Presentation;

public sealed class HudCounterTests
{
    [WorldTheory]
    [InlineData(1, true, "7<size=60%> / 30")]
    [InlineData(5, true, "7")]
    [InlineData(5, false, "7<size=60%> / 1")]
    public void ABossLevelCountsItsCrowdAloneWhereAsked(int level, bool isCountOnly, string shown)
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 6);
        using var world = Launched.Shell(data.Path, "", ("scenes/game", $$"""
            scene:
              Game: { components: [Score] }
              Screen:
                template: ui/canvas
                children:
                  Runners:
                    template: menus/counter
                    components: [HudCounter: { _countOnlyOnBossLevels: {{(isCountOnly ? "true" : "false")}} }]
            """));
        Levels.PlayingLevel = level;
        world.Run(2);
        // Level 5 is entered through a cut scene, which has to be passed before the counter is
        // shown.
        if (level == 5)
            Levels.ContinueAfterCutScene();
        world.Run(2);

        // The total is dropped only when the option is on and the level is the boss level: "7/1"
        // becomes "7" in level 5, while level 1 keeps "/ 30".
        world.Find<HudCounter>("Screen/Runners").Show(level == 5 ? "7/1" : "7/30");
        Assert.Equal((level, shown), (Levels.PlayingLevel, world.Find<Label>("Screen/Runners/Count").Text));
    }
}
