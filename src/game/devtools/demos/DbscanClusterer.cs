using KDTree;

/// <summary>A point for the <see cref="DbscanClusterer"/>.</summary>
public sealed class Star : Behaviour
{
    public bool IsNoise;
    public bool Visited;

    /// <summary>From 1; -1 for none.</summary>
    public int ClusterNumber = -1;
}

/// <summary>Groups stars by density, as a demonstration of the k-d tree.</summary>
public sealed class DbscanClusterer : Behaviour
{
    /// <summary>Stars that make a place dense, the one in the middle included.</summary>
    public int MinimumNeighboursAmount;

    public int MaxReturned = 20;

    /// <summary>The squared distance below which stars are neighbours.</summary>
    public float Epsilon;

    private const int BucketCapacity = 24;

    private readonly KDTree<Star> _tree = new();

    /// <summary>Numbers the stars that have not been visited yet, and gives the list back.</summary>
    public List<Star> GetClusteredStars(List<Star> stars)
    {
        _tree.StartOver(BucketCapacity);
        stars.ForEach(star => _tree.AddPoint(star.Transform.Position, star));
        int cluster = 0;
        foreach (var star in stars.Where(star => !star.Visited))
        {
            if (VisitDense(star) is { } neighbours)
                Grow(new Queue<Star>(neighbours), star.ClusterNumber = ++cluster);
            else
                star.IsNoise = true;
        }

        _tree.Release();
        return stars;
    }

    private void Grow(Queue<Star> pending, int cluster)
    {
        while (pending.TryDequeue(out var star))
        {
            if (star.Visited)
                continue;

            VisitDense(star)?.ForEach(pending.Enqueue);
            if (star.ClusterNumber == -1)
                star.ClusterNumber = cluster;
        }
    }

    /// <summary>The star's neighbours, or null where they are too few.</summary>
    private List<Star>? VisitDense(Star star)
    {
        star.Visited = true;
        var neighbours = new List<Star>();
        _tree.NearestNeighbors(star.Transform.Position, MaxReturned, Epsilon, neighbours);
        return neighbours.Count >= MinimumNeighboursAmount ? neighbours : null;
    }
}
