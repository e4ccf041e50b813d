/*
 * Sets a save slot against a fake platform that keeps a copy of it in memory, and checks what
 * ApplyServerData makes of the two. The slot tests write a slot file, set the copy's values,
 * apply, and then look at the slot and what was stored. The result of the call tells whether the
 * slot took anything from the copy. The last test runs the game's shell on the same fake.
 */
using Values = System.Collections.Generic.Dictionary<string, object>;

namespace Ostrevan.Tests.Shell;

public sealed class CloudCopyTests : IDisposable
{
    private const string Progress = LevelController.ProgressKey;
    private static readonly DateTime Noon = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly TemporaryFolder _data = new();
    private readonly Cloud _cloud = new();

    /// <summary>
    /// xunit makes a new instance for each case, so each has its own folder and its own cloud,
    /// installed before a slot is opened.
    /// </summary>
    public CloudCopyTests() => OstrevanNative.Plugin = _cloud;

    public void Dispose() => _data.Dispose();

    [WorldTheory]
    [InlineData(1, 0, 7, false, 7)] // a later copy replaces the slot
    [InlineData(-1, 1, 9, true, 9)] // an earlier one takes the slot's progress
    [InlineData(0, 2, 7, false, 7)] // at the same time the higher generation wins
    [InlineData(0, 0, 9, true, 9)]
    [InlineData(0, 1, 9, true, 7)] // and equals are merged into the slot
    public void TimeAndThenGenerationDecideWhichSideWins(
        int hoursLater, int copyGeneration, int slotProgress, bool keepsOwnKeys, int copyProgress)
    {
        // The slot stands at noon, generation 1, with progress 9, and the copy has 7. League
        // exists only in the slot, so its absence afterwards shows that the slot was replaced.
        using var slot = Slot(new() { [Progress] = 9, [CloudSlot.GenerationKey] = 1, ["League"] = "" });
        (_cloud.Copy, _cloud.Time) =
            (new() { [Progress] = 7, [CloudSlot.GenerationKey] = copyGeneration }, Noon.AddHours(hoursLater));

        Assert.Equal(!keepsOwnKeys, slot.ApplyServerData());

        Assert.Equal((slotProgress, keepsOwnKeys), (slot.GetInt(Progress), slot.HasKey("League")));
        Assert.Equal(slotProgress, SavedGame.Read(_data.Path)[Progress]);
        // A losing copy is overwritten with 9 during the call, but after a merge it still holds 7.
        Assert.Equal(copyProgress, _cloud.Copy[Progress]);
    }

    [WorldFact]
    public void EqualCopiesMergeKeyByKeyAndAnAbsentSideNeverWins()
    {
        using var slot = Slot(new()
        {
            ["LevelSettings.001"] = """{"LevelStatus":2,"Saved":{"Playtime":9}}""",
            ["GameFloatEvent2.best"] = 5f,
            ["GameFloatEvent2.lap"] = 5f,
            [SlotSummary.DeviceNameKey] = "here",
        });
        // Neither side names a generation and both times are noon, so the two are merged.
        _cloud.Copy = new()
        {
            ["LevelSettings.001"] =
                """{"LevelStatus":1,"Saved":{"_bigCollectableCount":1,"_bigCollectableBitCount":2,"_bigCollectableArray":[2]}}""",
            ["GameFloatEvent1.depth"] = -3f,
            ["GameFloatEvent2.lap"] = 4f,
            [SlotSummary.DeviceNameKey] = "there",
            [SlotSummary.LastPlayedKey] = 10,
        };

        Assert.True(slot.ApplyServerData());

        // The record is merged field by field: the higher status, 2, and the play time come from
        // the slot, the big collectable from the copy.
        var record = slot.GetObject<LevelSettingsPersistent>("LevelSettings.001")!;
        Assert.Equal(
            (LevelStatus.Finished, 9, true),
            (record.LevelStatus, record.Saved.Playtime, record.Saved.GetBigCollectableStatus(1)));
        // Both sides have a lap, and the lower, 4, is kept. The best and the depth are on one side
        // only and stay as they are, so a missing value does not count as 0.
        Assert.Equal(
            [5f, 4f, -3f], new[] { "2.best", "2.lap", "1.depth" }.Select(key => slot.GetFloat("GameFloatEvent" + key)));
        Assert.Equal("there", slot.GetString(SlotSummary.DeviceNameKey));
    }

    /// <summary>
    /// A play from 2038 on is kept as a date-time, an earlier one as the 32-bit number that every build reads; either
    /// compares as the instant it is.
    /// </summary>
    [WorldTheory]
    [InlineData(2_000_000_000L, 2_147_483_657L, true)]
    [InlineData(2_147_483_657L, 2_000_000_000L, false)]
    [InlineData(2_147_483_657L, 4_102_444_800L, true)]
    [InlineData(4_102_444_800L, 2_147_483_657L, false)]
    public void TheLaterPlayWinsAlsoFrom2038On(long slotPlayed, long copyPlayed, bool copyWins)
    {
        const string played = SlotSummary.LastPlayedKey, device = SlotSummary.DeviceNameKey;
        using var slot = Slot(new() { [device] = "here" });
        slot.SetUnixTime(played, slotPlayed);
        _cloud.Copy = new() { [device] = "there", [played] = Stored(copyPlayed) };

        Assert.Equal(copyWins, slot.ApplyServerData());

        long later = Math.Max(slotPlayed, copyPlayed);
        Assert.Equal((later, copyWins ? "there" : "here"), (slot.GetUnixTime(played), slot.GetString(device)));
        Assert.Equal(Stored(later), SavedGame.Read(_data.Path)[played]);
        // Read again from the file under index 1, for which the cloud has no copy, so the time
        // must come from disk.
        using var reopened = new CloudSlot(1, _data["s0.dat"]);
        Assert.Equal(later, reopened.GetUnixTime(played));
        Assert.Equal(later, SlotSummary.LastPlayed(reopened));
    }

    /// <summary>
    /// int.MaxValue is 2,147,483,647, so 2,000,000,000 stays a number, while 2,147,483,657, ten
    /// seconds past the limit, becomes a date-time.
    /// </summary>
    private static object Stored(long seconds) =>
        seconds <= int.MaxValue ? (int)seconds : DateTime.UnixEpoch.AddSeconds(seconds);

    [WorldFact]
    public void AnEmptiedSlotReplacesItsCopyAndTheResetLinkThenClosesTheGame()
    {
        _cloud.Copy = new() { [Progress] = 7 };
        using var world = Launched.Shell(_data.Path);
        Assert.Equal(7, Launched.Levels.Progress);

        // The copy is emptied within this call, while the game closes only in the frames after it.
        Application.ReportDeepLink("mirthal://saveparadigm?slots=1,1");
        Assert.False(_cloud.Copy.ContainsKey(Progress));
        Assert.Equal(0, _cloud.Terminations);
        world.Run(2);

        Assert.Equal(1, _cloud.Terminations);
    }

    private CloudSlot Slot(Values values)
    {
        values[CloudSlot.TimeKey] = Noon;
        File.WriteAllBytes(_data["s0.dat"], SlotFormat.Save(values));
        return new CloudSlot(0, _data["s0.dat"]);
    }

    /// <summary>A platform that holds a copy of the first slot.</summary>
    private sealed class Cloud : OstrevanNative.Backend
    {
        public Values Copy { get; set; } = [];

        public DateTime Time { get; set; } = Noon;

        public int Terminations { get; private set; }

        public override Stream? ReadSlot(int slotIndex, out DateTime time)
        {
            time = Time;
            return slotIndex == 0 ? new MemoryStream(SlotFormat.Save(Copy)) : null;
        }

        public override void WriteSlot(int slotIndex, byte[] data, int dataSize)
        {
            // Only the first dataSize bytes are read, as the buffer may be longer. Success is
            // reported before the call returns.
            SlotFormat.Load(Copy, new MemoryStream(data, 0, dataSize));
            ReportSlotWritten(slotIndex, true);
        }

        /// <summary>
        /// Counts the request instead of ending the process, which would stop the tests.
        /// </summary>
        public override void Terminate(int exitCode) => Terminations++;
    }
}
