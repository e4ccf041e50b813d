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

    /// <summary>Levels are found by their folder, so no reference names the empty one.</summary>
    [Fact]
    public void AnEmptyLevelFileFailsTheCheckAtItsOwnFirstLine()
    {
        using var content = new TemporaryFolder();
        File.WriteAllText(content["scenes.yaml"], "asset: LevelSceneResolver\nFolder: levels\n");
        Directory.CreateDirectory(content["levels"]);
        File.WriteAllText(content["levels/00.yaml"], "scene: {}\n");
        File.WriteAllText(content["levels/01.yaml"], "");

        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["check", "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        Assert.Equal("levels/01.yaml:1: this file is empty, but the game loads it as a scene\n", tool.Errors);
    }
}
