/*
 * Runs a sample scene for four simulated seconds through the playtest tool and compares state
 * hashes: one seed must repeat its hash, and another must change it.
 */
namespace Ostrevan.Tests.Simulated;

public sealed class DeterminismTests
{
    [Fact]
    public void OneSeedGivesTheSamePosesInEveryProcess()
    {
        static string? Hash(string seed) =>
            (string?)PlaytestTool.Run("scene", "scenes/samples/tumble", "--seed", seed, "--seconds", "4")["stateHash"];

        string? first = Hash("1");
        Assert.Equal(first, Hash("1"));
        // This also fails if the tool reports no hash, since two nulls would pass the check above.
        Assert.NotEqual(first, Hash("2"));
    }
}
