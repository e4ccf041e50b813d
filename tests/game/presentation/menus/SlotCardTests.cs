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

        Assert.Equal(
            ["Level 21", "Bosses 0/3", "Secrets 17/17", Text(1, "PlayTime/Text")],
            new[] { Text(3, "Level"), Text(3, "Bosses/Text"), Text(3, "Secrets/Text"), Text(3, "PlayTime/Text") });
        string[] lines = Text(3, "When").Split('\n');
        Assert.Equal(new string('é', 31) + "…", lines[0]);
        Assert.Equal(Text(1, "When").Split('\n')[1], lines[1]);
    }
}
