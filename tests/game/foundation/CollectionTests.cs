/*
 * Checks array, sorting and collection helpers without a world. One test applies random steps both
 * to an array with a separate count and to a List as its model, and the two must agree after each
 * step. The others use fixed cases, many at the edge of a range.
 */
using System.Collections;
using CsCheck;

namespace Ostrevan.Tests.Foundation;

public sealed class CollectionTests
{
    [Fact]
    public void AnArrayWithACountBehavesAsAList_AndClearsWhatItFrees()
    {
        // Operations 0 to 3 add, so arrays tend to grow. Values start at 1, which sets them apart
        // from the 0 of a freed slot, and with four of them duplicates are common.
        Gen.Select(Gen.Int[0, 7], Gen.Int[1, 4], Gen.Int[0, 99]).Array[0, 60].Sample(steps =>
        {
            (int[]? array, int count, List<int> model) = (null, 0, []);
            foreach (var (operation, value, place) in steps)
            {
                // Ranges from 0 to count, so appending is included: with 3 elements, place 99
                // gives 99 % 4 = 3.
                int index = place % (count + 1);
                if (operation < 4 || array is null)
                {
                    ArrayExt.AddAt(ref array, ref count, index, value);
                    model.Insert(index, value);
                }
                else if (operation == 4)
                {
                    Assert.Equal(model.RemoveAll(item => item == value), ArrayExt.RemoveAll(array, ref count, value));
                }
                else if (operation == 5 && ArrayExt.RemoveAndReplaceByLast(array, ref count, value))
                {
                    model[model.IndexOf(value)] = model[^1];
                    model.RemoveAt(model.Count - 1);
                }
                else
                {
                    // Also reached when operation 5 did not find its value; both removals must
                    // then return false.
                    Assert.Equal(model.Remove(value), ArrayExt.Remove(array, ref count, value));
                }

                // Compares the whole array, so slots behind the count must be back at 0.
                Assert.Equal([.. model, .. new int[array.Length - count]], array);
            }
        });
    }

    /// <summary>
    /// Growth starts at 4 and then doubles, but a need beyond the double is met exactly: 20, not 8.
    /// The last row would double to 2,146,435,072 and is held at the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 4)]
    [InlineData(4, 5, 8)]
    [InlineData(4, 20, 20)]
    [InlineData(1_073_217_536, 1_073_217_537, ArrayExt.MaxArrayLength)]
    public void CapacityDoublesUpToTheCap(int capacity, int needed, int expected) =>
        Assert.Equal(expected, ArrayExt.GrownCapacity(capacity, needed));

    /// <summary>
    /// The first and last elements stay at the ends. From 6 to 5 the picks lie 5 / 4 apart, at 0,
    /// 1.25, 2.5, 3.75 and 5, which gives 0, 1, 2, 4 and 5, so d falls out.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 5, "abcef")]
    [InlineData("abcde", 3, "ace")]
    [InlineData("abc", 1, "a")]
    [InlineData("abc", 5, "a.b.c")]
    [InlineData("a", 3, "a..")]
    [InlineData("", 2, "..")]
    public void ScalingSpreadsTheElementsEvenly(string before, int newCount, string after)
    {
        char[] array = [.. before];
        ArrayExt.Scale(ref array, before.Length, newCount, '.');
        Assert.Equal(after, new string(array, 0, newCount));
    }

    [Fact]
    public void SortsTouchOnlyTheirRange_AndOnlyWhenItIsOutOfOrder()
    {
        string[] words = ["zzz", "bb", "aa", "c", ""];
        var byLength = Comparer<string>.Create((a, b) => a.Length - b.Length);

        // Sorts bb, aa and c. Equal lengths keep their order, so bb stays ahead of aa, and the
        // empty string behind the range does not move.
        words.InsertionSort(1, 3, byLength);

        Assert.Equal(["zzz", "c", "bb", "aa", ""], words);
        Assert.False(words.SortIfNeeded(1, 3, byLength, () => Assert.Fail("It was in order.")));
        List<string?> list = ["a", null];
        Assert.True(list.SortReferenceTypesIfNeeded());
        Assert.Equal([null, "a"], list);
    }

    [Fact]
    public void AnUpdatedItemKeepsItsPlace()
    {
        var words = new ByInitial();

        // ape has the same initial as ant, so it takes over that slot and returns false.
        Assert.Equal([true, true, false], new[] { "ant", "bee", "ape" }.Select(words.AddOrUpdate).ToArray());
        Assert.Equal(["ape", "bee"], words.ItemList);
        Assert.Equal(("ape", "c!"), (words['a'], words.GetOrAddNew('c', key => $"{key}!")));
    }

    [Fact]
    public void ALimitedQueueDropsItsOldest()
    {
        var queue = new LimitedQueue<int>(3);
        Array.ForEach([1, 2, 3, 4], queue.Enqueue);
        Assert.Equal([2, 3, 4], queue);
    }

    [Fact]
    public void AssignedBitsReplaceAllOldOnes()
    {
        var target = new BitArray(10, true);
        // The target shrinks from 10 bits to 2; assigning it to itself must then change nothing.
        BitArrayExt.AssignOrCreate(ref target, new BitArray([false, true]));
        target.Assign(target);
        Assert.Equal([false, true], target.Cast<bool>());
    }

    [Fact]
    public void DebugTextListsAndCountsTheElements()
    {
        Assert.Equal("[\n    a;\n    <null>\n]:2", new[] { "a", null }.ToDebugString());
        // The number after the bracket counts the listed elements, not the source. A start past
        // the end gives an empty list.
        Assert.Equal("[1, 2]:2", Enumerable.Range(0, 5).ToDebugString(null, 1, 2, ", "));
        Assert.Equal("[]:0", new ArrayList { 1 }.ToDebugString(null, 3, 2));
    }

    private sealed class ByInitial : UpdateableKeyedCollection<char, string>
    {
        /// <summary>
        /// The key comes from the item, so items must not be empty and a factory's result must
        /// begin with the key asked for.
        /// </summary>
        protected override char GetKeyForItem(string item) => item[0];
    }
}
