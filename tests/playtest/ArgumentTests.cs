/*
 * Runs the playtest tool as a child process with one bad argument at a time and checks its exit
 * code, its error text and its empty output. In the arguments and in the expected sentence alike,
 * {folder} stands for a temporary folder made for that case.
 */
namespace Ostrevan.Tests.Playtest;

/// <summary>What the tool cannot work with is said in one sentence, before anything is played.</summary>
public sealed class ArgumentTests
{
    [Theory]
    [InlineData(
        "level 1 --language xx",
        "--language takes one of en, fr, it, de, pt, es, ru, tr, nl, ja, zh-CN, zh-TW, ko, ar, not 'xx'.")]
    [InlineData("level 1 --language ", "--language takes a code, such as en or ja.")]
    [InlineData("level 1 --wav {folder}", "--wav takes a file, but '{folder}' is a folder.")]
    [InlineData(
        "level 1 --wav {folder}/no/x.wav",
        "--wav takes a file in a folder that exists, and there is no '{folder}/no'.")]
    [InlineData("level 1 --shots {folder}/file", "--shots takes a folder, but '{folder}/file' is a file.")]
    [InlineData("level 1 --data {folder}/file", "--data takes a folder, but '{folder}/file' is a file.")]
    [InlineData("check --content {folder}/no", "--content takes a folder, and there is none at '{folder}/no'.")]
    [InlineData("monkey --minutes -3", "--minutes takes a number above 0, not -3.")]
    [InlineData("level 21 --seconds 0", "--seconds takes a number above 0, not 0.")]
    [InlineData("bench --runners 1000000", "--runners takes a count from 1 to 1000, not 1000000.")]
    [InlineData("campaign --through 99", "--through takes a level from 0 to 20.")]
    [InlineData("screens --quality 9", "--quality is a level from 0 to 4, not 9.")]
    public void ABadArgumentIsOneSentence(string arguments, string sentence)
    {
        using var folder = new TemporaryFolder();
        // Gives the cases a path that exists but is no folder; {folder}/no is left unmade for
        // those that need a missing one.
        File.WriteAllText(folder["file"], "");
        // Split keeps empty words, so the trailing space in "--language " passes an empty code as
        // an argument of its own.
        string[] words = arguments.Replace("{folder}", folder.Path).Split(' ');
        using var tool = ChildProcess.OfOurs(PlaytestTool.AssemblyName, words);

        Assert.Equal(1, tool.Wait());
        // Compared whole, with its one line break, so a stack trace or a second message would fail
        // too.
        Assert.Equal(sentence.Replace("{folder}", folder.Path) + "\n", tool.Errors);
        Assert.Equal("", tool.Output);
    }
}
