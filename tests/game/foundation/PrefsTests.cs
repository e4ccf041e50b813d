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
            store.SetString("part", """{"Best":9}""");
            Assert.Equal((1, true, ""), (store.GetInt("flag"), store.GetBool("none", true), store.GetString("none")));
            Assert.Equal("""{"Coins":3,"Best":0}""", store.GetString("record"));

            var record = store.GetObject<Record>("record")!;
            store.GetObjectOverwrite("part", record);
            Assert.Equal((3, 9), (record.Coins, record.Best));

            store.SetObject<Record>("record", null);
            Assert.False(store.HasKey("record"));
            Assert.Null(store.GetObject<Record>("record"));
        }

        Assert.Contains("flag", File.ReadAllText(Path.Combine(Application.DataFolder, Preferences.FileName)));
    }

    [Fact]
    public void ADictionaryStoreFlushesAfterTheChange_UnlessAskedToWait()
    {
        var store = new RecordingStore();
        store.SetInt("a", 1, flush: false);
        store.SetString("b", "x");
        Assert.Throws<InvalidCastException>(() => store.GetFloat("a"));
        store.DeleteAll();

        Assert.Equal(["{\n    a = \"1\"\n    b = \"x\"\n}", "{\n}"], store.Saved);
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
            if (IsDirty)
                Saved.Add(ToString());
            IsDirty = false;
        }
    }
}
