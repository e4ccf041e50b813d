namespace KDTree;

/// <summary>
/// A best-first search: it opens a node only while that could hold something nearer than what it has.
/// </summary>
public sealed class NearestNeighbour<T>
{
    /// <summary>Nodes still to open, by the distance to their box.</summary>
    private readonly MinHeap<KDNode<T>> _pending = new();

    /// <summary>The best items seen and not yet returned.</summary>
    private readonly IntervalHeap<T> _evaluated = new();

    private Vector3 _searchPoint;
    private DistanceFunctions _distanceFunction = null!;
    private int _pointsRemaining;
    private float _threshold;
    private T _Current = default!;

    // The distance of the item last returned, -1 when there is none.
    private float _CurrentDistance = -1f;

    private bool HasRoom => _evaluated.Size < _pointsRemaining;

    public void GetNearestNeighbours(
        KDNode<T> root, Vector3 searchPoint, DistanceFunctions distance, int maxPoints, float threshold, List<T> result)
    {
        (_searchPoint, _distanceFunction, _threshold) = (searchPoint, distance, threshold);
        _pointsRemaining = Math.Min(maxPoints, root.Size);
        _evaluated.Clear();
        _pending.Clear();
        _pending.Insert(0f, root);

        result.Clear();
        while (FindNext())
            result.Add(_Current);
        _Current = default!;
        _CurrentDistance = -1f;
    }

    /// <summary>Opens nodes until the nearest candidate is known to be the nearest item left.</summary>
    private bool FindNext()
    {
        if (_pointsRemaining <= 0)
            return false;

        while (_pending.Size > 0 && (_evaluated.Size == 0 || _pending.MinKey < _evaluated.MinKey))
        {
            var node = _pending.Min;
            _pending.RemoveMin();
            Evaluate(Descend(node));
        }

        if (_evaluated.Size == 0)
            return false;

        _Current = _evaluated.Min;
        _CurrentDistance = _evaluated.MinKey;
        _evaluated.RemoveMin();
        _pointsRemaining--;
        return true;
    }

    private KDNode<T> Descend(KDNode<T> node)
    {
        while (!node.IsLeaf)
        {
            var near = node.ChildOnSideOf(_searchPoint);
            var far = near == node.pLeft ? node.pRight! : node.pLeft!;
            float distance = _distanceFunction.DistanceToRectangle(_searchPoint, far.tMinBound, far.tMaxBound);
            if ((_threshold < 0f || distance <= _threshold) && (HasRoom || distance <= _evaluated.MaxKey))
                _pending.Insert(distance, far);
            node = near;
        }

        return node;
    }

    private void Evaluate(KDNode<T> leaf)
    {
        float distance = 0f;
        for (int i = 0; i < leaf.Size; i++)
        {
            if (i == 0 || !leaf.bSinglePoint)
                distance = _distanceFunction.Distance(leaf.tPoints[i], _searchPoint);
            if (_threshold >= 0f && distance >= _threshold)
                continue;

            if (HasRoom)
                _evaluated.Insert(distance, leaf.tData[i]);
            else if (distance < _evaluated.MaxKey)
                _evaluated.ReplaceMax(distance, leaf.tData[i]);
        }
    }
}
