/*
 * Pins down how a save slot's file is laid out, what survives damage to it, and what happens when
 * a save cannot go through. A test prepares the file, often from the bytes of SlotFormat.Save,
 * opens a CloudSlot or SlotFile on it and then saves, since a damaged original is put aside only
 * at that point. SavedGame.Read then checks the disk, apart from the slot's memory. Some tests use
 * Unix tools and device paths, so they need such a system.
 */
using System.Diagnostics;

namespace Ostrevan.Tests.Shell;

public sealed class SlotFileTests
{
    [Fact]
    public void RecordsHaveTheirExactBytesAndACutFileKeepsTheWholeOnes()
    {
        using var data = new TemporaryFolder();
        using (var slot = new CloudSlot(0, data["s0.dat"]))
        {
            slot.SetInt("i", 5);
            slot.SetString("s", "é");
            slot.SetFloat("f", 1f);
            slot.SetDateTime(new string('t', 200), new DateTime(3, DateTimeKind.Utc));
        }

        byte[] bytes = File.ReadAllBytes(data["s0.dat"]);
        // A record is a key with its length in front, a four-byte tag and the value, numbers with
        // the lowest byte first. The first three records take 10, 9 and 10 bytes; C8 01 is the
        // next key's length of 200, seven bits to a byte.
        Assert.Equal(
            "0169 02000000 05000000 0173 01000000 02C3A9 0166 03000000 0000803F C801".Replace(" ", ""),
            Convert.ToHexString(bytes[..31]));
        // The key's 200 letters fill bytes 31 to 230. The time's 3 ticks share eight bytes with
        // its kind, and the final 40 marks UTC.
        Assert.Equal("04000000" + "0300000000000040", Convert.ToHexString(bytes[231..]));

        // The float's value starts at byte 25, so this cut leaves one byte of it: the third record
        // is incomplete, and the two before it still load.
        File.WriteAllBytes(data["s0.dat"], bytes[..26]);
        using var cut = new CloudSlot(0, data["s0.dat"]);
        Assert.Equal((2, 5, "é"), (cut.Count, cut.GetInt("i"), cut.GetString("s")));
    }

    [Theory]
    [InlineData("a key's length", 2)]
    [InlineData("a tag", 2)]
    [InlineData("a time", 3)]
    public void RecordsAfterADamagedOneStillLoad_AndTheDamagedFileIsKeptAtTheFirstSave(string damage, int record)
    {
        using var data = new TemporaryFolder();
        var values = Enumerable.Range(0, 12).ToDictionary(i => $"LevelSettings.{i:000}", i => (object)$"{{\"n\":{i}}}");
        values["LevelSettings.003"] = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        byte[] bytes = SlotFormat.Save(values);
        int start = RecordStart(bytes, record);
        switch (damage)
        {
            case "a key's length":
                // The high bit of F0 draws the next byte, the key's 'L', into the length: 112 + 76
                // * 128 = 9840, far past the end of the file.
                bytes[start] = 0xF0;
                break;
            case "a tag":
                // The tag follows the length byte and the key; its low byte turns from the
                // string's 1 into 9, a kind that does not load.
                bytes[start + 1 + bytes[start]] = 9;
                break;
            default:
                // This is the top byte of the time's eight. With 7F there the ticks exceed what a
                // DateTime can hold.
                bytes[start + 1 + bytes[start] + 4 + 7] = 0x7F;
                break;
        }

        File.WriteAllBytes(data["s0.dat"], bytes);
        using (var slot = new CloudSlot(0, data["s0.dat"]))
        {
            Assert.Equal(11, slot.Count);
            Assert.False(slot.HasKey($"LevelSettings.{record:000}"));
            Assert.Equal("{\"n\":11}", slot.GetString("LevelSettings.011"));
            Assert.False(File.Exists(data["s0.dat.damaged"]));
            slot.SetInt("played", 1);
        }

        Assert.Equal(bytes, File.ReadAllBytes(data["s0.dat.damaged"]));
        Assert.Equal(12, SavedGame.Read(data.Path).Count);
    }

    /// <summary>A crash between a rewrite's write and its cut leaves the new records and zeros of any number.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(12)]
    public void TheZerosOfARewriteCutShortAreNoDamage(int zeros)
    {
        using var data = new TemporaryFolder();
        // Five zeros read as an empty key with tag 0, three are too few for that, and twelve make
        // two such records and a rest, so each count meets the reader differently.
        File.WriteAllBytes(data["s0.dat"], [.. SlotFormat.Save(new() { ["a"] = 1 }), .. new byte[zeros]]);
        using var slot = new CloudSlot(0, data["s0.dat"]);
        slot.SetInt("b", 2);

        Assert.Equal((2, false), (slot.Count, File.Exists(data["s0.dat.damaged"])));
    }

    [Fact]
    public void AValueOfTheWrongKindCountsAsAbsent_AndItsFileIsKeptOnce()
    {
        using var data = new TemporaryFolder();
        byte[] bytes = SlotFormat.Save(new() { [LevelController.ProgressKey] = "3", ["b"] = 1 });
        File.WriteAllBytes(data["s0.dat"], bytes);
        using var slot = new CloudSlot(0, data["s0.dat"]);

        // Progress is stored as a string, so GetInt falls back to the given -1, which cannot be
        // mistaken for the stored 3 or the 0 set below.
        Assert.Equal(-1, slot.GetInt(LevelController.ProgressKey, -1));
        slot.SetInt("b", 2);
        Assert.Equal(-1, slot.GetInt(LevelController.ProgressKey, -1));
        // A further save after the original was put aside: the kept copy must still hold the first
        // bytes, not those that the save before this one wrote.
        slot.SetInt(LevelController.ProgressKey, 0);

        Assert.Equal(bytes, File.ReadAllBytes(data["s0.dat.damaged"]));
        Assert.Equal(["s0.dat", "s0.dat.damaged", "s0.dat.lock"], Directory.GetFiles(data.Path).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("/dev/null")]
    [InlineData("a named pipe")]
    [InlineData("a file longer than the bound")]
    public async Task WhatIsNoSmallPlainFileIsNotRead_AndMovesAsideAtTheFirstSave(string what)
    {
        using var data = new TemporaryFolder();
        string path = data["s0.dat"];
        // The pad's record alone takes 1 + 3 + 4 + 1 + 60 = 69 bytes, past the bound of 64 used
        // below, though the records are well formed.
        byte[] longFile = SlotFormat.Save(new() { [LevelController.ProgressKey] = 3, ["pad"] = new string('x', 60) });
        switch (what)
        {
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "a file longer than the bound":
                File.WriteAllBytes(path, longFile);
                break;
            default:
                File.CreateSymbolicLink(path, what);
                break;
        }

        var values = new Dictionary<string, object>();
        // An endless device, or a pipe that nobody writes to, could hold up the opening for ever,
        // so it runs as a task and the test gives up after ten seconds.
        var opening = Task.Run(() => SlotFile.Open(path, values, maxLength: 64));
        using (var file = await opening.WaitAsync(TimeSpan.FromSeconds(10)))
        {
            Assert.Equal((0, true), (values.Count, file.IsDamaged));
            Assert.Null(file.Write(SlotFormat.Save(new() { ["a"] = 1 })));
        }

        Assert.Equal(new() { ["a"] = 1 }, SavedGame.Read(data.Path));
        Assert.Null(new FileInfo(path).LinkTarget);
        string kept = path + SafeFile.DamagedSuffix;
        // The link itself is moved, not what it leads to, so its target can still be read at the
        // new name.
        if (what.StartsWith('/'))
            Assert.Equal(what, new FileInfo(kept).LinkTarget);
        else if (what == "a file longer than the bound")
            Assert.Equal(longFile, File.ReadAllBytes(kept));
        else
            Assert.True(File.Exists(kept));
    }

    [Fact]
    public void ASaveWhoseFolderWasDeletedWritesItsFileAnew()
    {
        using var data = new TemporaryFolder();
        string folder = data["game"];
        using var slot = new CloudSlot(0, Path.Combine(folder, "s0.dat"));
        slot.SetInt(LevelController.ProgressKey, 3);

        // The slot stays open while its folder goes, so the save cannot rely on the folder or file
        // it made earlier. Further down only the file goes.
        Directory.Delete(folder, recursive: true);
        slot.SetInt(LevelController.ProgressKey, 7);
        Assert.Equal(7, SavedGame.Read(folder)[LevelController.ProgressKey]);

        File.Delete(SavedGame.PathOf(folder, 0));
        slot.SetInt(LevelController.ProgressKey, 8);
        Assert.Equal(8, SavedGame.Read(folder)[LevelController.ProgressKey]);
    }

    [WorldFact]
    public void ASaveThatDoesNotFitOnTheDiskIsLoggedAndLeavesTheOldBytes()
    {
        using var world = new TestWorld();
        using var disk = new FullDisk();
        SavedGame.Write(disk.Path, 3);
        byte[] old = File.ReadAllBytes(SavedGame.PathOf(disk.Path, 0));
        var faults = new List<SaveFault>();
        using var slot = new CloudSlot(0, SavedGame.PathOf(disk.Path, 0));
        slot.SaveFailed += faults.Add;
        disk.Fill();

        slot.SetInt(LevelController.ProgressKey, 4);
        using var elsewhere = new TemporaryFolder();
        // A folder sits where this slot's file should be, so its save fails for a reason other
        // than space. The value must still be readable from memory.
        using var homeless = new CloudSlot(0, Directory.CreateDirectory(elsewhere["s0.dat"]).FullName);
        homeless.SetInt("a", 1);

        Assert.Equal([SaveFault.DiskFull], faults);
        Assert.Equal(old, File.ReadAllBytes(SavedGame.PathOf(disk.Path, 0)));
        Assert.Equal(2, world.TakeErrors().Length);
        Assert.Equal(1, homeless.GetInt("a"));
        Assert.Equal(["filler", "s0.dat", "s0.dat.lock"], Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order());
        Assert.Equal(4, slot.GetInt(LevelController.ProgressKey));
    }

    /// <summary>
    /// What a sync tool, a copy of the folder or a restored backup does: the name leads to another file. The next save
    /// lands at the name, and reads back.
    /// </summary>
    [WorldTheory]
    [InlineData("a copy renamed over it", false)]
    [InlineData("an older backup renamed over it", true)]
    [InlineData("the folder moved away and a copy put in its place", false)]
    public void ASlotReplacedWhileTheGameRunsIsSavedAtItsPath(string replacement, bool isTold)
    {
        using var world = new TestWorld();
        using var data = new TemporaryFolder();
        string folder = data["game"], path = SavedGame.PathOf(folder, 0), moved = data["moved"];
        using (var slot = new CloudSlot(0, path))
        {
            slot.SetInt(LevelController.ProgressKey, 3);
            switch (replacement)
            {
                case "a copy renamed over it":
                    File.Copy(path, data["copy"]);
                    File.Move(data["copy"], path, overwrite: true);
                    break;
                case "an older backup renamed over it":
                    // The backup holds progress 1 where the slot last saved 3. The other two cases
                    // bring in an equal copy, which is why only this one must be logged.
                    SavedGame.Write(data["backup"], 1);
                    File.Move(SavedGame.PathOf(data["backup"], 0), path, overwrite: true);
                    break;
                default:
                    using (var copy = Process.Start("cp", ["-r", folder, data["copy"]]))
                        copy.WaitForExit();
                    Directory.Move(folder, moved);
                    Directory.Move(data["copy"], folder);
                    break;
            }

            slot.SetInt(LevelController.ProgressKey, 7);
        }

        Assert.Equal(7, SavedGame.Read(folder)[LevelController.ProgressKey]);
        using (var again = new CloudSlot(0, path))
            Assert.Equal(7, again.GetInt(LevelController.ProgressKey));
        // A save through the file opened before the move would land here and turn the 3 into 7.
        if (Directory.Exists(moved))
            Assert.Equal(3, SavedGame.Read(moved)[LevelController.ProgressKey]);
        Assert.Equal(isTold, world.Logged.Any(entry => entry.Message.Contains("s0.dat was replaced while the game ran")));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>The game's own saves and the killed holder's are told apart, and a lock never outlives its holder.</summary>
    [WorldFact]
    public void ASlotHeldByAnotherProcessSavesOnceThatProcessIsKilled()
    {
        using var world = new TestWorld();
        using var data = new TemporaryFolder();
        string path = data["s0.dat"], lockPath = path + SlotFile.LockSuffix;
        SavedGame.Write(data.Path, 3);
        // One process that takes the system's lock on the file, as another copy of the game does, and then waits.
        using var holder = new ChildProcess("perl", ["-MFcntl=:flock", "-e", """
            open(my $file, ">>", $ARGV[0]) or die $!; flock($file, LOCK_EX) or die $!; $| = 1; print "held\n"; sleep 600;
            """, lockPath]);
        // The child prints only once it has the lock, so its word is the signal to go on. 500
        // tries of 20 ms give it about ten seconds.
        for (int tries = 0; !holder.Output.Contains("held"); tries++)
        {
            Assert.True(tries < 500 && !holder.HasExited, holder.Errors);
            Thread.Sleep(20);
        }

        var faults = new List<SaveFault>();
        using var slot = new CloudSlot(0, path);
        slot.SaveFailed += faults.Add;
        slot.SetInt(LevelController.ProgressKey, 4);
        slot.SetInt(LevelController.ProgressKey, 5);
        Assert.Equal([SaveFault.SecondCopy, SaveFault.SecondCopy], faults);
        Assert.Equal(3, SavedGame.Read(data.Path)[LevelController.ProgressKey]);

        // What the holder saved before it was killed is merged in: the further progress of either is kept.
        SavedGame.Write(data.Path, 4, more: (SlotSummary.SecretCountKey, 5));
        holder.Kill();
        slot.SetInt(LevelController.ProgressKey, 6);
        Assert.Equal(2, faults.Count);
        var saved = SavedGame.Read(data.Path);
        // The new progress 6 beats the file's 4, while the secret count 5, which this slot did not
        // set, comes from the file into the slot's memory too.
        Assert.Equal((6, 5, 5), (saved[LevelController.ProgressKey], saved[SlotSummary.SecretCountKey],
            slot.GetInt(SlotSummary.SecretCountKey)));

        // Now this process holds it: another store on the same file is the second copy.
        using var second = new CloudSlot(0, path);
        second.SaveFailed += faults.Add;
        second.SetInt(LevelController.ProgressKey, 1);
        Assert.Equal(SaveFault.SecondCopy, faults[^1]);
        Assert.Equal(6, SavedGame.Read(data.Path)[LevelController.ProgressKey]);
        Assert.Equal(3, world.TakeErrors().Length);
    }

    /// <summary>
    /// Walks over the records before the wanted one and returns the offset where that one starts. A
    /// value that is no string is taken as eight bytes, which fits a time but not the four of an
    /// int or float, so the records walked over must hold strings or times. In the damage test
    /// record 0 takes 1 + 17 + 4 + 1 + 7 = 30 bytes, so record 2 starts at 60.
    /// </summary>
    private static int RecordStart(byte[] bytes, int record)
    {
        var reader = new BinaryReader(new MemoryStream(bytes));
        for (int i = 0; i < record; i++)
        {
            reader.ReadString();
            if (reader.ReadInt32() == SlotFormat.ValueType_String)
                reader.ReadString();
            else
                reader.ReadInt64();
        }

        return (int)reader.BaseStream.Position;
    }
}
