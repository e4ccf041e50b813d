/*
 * Starts the game on save folders that refuse writes or hold planted links, then checks what
 * reaches the log, the player and the disk. A test fills the folder first, launches through
 * Launched, wins a level or sets the progress, and calls Launcher.Shutdown before it takes the
 * final errors or reads the files, because quitting writes too. Snapshot and Protect serve to
 * compare a folder and to take its write permission away, and what Protect takes is given back in
 * a finally block.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Ostrevan.Playtest;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Shell;

/// <summary>A machine that will not keep what the game writes: it says so in the log, and plays on.</summary>
public sealed class HostileMachineTests
{
    [WorldTheory]
    [InlineData("a file in the folder's place")]
    [InlineData("a read-only folder")]
    [InlineData("a full disk")]
    [InlineData("folders in the files' place")]
    public void AWinThatCannotBeSavedIsLoggedAndNoSaveIsHarmed(string machine)
    {
        using var disk = machine == "a full disk" ? new FullDisk() : null;
        using var home = new TemporaryFolder();
        string data = disk?["data"] ?? home["data"];
        SavedGame.Write(data, 2);
        SavedGame.Write(data, 5, slot: 1);
        // Two slots hold games, and with none remembered the player would be asked to choose, so
        // the preferences name slot 0.
        File.WriteAllText(Path.Combine(data, Preferences.FileName), """{ "cloudSlotIndex": { "Int": 0 } }""");
        // The stored mode differs from the 2 that the launch link asks for, so the final mode
        // shows that the link took effect although it could not be saved.
        File.WriteAllText(Path.Combine(data, "AppConfig.json"), """{ "_cutScenesMode": 1 }""");
        var before = Snapshot(data);
        bool slotsStayWritable = machine is "folders in the files' place";
        switch (machine)
        {
            case "a file in the folder's place":
                // No save is left to compare, and Snapshot gives an empty result for a path that
                // is not a folder.
                before.Clear();
                Directory.Delete(data, recursive: true);
                File.WriteAllText(data, "not a folder");
                break;
            case "a read-only folder" when !OperatingSystem.IsWindows():
                Protect(data, true);
                break;
            case "a full disk":
                disk!.Fill();
                break;
            default:
                // A folder under a file's name makes writing that file fail, while the slot files
                // beside it can still be written.
                foreach (string file in new[] { Preferences.FileName, "AppConfig.json" })
                {
                    File.Delete(Path.Combine(data, file));
                    Directory.CreateDirectory(Path.Combine(data, file));
                }

                before.Remove(Preferences.FileName);
                before.Remove("AppConfig.json");
                break;
        }

        try
        {
            using var world = Launched.Shell(data, "mirthal://appconfig?json=%7B%22_cutScenesMode%22%3A2%7D");
            Play(world, Levels.Progress, coins: 1, runners: 30);
            Levels.LevelPassed();
            AppSettings.Cloud.Slot?.Flush();
            world.RunSeconds(1f);
            // Taken while the game still runs, since this is about what play keeps in memory,
            // whatever the disk did.
            var played = (AppConfig.Instance.CutScenesMode, Levels.Progress);

            // Quitting saves the preferences once more, in vain.
            Launcher.Shutdown();
            string[] errors = world.TakeErrors();
            // A win adds one to the progress: slot 0 starts at 2 and gives 3. With a file in the
            // folder's place no save can be read, so the game starts at 0 and gives 1.
            Assert.Equal((CutScenesMode.AlwaysPlay, machine == "a file in the folder's place" ? 1 : 3), played);
            // Logged errors are expected here, but an exception or a failed assertion would mean
            // that the failure was not handled.
            Assert.DoesNotContain(world.Logged, entry => entry.Kind is LogKind.Exception or LogKind.Assert);
            Assert.Contains(errors, error => error.StartsWith(
                slotsStayWritable ? "The configuration could not be saved" : "The game could not be saved to s0.dat"));
        }
        finally
        {
            // The world is disposed at the end of the try block, so the game is gone before the
            // folder becomes writable again. Without this step a failed assertion would leave a
            // folder that cannot be emptied.
            if (machine == "a read-only folder" && !OperatingSystem.IsWindows())
                Protect(data, false);
        }

        // Only the configuration's place is taken: the win is kept in the slot.
        if (slotsStayWritable)
        {
            Assert.Equal(3, SavedGame.Read(data)[LevelController.ProgressKey]);
            // The win rightly changed slot 0, so it leaves the comparison and slot 1 remains in
            // it.
            before.Remove("s0.dat");
            File.Delete(SavedGame.PathOf(data, 0));
        }

        var after = Snapshot(data);
        // Only the names in before are compared: a file that vanished counts as "" and fails,
        // while additional files are ignored.
        Assert.Equal(before, before.Keys.ToDictionary(file => file, file => after.GetValueOrDefault(file) ?? ""));
    }

    [WorldTheory]
    [InlineData("a read-only folder", "The game is not allowed to write to its save folder.")]
    [InlineData("a file in the folder's place", "The save folder is missing or cannot be used.")]
    public void TheFirstSaveThatFailsIsToldToThePlayerOnce(string machine, string cause)
    {
        using var home = new TemporaryFolder();
        string data = home["data"];
        SavedGame.Write(data, 2);
        if (machine == "a read-only folder" && !OperatingSystem.IsWindows())
            Protect(data, true);
        else
        {
            Directory.Delete(data, recursive: true);
            File.WriteAllText(data, "not a folder");
        }

        try
        {
            using var world = Launched.Game(data, "", EmptyLevels);
            var hand = new MenuHand(Inputs.Keyboard, () => world.Run());
            hand.Settle();
            // Setting the progress triggers a save, which fails and opens the SaveFailed menu on
            // the next run.
            Levels.Progress = 4;
            world.Run();
            Assert.Equal("SaveFailed", Menu.Top?.Entity.Name);
            Assert.Equal(cause, world.Find<Label>("Menus/SaveFailed/Card/Cause").Text);
            hand.Press("Continue");
            // A second failing save must leave the menus closed, yet the new progress still counts
            // in memory.
            Levels.Progress = 5;
            world.RunSeconds(1f);

            Assert.Null(Menu.Top);
            Assert.Equal(5, Levels.Progress);
            Launcher.Shutdown();
            Assert.All(world.TakeErrors(), error => Assert.Matches("^The (game|preferences) could not be saved",
                error));
        }
        finally
        {
            if (machine == "a read-only folder" && !OperatingSystem.IsWindows())
                Protect(data, false);
        }
    }

    /// <summary>A link planted at a name that a save could write first leads nowhere the game writes.</summary>
    [WorldFact]
    public void LinksAtTheNamesOfTemporaryFilesAreNeverFollowed()
    {
        using var home = new TemporaryFolder();
        string data = home["data"], outside = home["outside"];
        // Two stray bytes after a valid save make the file damaged, while the progress of 2 in
        // front of them can still be recovered.
        byte[] damaged = [.. SlotFormat.Save(new() { [LevelController.ProgressKey] = 2 }), 0xFF, 0x01];
        Directory.CreateDirectory(data);
        File.WriteAllBytes(SavedGame.PathOf(data, 0), damaged);
        File.WriteAllText(outside, "not the game's");
        string[] saved = ["s0.dat", "s0.dat" + SafeFile.DamagedSuffix, Preferences.FileName, "AppConfig.json"];
        // A save that opened its ".tmp" name without removing the link first would write into the
        // outside file.
        foreach (string file in saved)
            File.CreateSymbolicLink(Path.Combine(data, file + ".tmp"), outside);

        using (var world = Launched.Shell(data, "mirthal://appconfig?json=%7B%22_cutScenesMode%22%3A2%7D"))
        {
            Play(world, Levels.Progress, coins: 1, runners: 30);
            Levels.LevelPassed();
            world.RunSeconds(1f);
            Launcher.Shutdown();
        }

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // LinkTarget is null only for an ordinary file. Renaming a planted link into place would
        // keep outside intact but leave the save itself a link.
        Assert.All(saved, file => Assert.True(
            File.Exists(Path.Combine(data, file)) && new FileInfo(Path.Combine(data, file)).LinkTarget is null, file));
        // The damaged save is set aside byte for byte, and the new one holds the recovered 2 plus
        // the win.
        Assert.Equal(damaged, File.ReadAllBytes(SavedGame.PathOf(data, 0) + SafeFile.DamagedSuffix));
        Assert.Equal(3, SavedGame.Read(data)[LevelController.ProgressKey]);
        Assert.Contains("\"_cutScenesMode\": 2", File.ReadAllText(Path.Combine(data, "AppConfig.json")));
        Assert.Contains(CloudStore.SlotIndexKey, File.ReadAllText(Path.Combine(data, Preferences.FileName)));
    }

    /// <summary>
    /// Maps each file name to its bytes in hex, because strings compare by content where byte
    /// arrays would compare by reference. Unfinished ".tmp" files are left out.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) => Directory.Exists(folder)
        ? Directory.GetFiles(folder).Where(file => !file.EndsWith(".tmp"))
            .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(File.ReadAllBytes(file)))
        : [];

    /// <summary>Takes away the right to write, or gives it back. Root has every right, so there the files and the
    /// folder are made immutable as well.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void Protect(string folder, bool readOnly)
    {
        string[] paths = [.. Directory.GetFiles(folder), folder];
        bool root = Environment.UserName == "root";
        // An immutable file refuses a change of mode, so the flag is cleared before the modes are
        // restored and set only after they are reduced.
        if (root && !readOnly)
            Run("chattr", ["-i", .. paths]);
        var write = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        foreach (string path in paths)
        {
            var mode = File.GetUnixFileMode(path);
            // Mode 775 becomes 555 when protected and 755 when given back, since only the owner's
            // write bit returns.
            File.SetUnixFileMode(path, readOnly ? mode & ~write : mode | UnixFileMode.UserWrite);
        }

        if (root && readOnly)
            Run("chattr", ["+i", .. paths]);
        // Proves that the protection holds for this user; otherwise the tests would run on a
        // folder that is still writable.
        if (readOnly)
            Assert.ThrowsAny<UnauthorizedAccessException>(() => File.WriteAllText(Path.Combine(folder, "probe"), ""));
    }

    private static void Run(string program, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        // A non-zero exit code fails the test with the program's own error text.
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
    }
}
