/*
 * Tests the key-value stores behind the preferences: the player's store, the in-memory dictionary
 * store, a cloud slot and stores derived from the dictionary one. The tests write through the
 * typed setters and read back through other getters, which shows how a value is really kept. They
 * also cover when a change is flushed, what a read of the wrong kind gives, and whether a derived
 * class can replace how bools and objects are handled.
 */
namespace Ostrevan.Tests.Foundation;

public sealed class PrefsTests
{
    [WorldFact]
    public void BothStoresKeepBoolsAsInts_AndObjectsAsJson()
    {
        using var world = new TestWorld();
        foreach (var store in new[] { Persistence.Player, new DictionaryPrefsProvider() })
        {
            store.SetBool("flag", true);
            store.SetObject("record", new Record { Coins = 3 });
            // Leaves Coins out, so the overwrite below must take Best from here and keep the 3
            // already in the object. Resetting missing fields would give 0.
            store.SetString("part", """{"Best":9}""");
            Assert.Equal((1, true, ""), (store.GetInt("flag"), store.GetBool("none", true), store.GetString("none")));
            Assert.Equal("""{"Coins":3,"Best":0}""", store.GetString("record"));

            var record = store.GetObject<Record>("record")!;
            store.GetObjectOverwrite("part", record);
            Assert.Equal((3, 9), (record.Coins, record.Best));

            // Storing null removes the key instead of writing a JSON null.
            store.SetObject<Record>("record", null);
            Assert.False(store.HasKey("record"));
            Assert.Null(store.GetObject<Record>("record"));
        }

        // Read while the world is still alive, so the player's store must have reached the disk by
        // its own flushes. The flag is still there because only the record was deleted.
        Assert.Contains("flag", File.ReadAllText(Path.Combine(Application.DataFolder, Preferences.FileName)));
    }

    [Fact]
    public void ADictionaryStoreFlushesAfterTheChange_UnlessAskedToWait()
    {
        var store = new RecordingStore();
        // Saves nothing by itself; the next write flushes both entries together. That makes two
        // saves in all, the second one from DeleteAll with an empty store.
        store.SetInt("a", 1, flush: false);
        store.SetString("b", "x");
        Assert.Throws<InvalidCastException>(() => store.GetFloat("a"));
        store.DeleteAll();

        Assert.Equal(["{\n    a = \"1\"\n    b = \"x\"\n}", "{\n}"], store.Saved);
    }

    [Fact]
    public void AKeyReadAsAnotherKindFailsInMemory_AndCountsAsAbsentInASlot()
    {
        using var folder = new TemporaryFolder();
        // Using declarations are disposed in reverse order, so the slot is disposed before the
        // folder that holds its file.
        using var slot = new CloudSlot(0, folder["s0.dat"]);
        foreach (var store in new DictionaryPrefsProvider[] { new(), slot })
        {
            store.SetInt("number", 4);
            store.SetString("text", "4");
            store.SetFloat("real", 4f);
            if (store is CloudSlot)
            {
                Assert.Equal(
                    (7, 7f, "none"),
                    (store.GetInt("text", 7), store.GetFloat("number", 7f), store.GetString("real", "none")));
            }
            else
            {
                Assert.Throws<InvalidCastException>(() => store.GetInt("text", 7));
                Assert.Throws<InvalidCastException>(() => store.GetBool("real"));
                // A string read of a number does not throw like the others, but gives null and
                // ignores the default. The slot returns the caller's default in all such cases.
                Assert.Null(store.GetString("number", "none"));
            }

            Assert.Null(store.GetObject<Record>("number"));
            Assert.Equal("none", store.GetString("absent", "none"));
        }
    }

    [Fact]
    public void ADerivedStoreTakesOverBoolsAndObjects()
    {
        IPrefsProvider store = new InvertingStore();
        store.SetBool("flag", true);
        store.SetObject("record", new Record { Coins = 2 });
        // The int shows the raw value: true was stored inverted as 0, and GetBool turns it back.
        Assert.Equal((0, true), (store.GetInt("flag"), store.GetBool("flag")));
        Assert.Equal(0, store.GetObject<Record>("record")!.Coins);
        var record = new Record { Coins = 5 };
        store.GetObjectOverwrite("record", record);
        Assert.Equal((0, 0), (record.Coins, record.Best));
    }

    private sealed class Record
    {
        public int Coins;
        public int Best;
    }

    private sealed class RecordingStore : DictionaryPrefsProvider
    {
        public List<string> Saved { get; } = [];

        public override void Flush()
        {
            // Records a save only if something changed since the last one, so Saved counts real
            // writes and not calls to Flush.
            if (IsDirty)
                Saved.Add(ToString());
            IsDirty = false;
        }
    }

    /// <summary>Stores bools the other way round and keeps no object's fields.</summary>
    private sealed class InvertingStore : DictionaryPrefsProvider
    {
        /// <summary>
        /// The default is inverted on the way in because the result is inverted on the way out;
        /// otherwise a missing key would return the opposite of what the caller asked for.
        /// </summary>
        public override bool GetBool(string key, bool defaultValue = false) => !base.GetBool(key, !defaultValue);

        public override void SetBool(string key, bool value, bool flush = true) => base.SetBool(key, !value, flush);

        public override T? GetObject<T>(string key) where T : default => base.GetObject<T>(key + ".kept");

        public override void GetObjectOverwrite<T>(string key, T objectToOverwrite) =>
            base.GetObjectOverwrite(key + ".kept", objectToOverwrite);

        public override void SetObject<T>(string key, T? value, bool flush = true) where T : default
        {
            base.SetObject(key, value, flush);
            // Reads of objects go to this second key, so they yield zero Coins whatever was
            // stored. A read that bypassed the overrides would find the real record under the
            // plain key and show its 2 coins.
            SetString(key + ".kept", """{"Coins":0}""", flush);
        }
    }
}
