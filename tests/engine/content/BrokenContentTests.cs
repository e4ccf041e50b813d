/*
 * Writes a content folder with one fault into a temporary folder, starts a headless world on it
 * and compares what the content check reports. Make turns a fault's name into files, links or a
 * pipe before the world exists, so the fault is there from the first read. The other tests cover a
 * game that cannot start and a link that loops inside a listed folder.
 */
using System.Runtime.InteropServices;

namespace Ostrevan.Tests.Content;

/// <summary>Content that once crashed, hung or filled the memory: each is one mistake, named at its file.</summary>
public sealed class BrokenContentTests
{
    /// <summary>
    /// Each fault name has to match a case in Make: the switch has no default, so a misspelt name
    /// would make no fault at all. An empty expected text means that the content is valid.
    /// </summary>
    [WorldTheory]
    [InlineData("nested", "deep.yaml:1: lists and maps are nested here more than 100 deep")]
    [InlineData("nested formula", "deep.yaml:1: brackets and signs are nested more than 100 deep in '$((((((((")]
    [InlineData("exponent", "")]
    [InlineData("link out", "thing.yaml:1: this link leads out of the content folder")]
    [InlineData("link loop", "inner/loop:1: this link leads back to a folder that holds it")]
    [InlineData("link nowhere", "thing.yaml:1: this link leads nowhere")]
    [InlineData("folder", "thing.yaml:1: this is a folder, but the game reads it as a file")]
    [InlineData("pipe", "thing.yaml:1: this is no plain file (a pipe or a device), so the game cannot read it")]
    [InlineData("font", "fonts/broken.ttf:1: this does not read as a font file")]
    [InlineData("sound", "audio/clips/noise.ogg:1: this does not play as a sound: it is not an Ogg Vorbis file")]
    public void IsOneMistakeAtItsFile(string fault, string expected)
    {
        // Locals are disposed in reverse order, so the world ends before the folder it reads from.
        using var folder = new TemporaryFolder();
        string content = Directory.CreateDirectory(folder["content"]).FullName;
        File.WriteAllText(Path.Combine(content, "fine.yaml"), "active: true\n");
        Make(fault, folder, content);
        using var world = new TestWorld(
            Boot.Nothing, new HeadlessHost { DataFolder = folder.Path, ContentFolder = content });

        ContentChecker.CheckAll();

        world.TakeErrors();
        // Assert.Single also fails on a second report, be it for the same fault or for fine.yaml.
        // StartsWith leaves the end of the message free.
        if (expected == "")
            Assert.Empty(ContentProblems.All);
        else
            Assert.StartsWith(expected, Assert.Single(ContentProblems.All));
    }

    /// <summary>Without these the game can show nothing: it ends at once, and says why in one sentence.</summary>
    [WorldTheory]
    [InlineData(
        "text/languages", "asset: LanguageList\nIcons: fonts/_icons\nLanguages: []\n",
        "text/languages.yaml:3: 'Languages' lists no language")]
    [InlineData(
        "fonts/sans-regular.ttf", "", "fonts/sans.yaml:2: 'fonts/sans-regular.ttf' does not read as a font file")]
    [InlineData(
        "engine/project", "asset: ProjectSettings\nFirstScene: [\n", "engine/project.yaml:2: this '[' is never closed")]
    public void TheGameDoesNotStartAndSaysWhy(string key, string text, string why)
    {
        using var world = new TestWorld(Boot.Game, null, (key, text));

        world.TakeErrors();
        Assert.Equal($"The game cannot start: {why}.", world.Host.Failure);
    }

    /// <summary>Once listed, a link round a loop would have been walked in again and again.</summary>
    [WorldFact]
    public void AFolderIsListedOnceThoughALinkLeadsBackToIt()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder["content/levels"]);
        File.WriteAllText(folder["content/levels/01.yaml"], "scene: {}\n");
        // The target counts from the link's own folder, so '..' is the content folder, and on disk
        // the long key below does reach 01.yaml. List shows the link as a plain entry, and Load
        // refuses the way through it.
        File.CreateSymbolicLink(folder["content/levels/loop"], "..");
        using var world = new TestWorld(
            Boot.Nothing, new HeadlessHost { DataFolder = folder.Path, ContentFolder = folder["content"] });

        Assert.Equal(["levels/01.yaml", "levels/loop"], ContentFiles.List("levels"));
        Assert.Null(ContentLibrary.Load("levels/loop/levels/loop/levels/01"));
    }

    private static void Make(string fault, TemporaryFolder folder, string content)
    {
        string thing = Path.Combine(content, "thing.yaml");
        switch (fault)
        {
            case "nested":
                File.WriteAllText(Path.Combine(content, "deep.yaml"), "a: " + new string('[', 100_000));
                break;
            case "nested formula":
                File.WriteAllText(Path.Combine(content, "deep.yaml"), $"position: \"$({new string('(', 100_000)}1\"\n");
                break;
            case "exponent":
                // Valid content: 2 * 1e9 + 0.25, with one exponent that has a sign and one that
                // has none.
                File.WriteAllText(thing, "params: { length: 2 }\nposition: [0, $(length * 1e9 + 2.5e-1), 0]\n");
                break;
            case "link out":
                // The target holds valid content, so its place beside the content folder is the
                // one thing wrong.
                File.WriteAllText(folder["outside.yaml"], "active: true\n");
                File.CreateSymbolicLink(thing, folder["outside.yaml"]);
                break;
            case "link loop":
                Directory.CreateDirectory(Path.Combine(content, "inner"));
                File.CreateSymbolicLink(Path.Combine(content, "inner/loop"), "..");
                break;
            case "link nowhere":
                File.CreateSymbolicLink(thing, "gone.yaml");
                break;
            case "folder":
                Directory.CreateDirectory(thing);
                break;
            case "pipe":
                // Opening a pipe that nobody writes to would block, so the check has to see what
                // it is before reading. The mode is 0644, and mkfifo returns 0 on success.
                Assert.Equal(0, MakePipe(thing, 0b110_100_100));
                break;
            case "font":
                Directory.CreateDirectory(Path.Combine(content, "fonts"));
                File.WriteAllBytes(Path.Combine(content, "fonts/broken.ttf"), new byte[4096]);
                break;
            case "sound":
                Directory.CreateDirectory(Path.Combine(content, "audio/clips"));
                // The bytes are the same on each run: i = 1 gives 7919 >> 3 = 989, cut to 221. An
                // Ogg file begins with 'OggS', these bytes with 0 and 221.
                File.WriteAllBytes(
                    Path.Combine(content, "audio/clips/noise.ogg"),
                    [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 >> 3))]);
                break;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
