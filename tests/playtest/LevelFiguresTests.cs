using System.Text.Json.Nodes;

namespace Ostrevan.Tests.Playtest;

/// <summary>The figures that `level` reports beside its outcome, and the pilot that knows no route.</summary>
public sealed class LevelFiguresTests
{
    /// <summary>A roof without a collider over the middle street of three, low enough to cover heads.</summary>
    private const string Roofed = """
        scene:
          Level:
            template: level
            runners: 12
            course:
              - street: { length: 60, width: 18 }
              - street: { length: 60 }
                place: [{ at: 30, y: 2.6, mesh: { Parts: [{ box: [26, 0.3, 60] }] } }]
              - street: { length: 60 }
                place: [{ at: 30, template: play/finish, width: full }]
        """;

    /// <summary>Bystanders and coins to gather, a hazard with room beside it, and the finish.</summary>
    private const string Easy = """
        scene:
          Level:
            template: level
            runners: 6
            course:
              - street: { length: 80, width: 18 }
                place:
                  - { at: 30, x: -5, template: play/bystanders, count: 4 }
                  - { at: 55, x: 4, template: play/coin, count: 4, every: 4 }
              - street: { length: 80 }
                place:
                  - { at: 20, x: -5, template: hazards/barriers/hotdog, width: 7 }
                  - { at: 60, template: play/finish, width: full }
        """;

    [Fact]
    public void ARoofHidesTheCrowdOnlyWhileItRunsUnderIt()
    {
        using var content = Course(Roofed);
        var result = PlaytestTool.Run("level", "0", "--content", content.Path);

        Assert.Equal("finished", (string?)result["outcome"]);
        Assert.InRange((double)result["hiddenSeconds"]!, 1, 5);
        float[] places = [.. result["hiddenAt"]!.AsArray().Select(place => (float)place!)];
        Assert.Single(places);
        Assert.InRange(places[0], 55, 120);

        // The first win of a level: the record is this run's, and nothing was lost.
        Assert.Equal((int)result["runners"]!, (int)result["runRunners"]!);
        Assert.Equal(0, (int)result["lost"]!);
        Assert.Equal(0, (double)result["lostShare"]!);
    }

    /// <summary>The collector wins the first town level twice, and the record sums the runners of both wins.</summary>
    [Fact]
    public void TheLastRunIsReportedBesideTheRecordAndTheEndlessWalletAsShown()
    {
        var collector = PlaytestTool.Run("level", "1", "--pilot", "collector");
        Assert.InRange((int)collector["runRunners"]!, 1, (int)collector["runners"]! - 1);
        Assert.InRange((int)collector["runCoins"]!, 0, (int)collector["coins"]!);
        Assert.InRange((int)collector["runSecrets"]!, 0, (int)collector["secrets"]!);
        AssertLossesAgree(collector);

        var endless = PlaytestTool.Run("level", "21", "--seconds", "12");
        Assert.True((int)endless["runCoins"]! > 0, "The opening's coins lie on the way.");
        Assert.Equal((int)endless["runCoins"]!, (int)endless["coins"]!);
        Assert.Equal((int)endless["runRunners"]!, (int)endless["runners"]!);
        AssertLossesAgree(endless);
    }

    [Fact]
    public void ANoviceGetsThroughAnEasyStreet()
    {
        using var content = Course(Easy);
        var result = PlaytestTool.Run("level", "0", "--pilot", "novice", "--content", content.Path);

        Assert.Equal("finished", (string?)result["outcome"]);
        Assert.True((int)result["runRunners"]! > 6, "It gathered the bystanders.");
        AssertLossesAgree(result);
    }

    private static void AssertLossesAgree(JsonNode result)
    {
        var (lost, share, worst) =
            ((int)result["lost"]!, (double)result["lostShare"]!, (double)result["worstLoss"]!);
        Assert.InRange(share, 0, 1);
        Assert.Equal(lost > 0, share > 0);
        Assert.InRange(worst, 0, 1);
        Assert.Equal(lost > 0, worst > 0);
    }

    /// <summary>The real content with the tutorial replaced.</summary>
    private static TemporaryFolder Course(string tutorial)
    {
        var content = KillTests.ShortCampaign();
        File.WriteAllText(Path.Combine(content.Path, "levels/00.yaml"), tutorial);
        return content;
    }
}
