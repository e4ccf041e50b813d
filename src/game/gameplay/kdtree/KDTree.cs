namespace KDTree;

/// <summary>
/// A bucket k-d tree that can be rebuilt and searched every step without allocating. All trees of one item type share
/// their nodes and their searcher, so searches must not nest.
/// </summary>
public sealed class KDTree<T>
{
    public static readonly DistanceFunctions DefaultDistanceFunction = new SquareEuclideanDistanceFunction();

    private static readonly NearestNeighbour<T> _searcher = new();

    private KDNode<T>? _root;

    private KDNode<T> Root => _root ?? throw new InvalidOperationException("The tree has not been started.");

    /// <param name="capacity">The number of points at which a leaf splits.</param>
    public void StartOver(int capacity)
    {
        Release();
        _root = KDNode<T>.Allocate(capacity);
    }

    public void Release()
    {
        _root?.Release();
        _root = null;
    }

    public void AddPoint(Vector3 position, T data) => Root.AddPoint(position, data);

    /// <summary>Replaces the contents of <paramref name="result"/> with the nearest items, nearest first.</summary>
    /// <param name="fDistance">The squared distance that items must stay below; negative for any.</param>
    public void NearestNeighbors(Vector3 tSearchPoint, int iMaxReturned, float fDistance, List<T> result) =>
        NearestNeighbors(tSearchPoint, DefaultDistanceFunction, iMaxReturned, fDistance, result);

    public void NearestNeighbors(
        Vector3 tSearchPoint, DistanceFunctions kDistanceFunction, int iMaxReturned, float fDistance, List<T> result) =>
        _searcher.GetNearestNeighbours(Root, tSearchPoint, kDistanceFunction, iMaxReturned, fDistance, result);
}
