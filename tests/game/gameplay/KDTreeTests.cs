/*
 * Checks a spatial tree and the interval heap against plain lists that give the same answers
 * slowly but obviously. Random cases compare nearest-neighbour searches with a full scan, and heap
 * operations with a sorted list. Two fixed cases cover a split that overflows and the release of
 * old items. Each tree is started over with a capacity before it receives points.
 */
using CsCheck;
using System.Runtime.CompilerServices;
using KDTree;

namespace Ostrevan.Tests.Gameplay;

public sealed class KDTreeTests
{
    // A coarse grid gives many coinciding points, and many exactly at the threshold.
    private static readonly Gen<Vector3> Point =
        Gen.Select(Gen.Int[-4, 4], Gen.Int[0, 1], Gen.Int[-9, 9], (x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void ASearchAgreesWithLookingAtEveryPoint()
    {
        // The tree and the result list serve all the samples, so each sample also checks that
        // nothing remains from the last. Sharing them is why the sampling stays on one thread.
        var tree = new KDTree<Vector3>();
        var found = new List<Vector3>();
        Gen.Select(Point.Array[0, 150], Point, Gen.Int[1, 8], Gen.Int[0, 160], Gen.Int[-1, 60]).Sample(
            (points, from, capacity, most, threshold) =>
            {
                tree.StartOver(capacity);
                Array.ForEach(points, point => tree.AddPoint(point, point));
                tree.NearestNeighbors(from, most, threshold, found);

                float Distance(Vector3 point) => Vector3.DistanceSquared(point, from);
                // A negative threshold means no limit. Otherwise it is a squared distance and
                // exclusive: with 4, a point exactly 2 away is left out.
                var expected = points.Select(Distance).Where(d => threshold < 0 || d < threshold).Order().Take(most);
                // Distances are compared instead of points, because points equally far away may
                // come back in any order.
                Assert.Equal(expected, found.Select(Distance));
            },
            iter: 2000, threads: 1);
    }

    [Fact]
    public void AChildThatSplitsWhileItsParentSplitsLosesNoPoint()
    {
        // Coinciding points outgrow their bucket; the newcomers then force a split whose child overflows.
        var tree = new KDTree<int>();
        tree.StartOver(4);
        float[] places = [0, 0, 0, 0, 0, 1, 2, 3, 100];
        foreach (var (index, x) in places.Index())
            tree.AddPoint(new Vector3(x, 0, 0), index);

        var found = new List<int>();
        // The largest count and a negative threshold together ask for every point; the indices
        // then show whether one of the five coinciding points went missing.
        tree.NearestNeighbors(default, int.MaxValue, -1f, found);
        Assert.Equal(Enumerable.Range(0, places.Length), found.Order());
    }

    [Fact]
    public void AnIntervalHeapKeepsBothEndsThroughAnyMixOfOperations() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 50]).Array[1, 200].Sample(operations =>
        {
            var heap = new IntervalHeap<float>(2);
            var sorted = new List<float>();
            foreach (var (kind, key) in operations)
            {
                // Kinds 0 to 2 insert, 4 and 6 remove the minimum, 3 and 5 the maximum. An empty
                // heap gets an insertion whatever the kind, so nothing is removed from it.
                if (kind < 3 || sorted.Count == 0)
                {
                    heap.Insert(key, key);
                    sorted.Add(key);
                }
                else
                {
                    (kind % 2 == 0 ? (Action)heap.RemoveMin : heap.RemoveMax)();
                    sorted.RemoveAt(kind % 2 == 0 ? 0 : sorted.Count - 1);
                }

                // Sorting after each step keeps the extremes at the two ends of the list, where
                // the next removal expects them.
                sorted.Sort();
                if (sorted.Count > 0)
                    Assert.Equal((sorted[0], sorted[^1]), (heap.Min, heap.Max));
            }
        });

    [Fact]
    public void ATreeStartedOverKeepsNoneOfItsOldItemsAlive()
    {
        // The crowd's tree is static and outlives a level: its pooled nodes held the runners of the last loads.
        var tree = new KDTree<object>();
        var old = Fill(tree, 200);
        tree.StartOver(4);
        tree.AddPoint(Vector3.Zero, new object());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(old, item => item.IsAlive);
    }

    /// <summary>
    /// Inlining could leave a strong reference to an item in the caller's frame, and the item would
    /// then survive the collection. Only weak references leave this method.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] Fill(KDTree<object> tree, int count)
    {
        tree.StartOver(4);
        var items = Enumerable.Range(0, count).Select(i => (Point: new Vector3(i % 13, 0, i / 13), Item: new object()));
        return [.. items.Select(entry =>
        {
            tree.AddPoint(entry.Point, entry.Item);
            return new WeakReference(entry.Item);
        })];
    }
}
