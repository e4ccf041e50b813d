/*
 * Checks how a limited-calls filter spends, stores and restores its calls, judged by the yes and
 * no notes that its allow and deny events leave in the graph. Filter builds the node with a fixed
 * guid, so its count lands under Key, and Holding fills small stores for the merge. Take hands
 * back the notes since the last Take, so its place among the Consume calls matters.
 */
using Ostrevan.Wiring;

namespace Ostrevan.Tests.Wiring;

public sealed class LimitedCallsFilterTests
{
    /// <summary>
    /// These are the digits of the _guid in Filter without the hyphens, so the two have to change
    /// together.
    /// </summary>
    private const string Key = "LimitedCallsFilter.3f2504e04f8941d39a0c0305e82c3301.callLeft";

    /// <summary>
    /// The filter allows one call here, so a second Consume is denied unless a timeout of 0 renews
    /// the count at once.
    /// </summary>
    [WorldTheory]
    [InlineData("NeverResetSelf", 360, "yes no", "no", "no")]
    [InlineData("ResetEveryPlay", 360, "yes no", "yes", "yes")]
    [InlineData("ResetAfterTimeout", 360, "yes no", "no", "no")]
    [InlineData("ResetAfterTimeout", 0, "yes yes", "yes", "yes")]
    public void TheCountComesBackAsItsModeSays(
        string mode, int timeout, string first, string restarted, string reloaded)
    {
        using var graph = Filter($"_resetMode: {mode}, _timeoutSeconds: {timeout}");
        var filter = graph.Node<LimitedCallsFilter>();
        filter.Consume();
        filter.Consume();
        Assert.Equal((first, 0), (graph.Take(), Persistence.Player.GetInt(Key, -1)));

        App.Instance.NotifyDidRestartFromPause();
        filter.Consume();
        Assert.Equal(restarted, graph.Take());
        // The copy has the same guid and therefore works on the same stored count.
        Lifetime.Instantiate(filter).Consume();
        Assert.Equal(reloaded, graph.Take());

        filter.Reset();
        Assert.False(Persistence.Player.HasKey(Key));
    }

    [WorldFact]
    public void ACountInTheSlotWaitsForTheSlotAndStaysInIt()
    {
        using var graph = Filter("_cloud: true");
        CloudStore.SlotReadyScheduler.ResetImmediate();
        var filter = Lifetime.Instantiate(graph.Node<LimitedCallsFilter>());
        filter.Consume();
        Assert.Equal("", graph.Take());

        AppSettings.Cloud.InitializeCurrentSlotAndApplyServerData();
        foreach (int slot in (int[])[0, 1, 1, 0])
        {
            AppSettings.Cloud.SlotIndex = slot;
            filter.Consume();
        }

        // The call made before the slot was ready runs once it is and spends slot 0, giving the
        // first yes; slot 1 then has a yes of its own.
        Assert.Equal("yes no yes no no", graph.Take());
    }

    [Theory]
    [InlineData(null, 2, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(3, 0, 0)]
    [InlineData(3, null, 3)]
    public void MergingKeepsTheFewerCalls(int? mine, int? theirs, int expected)
    {
        var master = Holding(mine);
        bool hasChanged = new LimitedCallsFilter.LimitedCallsFilterMerger().Merge(Key, master, Holding(theirs));
        // A null mine differs from any number, so taking over the other store's count is reported
        // as a change.
        Assert.Equal((expected, expected != mine), (master.GetInt(Key, -1), hasChanged));
    }

    private static DictionaryPrefsProvider Holding(int? count)
    {
        var store = new DictionaryPrefsProvider([]);
        if (count is not null)
            store.SetInt(Key, count.Value);
        return store;
    }

    private static Graph Filter(string fields) => new(
        $"- LimitedCallsFilter: {{ _guid: 3f2504e0-4f89-41d3-9a0c-0305e82c3301, {fields}, "
        + "_allowEvent: [Log.Note(yes)], _denyEvent: [Log.Note(no)] }", boot: Boot.Application);
}
