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
        Assert.Equal(
            "0169 02000000 05000000 0173 01000000 02C3A9 0166 03000000 0000803F C801".Replace(" ", ""),
            Convert.ToHexString(bytes[..31]));
        Assert.Equal("04000000" + "0300000000000040", Convert.ToHexString(bytes[231..]));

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
                bytes[start] = 0xF0;
                break;
            case "a tag":
                bytes[start + 1 + bytes[start]] = 9;
                break;
            default:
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

    [Fact]
    public void AValueOfTheWrongKindCountsAsAbsent_AndItsFileIsKeptOnce()
    {
        using var data = new TemporaryFolder();
        byte[] bytes = SlotFormat.Save(new() { [LevelController.ProgressKey] = "3", ["b"] = 1 });
        File.WriteAllBytes(data["s0.dat"], bytes);
        using var slot = new CloudSlot(0, data["s0.dat"]);

        Assert.Equal(-1, slot.GetInt(LevelController.ProgressKey, -1));
        slot.SetInt("b", 2);
        Assert.Equal(-1, slot.GetInt(LevelController.ProgressKey, -1));
        slot.SetInt(LevelController.ProgressKey, 0);

        Assert.Equal(bytes, File.ReadAllBytes(data["s0.dat.damaged"]));
        Assert.Equal(["s0.dat", "s0.dat.damaged"], Directory.GetFiles(data.Path).Select(Path.GetFileName).Order());
    }

    [WorldFact]
    public void ASaveThatCannotBeWrittenIsLoggedAndLeavesTheOldBytes()
    {
        using var world = new TestWorld();
        using var data = new TemporaryFolder();
        byte[] old = SlotFormat.Save(new() { ["a"] = 1 });
        var fullDisk = new FullDisk(old.Length + 2);
        fullDisk.Write(old);

        File.WriteAllBytes(data["s0.dat"], old);
        var fault = new SlotFile(data["s0.dat"], fullDisk).Write(SlotFormat.Save(new() { ["b"] = 2, ["c"] = 3 }));
        using var homeless = new CloudSlot(0, data.Path);
        homeless.SetInt("a", 1);

        Assert.Equal(old, fullDisk.ToArray());
        Assert.Equal(SaveFault.Other, fault);
        Assert.Equal(2, world.TakeErrors().Length);
        Assert.Equal(1, homeless.GetInt("a"));
    }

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

    private sealed class FullDisk(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            int fits = Math.Min(count, room - (int)Position);
            base.Write(buffer, offset, fits);
            if (fits < count)
                throw new IOException("No space left on device");
        }
    }
}
