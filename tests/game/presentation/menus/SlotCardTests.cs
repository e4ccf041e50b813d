/*
 * Writes saved games with unusual summary values into a temporary folder, starts the game on them
 * and reads the text of the slot cards. Slots are written by index from 0 and read from cards
 * numbered from 1. The "When" label holds the device name on its first line and the time of the
 * last play on its second, so both tests split it at the line break.
 */
using Ostrevan.Playtest;
using Ostrevan.Tests.Shell;

namespace Ostrevan.Tests.Presentation;

public sealed class SlotCardTests
{
    /// <summary>Numbers that no game writes, from a damaged or foreign file, beside a slot that holds zeros.</summary>
    [WorldFact]
    public void ACardShowsDamagedNumbersClampedAndALongDeviceNameCut()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, 1, 0, (SlotSummary.DeviceNameKey, "Desk"));
        SavedGame.Write(data.Path, 7, 2,
            (SlotSummary.LevelKey, 99_999), (SlotSummary.BossCountKey, -1), (SlotSummary.SecretCountKey, 40),
            (SlotSummary.PlayTimeKey, int.MinValue), (SlotSummary.LastPlayedKey, -5),
            (SlotSummary.DeviceNameKey, new string('é', 100_000) + "\n2"));
        using var world = Launched.Game(data.Path);
        var hand = new MenuHand(Inputs.Keyboard, () => world.Run());
        string Text(int slot, string path) =>
            world.Find<Label>($"Menus/Slots/Card/List/Slot{slot}/Summary/{path}").Text;
        hand.Settle();

        // Values are brought into range: 99,999 becomes level 21, -1 bosses become 0 and 40
        // secrets become 17. A negative play time reads like the one in slot 1, where none was
        // written.
        Assert.Equal(
            ["Level 21", "Bosses 0/3", "Secrets 17/17", Text(1, "PlayTime/Text")],
            new[] { Text(3, "Level"), Text(3, "Bosses/Text"), Text(3, "Secrets/Text"), Text(3, "PlayTime/Text") });
        string[] lines = Text(3, "When").Split('\n');
        // The name is cut to 31 characters and an ellipsis, 32 in all. The line break near its end
        // is cut off with the rest, so the second line is still the time.
        Assert.Equal(new string('é', 31) + "…", lines[0]);
        Assert.Equal(Text(1, "When").Split('\n')[1], lines[1]);
    }

    /// <summary>Marks and overrides that would turn the text around, and a time that no 32-bit number holds.</summary>
    [WorldFact]
    public void ACardShowsADeviceNameWithoutItsDirectionMarksAndATimeFrom2038On()
    {
        using var data = new TemporaryFolder();
        string[] marks = ["\u202A", "\u202B", "\u202C", "\u202D", "\u202E", "\u2066", "\u2067", "\u2068", "\u2069",
            "\u200E", "\u200F", "\u061C"];
        // The time is int.MaxValue + 10 seconds after the epoch, in January 2038 in whatever time
        // zone it is shown.
        SavedGame.Write(data.Path, 1, 0, (SlotSummary.DeviceNameKey, "Desk" + string.Concat(marks) + "2"),
            (SlotSummary.LastPlayedKey, DateTime.UnixEpoch.AddSeconds(2_147_483_657L)));
        SavedGame.Write(data.Path, 2, 1);
        using var world = Launched.Game(data.Path);
        new MenuHand(Inputs.Keyboard, () => world.Run()).Settle();

        string[] lines = world.Find<Label>("Menus/Slots/Card/List/Slot1/Summary/When").Text.Split('\n');
        // Each of the 12 marks turns into one space; none is simply removed.
        Assert.Equal("Desk" + new string(' ', marks.Length) + "2", lines[0]);
        Assert.Contains("2038", lines[1]);
    }
}
