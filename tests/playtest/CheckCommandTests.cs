namespace Ostrevan.Tests.Playtest;

public sealed class CheckCommandTests
{
    [Fact]
    public void TheGamesContentHasNoMistakes() => Assert.True((int)PlaytestTool.Run("check")["files"]! > 0);

    [Fact]
    public void AMistakeIsPrintedWithItsLineAndFailsTheCheck()
    {
        using var content = new TemporaryFolder();
        File.WriteAllText(content["thing.yaml"], "active: true\ntemplate: nowhere\n");

        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["check", "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        Assert.Equal("thing.yaml:2: unknown template 'nowhere'\n", tool.Errors);
        Assert.Equal("""{"files":1,"errors":1}""", tool.Output.Trim());
    }
}
