/*
 * Checks how a JSON config picks its source, applies new text and saves it, using a small config
 * class. A shipped copy comes with the world and a user copy may lie in the data folder. The first
 * use of Tuning.Instance loads one of them, so the tests write the user file before that.
 */
using System.Text.Json;

namespace Ostrevan.Tests.Foundation;

public sealed class AppJsonConfigTests
{
    private const string FileName = AppJsonConfig.AppConfigFileName;

    private static readonly (string, string) Shipped = (FileName, """{"_loud": true, "_lives": 5}""");

    /// <summary>
    /// A user copy is not merged with the shipped one: without _loud it gives the class default
    /// false, not the shipped true. Text that is cut off or has one value of the wrong type is
    /// refused as a whole, so the valid 7 is lost too. A leading byte order mark is accepted.
    /// </summary>
    [WorldTheory]
    [InlineData(null, true, 5, false)]
    [InlineData("""{"_lives": 7}""", false, 7, false)]
    [InlineData("""{"_lives": 7, "_lo""", true, 5, true)]
    [InlineData("""{"_lives": 7, "_loud": "very"}""", true, 5, true)]
    [InlineData("\uFEFF{\"_lives\": 7}", false, 7, false)]
    public void AReadableUserCopyReplacesTheShippedOne(string? userCopy, bool loud, int lives, bool warns)
    {
        using var world = new TestWorld(Boot.Nothing, null, Shipped);
        if (userCopy is not null)
            File.WriteAllText(Path.Combine(Application.DataFolder, FileName), userCopy);

        Assert.Equal((loud, lives), (Tuning.Instance.GetBool(nameof(Tuning.Loud)), Tuning.Instance.Lives));
        Assert.Equal(warns, world.Logged.Any(entry => entry.Kind == LogKind.Warning));
    }

    [WorldFact]
    public void AppliedTextIsSavedWithEveryField_AndBadTextChangesNothing()
    {
        using var world = new TestWorld(Boot.Nothing, null, Shipped);
        var config = Tuning.Instance;

        // _lives is valid and comes before the bad _loud, so applying field by field would leave 1
        // behind.
        Assert.ThrowsAny<JsonException>(() => config.ApplyJson("""{"_lives": 1, "_loud": []}"""));
        Assert.Equal((5, false), (config.Lives, File.Exists(config.UserConfigPath)));

        config.ApplyJson("""{"_lives": 2}""");
        // _loud was not in the applied text; its value comes from the shipped copy.
        Assert.Equal("{\n    \"_loud\": true,\n    \"_lives\": 2\n}", File.ReadAllText(config.UserConfigPath));
    }

    /// <summary>
    /// The first text is cut off. The second is valid JSON but longer than the limit of 32 set
    /// below, and is treated the same.
    /// </summary>
    [WorldTheory]
    [InlineData("""{"_lives": 7, "_lo""")]
    [InlineData("""{"_lives": 7,              "_loud": true}""")]
    public void AnUnreadableUserCopyIsKeptAsideBeforeTheFirstSave(string userCopy)
    {
        using var world = new TestWorld(Boot.Nothing, null, Shipped);
        AppJsonConfig.MaxFileLength = 32;
        string path = Path.Combine(Application.DataFolder, FileName);
        File.WriteAllText(path, userCopy);
        File.WriteAllText(path + ".damaged", "older");
        var config = Tuning.Instance;

        // Loading leaves the bad file in place; the first save sets it aside. The name .damaged is
        // taken, so a number is added and the older file survives.
        Assert.Equal((5, userCopy), (config.Lives, File.ReadAllText(path)));
        config.ApplyJson("""{"_lives": 2}""");

        Assert.Equal(("older", userCopy), (File.ReadAllText(path + ".damaged"), File.ReadAllText(path + ".damaged.2")));
        Assert.Contains("\"_lives\": 2", File.ReadAllText(path));
        config.ApplyJson("""{"_lives": 3}""");
        // The user copy is now one that was saved here, so nothing more is set aside.
        Assert.False(File.Exists(path + ".damaged.3"));
    }

    [WorldFact]
    public void ASecondInstanceIsDestroyed()
    {
        using var world = new TestWorld(Boot.Nothing);
        var first = Tuning.Instance;

        Assert.True(DataAsset.Create<Tuning>().IsDestroyed);
        Assert.Same(first, Tuning.Instance);
        Assert.StartsWith("Tuning: Instance already exist", Assert.Single(world.TakeErrors()));
    }

    private sealed class Tuning : AppJsonConfig<Tuning>
    {
        [Serialized] private bool _loud;
        /// <summary>
        /// The 3 differs from the values asserted above, so it would show if no file had been read.
        /// </summary>
        [Serialized] private int _lives = 3;

        public bool Loud => _loud;

        public int Lives => _lives;
    }
}
