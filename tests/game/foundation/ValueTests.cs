/*
 * Checks the small value types that content files are written with, and the random helpers that
 * draw from them. One test loads a scene whose ValueHolder fields use the short notations, copies
 * the holder and looks at the copy, so a value has to pass through both loading and copying. The
 * others build their values directly and need no scene. Random results are judged by the set of
 * outcomes over many draws, or by rounded proportions, so no test depends on a seed.
 */
using Ostrevan.AssetPicking;

namespace Ostrevan.Tests.Foundation;

public sealed class ValueTests
{
    /// <summary>
    /// As bytes this is 01 to 10 (hex) in rising order, since a Guid prints its first three groups
    /// with the low byte first. Read as two little-endian longs it gives the numbers expected
    /// below.
    /// </summary>
    private const string GuidText = "04030201-0605-0807-090a-0b0c0d0e0f10";

    [WorldFact]
    public void ShortNotationsLoad_AndSurviveACopy()
    {
        // The two dollar signs leave single braces to the YAML; just the doubled braces are filled
        // in from C#.
        using var world = TestWorld.WithScene($$"""
            A:
              components:
                - ValueHolder:
                    Times: [0.5, { Frames: 3 }, { Units: Seconds, Seconds: 2 }]
                    Ranges: [[1, 6], 4, { _left: 2, _right: 3 }]
                    Id: {{GuidText}}
                    Scene: scenes/intro
                    Names: { _data: [a, b, a] }
                    Table: { _data: [{ Value: 1, Weight: 1 }, { Value: 2 }, { Value: 3, Weight: 3 }] }
            """);

        var copy = Lifetime.Instantiate(world.Find<ValueHolder>("A"));
        // The weights are worked out on the copy, before Table.Value is asked for anything.
        copy.Table.CalculateWeights();

        Assert.Equal([new(0.5f), new(3), new(2f)], copy.Times);
        Assert.Equal([new(1, 6), new(4, 4), new(2, 3)], copy.Ranges);
        Assert.Equal((0x0807060504030201, 0x100f0e0d0c0b0a09), (copy.Id.Long1, copy.Id.Long2));
        Assert.Equal((GuidText, "scenes/intro"), (copy.Id.ToString(), copy.Scene.Path));
        Assert.Equal(["a", "b"], copy.Names.Set.Order());
        // The weights are 1, none and 3. A draw of 1 still belongs to the first entry, 1.5 passes
        // over the weightless 2 and lands on 3, and 5, beyond the sum of 4, gives the last entry.
        Assert.Equal([1, 1, 3, 3], new[] { 0f, 1f, 1.5f, 5f }.Select(copy.Table.Value));
    }

    /// <summary>
    /// Half frames round to the even number, so 2.5 gives 2 and 3.5 gives 4. NaN seconds must end
    /// at the first call, or a count down would go on for good.
    /// </summary>
    [Theory]
    [InlineData(TimeUnits.Frames, 2.5f, 2)]
    [InlineData(TimeUnits.Frames, 3.5f, 4)]
    [InlineData(TimeUnits.Seconds, 0.75f, 3)]
    [InlineData(TimeUnits.Seconds, float.NaN, 1)]
    public void ACountDownLastsItsFramesOrSeconds(TimeUnits units, float time, int expectedTicks)
    {
        var left = new MultiTime(units, time);
        // Starts at 1 because the call that returns false is a tick too: 0.75 s in steps of 0.25
        // gives true, true, false, which makes 3.
        int ticks = 1;
        while (left.CountDown(0.25f))
            ticks++;

        Assert.Equal(expectedTicks, ticks);
    }

    [WorldFact]
    public void DrawsCoverTheirWholeRange_AndNothingElse()
    {
        Assert.Equal([1, 2, 3], Outcomes(() => new RangeInt(1, 3).Random));
        // The upper bound is exclusive, and an exception outside the range, such as 3 in the next
        // line, takes nothing away.
        Assert.Equal([0, 2], Outcomes(() => RandomTools.RandomExcept(0, 3, 1)));
        Assert.Equal([0, 1, 2], Outcomes(() => RandomTools.RandomExcept(0, 3, 3)));
        Assert.Equal(
            ["ab", "ac", "ba", "bc", "ca", "cb"], Outcomes(() => new string("abc".ToList().RandomElements(2))));
        Assert.Equal(["xabc", "xacb", "xbac", "xbca", "xcab", "xcba"], Outcomes(() =>
        {
            char[] letters = [.. "xabc"];
            // Starting at index 1 keeps the x in front, and 10 may reach past the end of the four
            // letters.
            letters.Shuffle(1, 10);
            return new string(letters);
        }));
        Assert.Equal([(TimeUnits.Frames, 1), (TimeUnits.Frames, 2)], Outcomes(() =>
        {
            var time = new MultiTime(1f);
            // The units come from the other time, so one second turns into frames. Zero is not
            // drawn, despite the method's name.
            time.SetRandomFromZeroToOther(new MultiTime(2));
            return (time.Units, time.Frames);
        }));

        int[] three = [0, 1, 2];
        // Each element is half as likely as the one before, a ratio of 4:2:1. Of 7000 draws that
        // is about 4000, 2000 and 1000, and rounding to thousands forgives a stray of nearly 500.
        var counts = Enumerable.Range(0, 7000).CountBy(_ => three.RandomElementDescending(0.5f)).OrderBy(c => c.Key);
        Assert.Equal([4, 2, 1], counts.Select(count => Math.Round(count.Value / 1000.0)));

        // With six equally likely outcomes, 300 draws miss a given one with a chance of (5/6)^300,
        // about 10^-24.
        static T[] Outcomes<T>(Func<T> draw) => [.. Enumerable.Range(0, 300).Select(_ => draw()).Distinct().Order()];
    }

    [Fact]
    public void AShuffleBagDealsEachElementOncePerCycle_AndStartsOverWhenTheListGrows()
    {
        List<int> list = [1, 2, 3];
        var bag = new Shuffler<int>(list);
        Assert.Equal(list, Cycle());
        Assert.Equal(list, Cycle());

        // One draw opens a third cycle before the list grows. The next four draws must still give
        // all four elements, so the two left in the old bag are dropped, not dealt first.
        bag.Next(list);
        list.Add(4);
        Assert.Equal(list, Cycle());

        int[] Cycle() => [.. list.Select(_ => bag.Next(list)).Order()];
    }

    /// <summary>
    /// The scene text finds this component by its type name and fills the fields by theirs, so
    /// renaming either means changing the YAML above.
    /// </summary>
    private sealed class ValueHolder : Behaviour
    {
        public MultiTime[] Times = [];
        public RangeInt[] Ranges = [];
        public SerializableGuid Id;
        public ScenePicker Scene = new();
        public SerializableStringSet Names = new();
        public WeighedInts Table = new();
    }
}
