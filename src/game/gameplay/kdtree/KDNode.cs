using Ostrevan;

namespace KDTree;

/// <summary>A leaf with a bucket of points, or a split of space along one axis.</summary>
public sealed class KDNode<T>
{
    private static KDNode<T>[] _pool = new KDNode<T>[64];
    private static KDNode<T>[] _releaseStack = new KDNode<T>[64];
    private static int _poolCount;
    private static int _releaseStackCount;

    /// <summary>The number of points in the whole subtree.</summary>
    internal int Size;
    internal bool IsLeaf;
    internal Vector3[] tPoints;
    internal T[] tData;
    internal KDNode<T>? pLeft, pRight;
    internal Vector3 tMinBound, tMaxBound;

    /// <summary>Whether all its points coincide, so that no split could part them.</summary>
    internal bool bSinglePoint;

    private readonly int iBucketCapacity;
    private int iSplitDimension;
    private float fSplitValue;
    private bool areBoundsSet;

    private KDNode(int capacity)
    {
        iBucketCapacity = capacity;
        tPoints = new Vector3[capacity + 1];
        tData = new T[capacity + 1];
    }

    /// <summary>An empty leaf. One from the pool keeps the capacity that it was made with.</summary>
    public static KDNode<T> Allocate(int iBucketCapacity)
    {
        var node = _poolCount > 0 ? Pop(_pool, ref _poolCount) : new KDNode<T>(iBucketCapacity);
        (node.Size, node.iSplitDimension, node.fSplitValue) = (0, 0, 0f);
        (node.IsLeaf, node.areBoundsSet, node.bSinglePoint) = (true, false, true);
        return node;
    }

    /// <summary>Returns the whole subtree to the pool.</summary>
    public void Release()
    {
        ArrayExt.AddLast(ref _releaseStack, ref _releaseStackCount, this);
        while (_releaseStackCount > 0)
        {
            var node = Pop(_releaseStack, ref _releaseStackCount);
            if (!node.IsLeaf)
            {
                ArrayExt.AddLast(ref _releaseStack, ref _releaseStackCount, node.pLeft!);
                ArrayExt.AddLast(ref _releaseStack, ref _releaseStackCount, node.pRight!);
                (node.pLeft, node.pRight, node.IsLeaf) = (null, null, true);
            }
            else
            {
                node.ForgetItems();
            }

            ArrayExt.AddLast(ref _pool, ref _poolCount, node);
        }
    }

    public void AddPoint(Vector3 tPoint, T kValue)
    {
        var node = this;
        for (; !node.IsLeaf; node = node.ChildOnSideOf(tPoint))
        {
            node.ExtendBounds(tPoint);
            node.Size++;
        }

        node.AddLeafPoint(tPoint, kValue);
    }

    public bool CheckBounds(Vector3 tPoint) =>
        Vector3.GreaterThanOrEqualAll(tPoint, tMinBound) && Vector3.LessThanOrEqualAll(tPoint, tMaxBound);

    internal KDNode<T> ChildOnSideOf(Vector3 point) => point[iSplitDimension] > fSplitValue ? pRight! : pLeft!;

    private static KDNode<T> Pop(KDNode<T>[] nodes, ref int count)
    {
        var node = nodes[count - 1];
        ArrayExt.RemoveLast(nodes, ref count);
        return node;
    }

    private void AddLeafPoint(Vector3 point, T item)
    {
        (tPoints[Size], tData[Size]) = (point, item);
        ExtendBounds(point);
        if (++Size < tPoints.Length - 1)
            return;

        if (CalculateSplit())
            SplitLeafNode();
        else
            IncreaseLeafCapacity();
    }

    // A NaN coordinate spreads to both bounds of its axis.
    private void ExtendBounds(Vector3 point)
    {
        if (!areBoundsSet)
            (tMinBound, tMaxBound, areBoundsSet) = (point, point, true);

        bSinglePoint &= point.Equals(tMinBound);
        tMinBound = Vector3.Min(tMinBound, point);
        tMaxBound = Vector3.Max(tMaxBound, point);
    }

    private void IncreaseLeafCapacity()
    {
        Array.Resize(ref tPoints, tPoints.Length * 2);
        Array.Resize(ref tData, tData.Length * 2);
    }

    /// <summary>Chooses the middle of the longest axis; false when the points cannot be parted.</summary>
    private bool CalculateSplit()
    {
        var extents = tMaxBound - tMinBound;
        float longest = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            if (extents[axis] > longest)
                (iSplitDimension, longest) = (axis, extents[axis]);
        }

        if (longest == 0f)
            return false;

        var (min, max) = (tMinBound[iSplitDimension], tMaxBound[iSplitDimension]);
        fSplitValue = Scalar.Clamp((min + max) * 0.5f, float.MinValue, float.MaxValue);

        // At least one point must go right.
        if (!(fSplitValue < max))
            fSplitValue = min;
        return true;
    }

    private void SplitLeafNode()
    {
        pRight = Allocate(iBucketCapacity);
        pLeft = Allocate(iBucketCapacity);

        // A child may fill up and split in turn, so the points go in from its top.
        for (int i = 0; i < Size; i++)
            ChildOnSideOf(tPoints[i]).AddPoint(tPoints[i], tData[i]);
        ForgetItems();
        IsLeaf = false;
    }

    /// <summary>A node in the pool or above a split must not keep its items alive, such as a level's runners.</summary>
    private void ForgetItems() => Array.Clear(tData, 0, Math.Min(Size, tData.Length));
}
