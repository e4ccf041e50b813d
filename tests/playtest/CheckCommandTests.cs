/*
 * Checks how the playtest tool reports mistakes in content, above all in files that are hard to
 * read at all. Most tests write a small content folder, run the check command on it as a child
 * process and compare exit code 1 and the exact error line, made of path, line number and
 * sentence. The last test plays a broken level inside a full copy of the content, to show that the
 * game meets the same mistake without crashing.
 */
using System.Runtime.InteropServices;

namespace Ostrevan.Tests.Playtest;

public sealed class CheckCommandTests
{
    /// <summary>
    /// Asks for more than 0 files, so a check that found nothing to read does not pass.
    /// </summary>
    [Fact]
    public void TheGamesContentHasNoMistakes() => Assert.True((int)PlaytestTool.Run("check")["files"]! > 0);

    [Fact]
    public void AMistakeIsPrintedWithItsLineAndFailsTheCheck()
    {
        using var content = new TemporaryFolder();
        // The first line is valid and the mistake is on the second, so the reported 2 must come
        // from the place of the mistake and not from the start of the file.
        File.WriteAllText(content["thing.yaml"], "active: true\ntemplate: nowhere\n");

        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["check", "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        Assert.Equal("thing.yaml:2: unknown template 'nowhere'\n", tool.Errors);
        // The counts are still printed to the output when the check fails.
        Assert.Equal("""{"files":1,"errors":1}""", tool.Output.Trim());
    }

    /// <summary>Levels are found by their folder, so no reference names the empty one.</summary>
    [Fact]
    public void AnEmptyLevelFileFailsTheCheckAtItsOwnFirstLine()
    {
        using var content = new TemporaryFolder();
        // The resolver makes every file in levels a scene. Without it nothing would refer to
        // 01.yaml, and there would be no reason to call an empty file a mistake.
        File.WriteAllText(content["scenes.yaml"], "asset: LevelSceneResolver\nFolder: levels\n");
        Directory.CreateDirectory(content["levels"]);
        File.WriteAllText(content["levels/00.yaml"], "scene: {}\n");
        File.WriteAllText(content["levels/01.yaml"], "");

        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["check", "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        Assert.Equal("levels/01.yaml:1: this file is empty, but the game loads it as a scene\n", tool.Errors);
    }

    /// <summary>Each of these once crashed the tool, or kept it reading for ever.</summary>
    [Theory]
    [InlineData("nested", "levels/01.yaml:1: lists and maps are nested here more than 100 deep")]
    [InlineData("pipe", "levels/01.yaml:1: this is no plain file (a pipe or a device), so the game cannot read it")]
    [InlineData("loop", "levels/loop:1: this link leads back to a folder that holds it")]
    public void ContentThatCannotBeReadIsOneSentence(string fault, string sentence)
    {
        using var content = new TemporaryFolder();
        string level = Directory.CreateDirectory(content["levels"]).FullName + "/01.yaml";
        // Each fault is built in its own way: 100,000 open brackets pass the limit of 100 by far,
        // and the link's "..", which is resolved from levels, leads to the content folder that
        // holds levels. MakePipe must return 0, or the test would go on without its pipe.
        if (fault == "nested")
            File.WriteAllText(level, "scene: " + new string('[', 100_000));
        else if (fault == "pipe")
            Assert.Equal(0, MakePipe(level, 0b110_100_100));
        else
            File.CreateSymbolicLink(content["levels/loop"], "..");

        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["check", "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        Assert.Equal(sentence + "\n", tool.Errors);
    }

    /// <summary>The game sends the player back to the map, and the tool stops there with the level's mistake.</summary>
    [Fact]
    public void ALevelNestedWithoutEndIsPlayedAsABrokenOne()
    {
        using var content = new TemporaryFolder();
        string real = ContentFiles.FindDefaultFolder();
        // Playing needs the whole content, unlike the check, so all of it is copied before level 1
        // is spoiled.
        foreach (string file in Directory.EnumerateFiles(real, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(content.Path, Path.GetRelativePath(real, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        File.WriteAllText(content["levels/01.yaml"], "scene: " + new string('[', 100_000));
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, ["level", "1", "--content", content.Path]);

        Assert.Equal(1, tool.Wait());
        // Only the end is compared, since the game may log other lines before it. The next
        // assertion looks for the text with which .NET begins each line of a stack trace.
        Assert.EndsWith("levels/01.yaml:1: lists and maps are nested here more than 100 deep\n", tool.Errors);
        Assert.DoesNotContain("   at ", tool.Errors);
    }

    /// <summary>
    /// Creates a named pipe and returns 0 on success. The mode in binary is octal 644: the owner
    /// may read and write, others only read. It needs a system whose C library has mkfifo.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
