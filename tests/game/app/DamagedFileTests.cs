/*
 * Damages the game's files with seeded random numbers and checks that it copes. One test works on
 * a slot alone, 600 times: it opens the damaged file, reads, writes and closes it, then compares
 * the saved file and the copy of the damaged bytes with what SlotFormat can read. The other writes
 * a set of good files, spoils one of them or the link, then starts the game and plays a level.
 * Damage makes broken bytes, while the Wild methods make well-formed data with unusual values.
 */
using System.Text;
using static Ostrevan.Tests.Shell.Launched;

namespace Ostrevan.Tests.Shell;

/// <summary>Cut, bit-flipped and random files where the game keeps its saves, settings and links.</summary>
public sealed class DamagedFileTests
{
    /// <summary>Set to launch more damaged copies of each file than the few of a normal run.</summary>
    private const string CasesVariable = "MIRTHAL_DAMAGED_LAUNCHES";

    private static readonly byte[] GoodSlot = SlotFormat.Save(new()
    {
        [LevelController.ProgressKey] = 3,
        [CloudSlot.GenerationKey] = 2,
        [CloudSlot.TimeKey] = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        ["LevelSettings.000"] = """{"LevelStatus":2,"Saved":{"Playtime":9,"_collectableBitCount":3}}""",
        ["GameFloatEvent2.best"] = 5f,
    });

    /// <summary>
    /// Used by position: 0 is the preferences, 1 the app configuration, 2 and 3 the links. The é
    /// takes two bytes in UTF-8, so damage can split a character.
    /// </summary>
    private static readonly string[] GoodTexts =
    [
        """{ "cloudSlotIndex": { "Int": 0 }, "volume": { "Float": 0.5 }, "name": { "Text": "é" } }""",
        """{ "_verboseLog": false, "_startupMinimalProgress": 2, "_cutScenesMode": 1, "_startupTemplates": [] }""",
        "mirthal://appconfig?json=%7B%22_startupMinimalProgress%22%3A4%2C%22_cutScenesMode%22%3A2%7D",
        "mirthal://saveparadigm?slots=2",
    ];

    public static TheoryData<string, int> Launches()
    {
        // Unset or not a number gives 4, so a normal run has five files times four seeds, 20
        // launches.
        int cases = int.TryParse(Environment.GetEnvironmentVariable(CasesVariable), out int asked) ? asked : 4;
        var data = new TheoryData<string, int>();
        foreach (string file in new[] { "s0.dat", "s1.dat", Preferences.FileName, "AppConfig.json", "link" })
        {
            for (int seed = 0; seed < cases; seed++)
                data.Add(file, seed);
        }

        return data;
    }

    [Fact]
    public void ADamagedSlotLoadsItsWholeRecordsAndThenSavesSoundly_KeepingTheDamagedBytes()
    {
        var random = new Random(7);
        using var folder = new TemporaryFolder();
        string path = folder["s0.dat"], copy = path + SafeFile.DamagedSuffix;
        var good = WholeRecords(GoodSlot);
        for (int trial = 0; trial < 600; trial++)
        {
            byte[] damaged = Damage(GoodSlot, random);
            File.WriteAllBytes(path, damaged);
            // A copy left from the last trial would pass for this one's.
            File.Delete(copy);
            var readable = new Dictionary<string, object>();
            // Read without the slot, as the measure for the checks below: readable is what must
            // survive, and clean tells whether the bytes were undamaged.
            bool clean = SlotFormat.LoadWhatReads(readable, damaged);
            using (var slot = new CloudSlot(0, path))
            {
                // A flipped bit can leave a record whole but changed, so only records equal to a
                // good one are required.
                foreach (var (key, value) in WholeRecords(damaged).Where(record => good.Contains(record)))
                    Assert.True(slot.HasKey(key) && value.Equals(readable[key]), key);
                Assert.Equal(readable.Count, slot.Count);
                slot.GetInt(LevelController.ProgressKey);
                slot.GetFloat("GameFloatEvent2.best");
                slot.GetString("LevelSettings.000");
                slot.SetInt("played", trial);
            }

            // An absent key is no damage, but a value of another kind is: with a float under the
            // progress key the file may load cleanly, yet its bytes must be kept.
            bool wrongKind = readable.GetValueOrDefault(LevelController.ProgressKey) is not (null or int)
                || readable.GetValueOrDefault("GameFloatEvent2.best") is not (null or float)
                || readable.GetValueOrDefault("LevelSettings.000") is not (null or string);
            Assert.Equal(!clean || wrongKind, File.Exists(copy));
            if (File.Exists(copy))
                Assert.Equal(damaged, File.ReadAllBytes(copy));

            var saved = new Dictionary<string, object>();
            // The saved file must read cleanly and hold all that was readable, values of the wrong
            // kind included, plus the number set above.
            Assert.True(SlotFormat.LoadWhatReads(saved, File.ReadAllBytes(path)));
            readable["played"] = trial;
            Assert.Equal(readable.OrderBy(entry => entry.Key), saved.OrderBy(entry => entry.Key));
        }
    }

    [WorldTheory]
    [MemberData(nameof(Launches))]
    public void TheGameStartsAndPlaysAndTheOtherSlotsAreUntouched(string damagedFile, int seed)
    {
        using var data = new TemporaryFolder();
        // Uses the name's length and not its hash code, which differs between processes, so a case
        // repeats exactly. Seed 2 with link gives 66.
        var random = new Random(seed * 31 + damagedFile.Length);
        byte[] otherSlot = SlotFormat.Save(new() { [LevelController.ProgressKey] = 5, ["LevelSettings.004"] = "{}" });
        File.WriteAllBytes(data["s0.dat"], GoodSlot);
        File.WriteAllBytes(data["s1.dat"], otherSlot);
        File.WriteAllText(data[Preferences.FileName], GoodTexts[0]);
        File.WriteAllText(data["AppConfig.json"], GoodTexts[1]);
        string link = "";
        switch (damagedFile)
        {
            case "s0.dat":
                // Seeds 2, 5, 8 and so on get wild values, the others broken bytes.
                File.WriteAllBytes(data["s0.dat"], seed % 3 == 2 ? WildSlot(random) : Damage(GoodSlot, random));
                break;
            case "s1.dat":
                File.WriteAllBytes(data["s1.dat"], otherSlot = Damage(otherSlot, random));
                break;
            case "link":
                // Latin-1 maps each byte to one character, so whatever the damage yields can be
                // carried as text. Even seeds take the configuration link, odd ones the slot link.
                link = Encoding.Latin1.GetString(Damage(Encoding.Latin1.GetBytes(GoodTexts[2 + seed % 2]), random));
                break;
            case "AppConfig.json" when seed % 3 == 2:
                File.WriteAllText(data[damagedFile], WildConfig(random));
                break;
            default:
                string good = GoodTexts[damagedFile == Preferences.FileName ? 0 : 1];
                File.WriteAllBytes(data[damagedFile], Damage(Encoding.UTF8.GetBytes(good), random));
                break;
        }

        using var world = Launched.Shell(data.Path, link);
        // With a negative index no slot is chosen, so the first is taken before a level is played.
        if (AppSettings.Cloud.SlotIndex < 0)
            AppSettings.Cloud.SlotIndex = 0;
        // A wild slot can hold progress far outside the levels, so it is brought back to one
        // before the endless levels.
        int level = Math.Clamp(Levels.Progress, 0, LevelController.EndlessLevelStartIndex - 1);
        var score = Play(world, level, coins: 2, runners: 30);
        world.RunSeconds(1f);

        Assert.Contains($"levels/{level:00}", LoadedScenes);
        Assert.Equal((2, 30), (score.Collectables, score.CollectedRunners));
        // Errors may be logged about the damage; exceptions and failed asserts may not.
        Assert.DoesNotContain(world.Logged, entry => entry.Kind is LogKind.Exception or LogKind.Assert);
        world.TakeErrors();
        // A slot link may change this slot too, so its bytes are compared only in the other cases.
        if (damagedFile != "s1.dat" && !link.Contains("saveparadigm"))
            Assert.Equal(otherSlot, File.ReadAllBytes(data["s1.dat"]));
    }

    private static Dictionary<string, object> WholeRecords(byte[] bytes)
    {
        var values = new Dictionary<string, object>();
        try
        {
            // What Load put in before it threw is kept. An exception of a kind not listed below
            // escapes and fails the test.
            SlotFormat.Load(values, new MemoryStream(bytes));
        }
        catch (Exception exception) when (exception is IOException or FormatException or ArgumentException)
        {
        }

        return values;
    }

    /// <summary>Whole records whose values are of the right kind, but out of every range.</summary>
    private static byte[] WildSlot(Random random) => SlotFormat.Save(new()
    {
        [LevelController.ProgressKey] = Wild(random),
        [CloudSlot.GenerationKey] = Wild(random),
        [CloudSlot.TimeKey] = new DateTime(random.NextInt64(DateTime.MaxValue.Ticks)),
        [SlotSummary.LastPlayedKey] = Wild(random),
        ["LevelSettings.000"] = $$$"""{"LevelStatus":{{{Wild(random)}}},"Saved":{"_collectableBitCount":{{{Wild(random)}}}}}""",
        ["LevelSettings.001"] = $$$"""{"Saved":{"_bigCollectableArray":[{{{Wild(random)}}}],"Playtime":{{{Wild(random)}}}}}""",
    });

    private static string WildConfig(Random random) => $$"""
        { "_startupMinimalProgress": {{Wild(random)}}, "_cutScenesMode": {{Wild(random)}},
          "_startupTemplates": ["{{random.Next()}}", "", "levels/00"] }
        """;

    /// <summary>
    /// Gives -99 to -1, 22 to 999, or one of the two lowest or two highest ints; 0 to 21 never
    /// comes.
    /// </summary>
    private static int Wild(Random random) => random.Next(4) switch
    {
        0 => -random.Next(1, 100),
        1 => random.Next(22, 1000),
        2 => int.MinValue + random.Next(2),
        _ => int.MaxValue - random.Next(2),
    };

    /// <summary>Cut short, a few bits flipped, bytes spliced in, or nothing but noise.</summary>
    private static byte[] Damage(byte[] good, Random random)
    {
        // A copy, because GoodSlot is shared between trials and must stay good.
        byte[] bytes = [.. good];
        switch (random.Next(4))
        {
            case 0:
                return bytes[..random.Next(bytes.Length)];
            case 1:
                // One to eight flips; two on the same bit cancel, so the bytes can come out
                // unchanged.
                for (int flips = random.Next(1, 9); flips > 0 && bytes.Length > 0; flips--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 2:
                // The extra one lets the splice land after the last byte.
                int at = random.Next(bytes.Length + 1);
                byte[] splice = new byte[random.Next(1, 12)];
                random.NextBytes(splice);
                return [.. bytes[..at], .. splice, .. bytes[at..]];
            default:
                byte[] noise = new byte[random.Next(400)];
                random.NextBytes(noise);
                return noise;
        }
    }
}
