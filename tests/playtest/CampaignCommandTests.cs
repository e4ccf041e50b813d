/*
 * Plays the campaign command on a temporary data folder and compares the progress that the tool
 * reports with the progress it saved. One test stops the campaign at a level made impossible, the
 * other lets it run to the end.
 */
namespace Ostrevan.Tests.Playtest;

public sealed class CampaignCommandTests
{
    [Fact]
    public void ASavedGameIsPlayedOnThroughTheMapUntilALevelCannotBeWon()
    {
        using var data = new TemporaryFolder();
        using var content = new TemporaryFolder();
        // The content is copied because two of its levels are overwritten below. Each folder is
        // made first, as File.Copy creates none.
        string source = ContentFiles.FindDefaultFolder();
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(content.Path, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        File.WriteAllText(Path.Combine(content.Path, "levels/01.yaml"), Level("street: { length: 20 }"));
        // A gap of 90 cannot be crossed. From progress 1 the campaign wins level 1 and stays at 2,
        // although it was asked to go through 3.
        File.WriteAllText(Path.Combine(content.Path, "levels/02.yaml"), Level("gap: { length: 90 }"));
        SavedGame.Write(data.Path, 1);

        var result = PlaytestTool.Run("campaign", "--through", "3", "--data", data.Path, "--content", content.Path);

        Assert.Equal((1, 2), ((int)result["startProgress"]!, (int)result["progress"]!));
        Assert.Equal(2, SavedGame.Read(data.Path)[LevelController.ProgressKey]);
    }

    [Fact]
    public void AFreshGameIsPlayedThroughTheWholeStoryToEndlessMode()
    {
        using var data = new TemporaryFolder();

        var result = PlaytestTool.Run("campaign", "--data", data.Path);

        // Progress is the next level to play, so 21 means that levels 0 to 20 are won.
        Assert.Equal((0, 21), ((int)result["startProgress"]!, (int)result["progress"]!));
        Assert.Equal(21, SavedGame.Read(data.Path)[LevelController.ProgressKey]);
    }

    /// <summary>
    /// With two dollar signs only the doubled braces are filled in, and the single ones stay as
    /// YAML. The finish stands 10 into the last street, so the middle piece has to be passed first.
    /// </summary>
    private static string Level(string middle) => $$"""
        scene:
          Level:
            template: level
            course:
              - street: { length: 60, width: 24 }
              - {{middle}}
              - street: { length: 200 }
                place: [{ at: 10, template: play/finish, width: full }]
        """;
}
