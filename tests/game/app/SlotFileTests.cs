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

    [WorldFact]
    public void ASaveThatCannotBeWrittenIsLoggedAndLeavesTheOldBytes()
    {
        using var world = new TestWorld();
        using var data = new TemporaryFolder();
        byte[] old = SlotFormat.Save(new() { ["a"] = 1 });
        var fullDisk = new FullDisk(old.Length + 2);
        fullDisk.Write(old);

        new SlotFile("s0.dat", fullDisk).Write(SlotFormat.Save(new() { ["b"] = 2, ["c"] = 3 }));
        using var homeless = new CloudSlot(0, data.Path);
        homeless.SetInt("a", 1);

        Assert.Equal(old, fullDisk.ToArray());
        Assert.Equal(2, world.TakeErrors().Length);
        Assert.Equal(1, homeless.GetInt("a"));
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
