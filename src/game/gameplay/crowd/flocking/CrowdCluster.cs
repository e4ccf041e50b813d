using KDTree;

namespace Ostrevan;

/// <summary>Groups runners by density, to tell the crowd from its stragglers.</summary>
public static class CrowdCluster
{
    private static readonly KDTree<Runner> _tree = new();

    /// <summary>Members of the growing cluster whose own neighbours have not been looked for.</summary>
    private static readonly List<Runner> _neighbours = [];

    private static readonly List<Runner> _seedRunnersNeighbours = [];

    /// <summary>Labels every runner and returns the number of the largest cluster, or -1 without any.</summary>
    /// <param name="epsilon">The squared distance below which two runners are neighbours.</param>
    /// <param name="minNeighbourAmount">The neighbours, itself included, that let a runner extend a cluster.</param>
    /// <param name="groundId">Unless negative, a cluster whose first runner stands elsewhere counts as empty.</param>
    public static int UpdateClusters(
        List<Runner> runners, float epsilon, int minNeighbourAmount, int groundId, int treeCapacity)
    {
        _tree.StartOver(treeCapacity);
        foreach (var runner in runners)
        {
            runner.ResetCluster();
            _tree.AddPoint(runner.Position, runner);
        }

        int unvisited = runners.Count;
        int main = -1, best = -1, cluster = 0;
        foreach (var first in runners)
        {
            if (first.Visited)
                continue;

            first.Visited = true;
            unvisited--;
            first.IsNoise = !IsCore(first, epsilon, minNeighbourAmount);
            if (first.IsNoise)
                continue;

            first.ClusterNumber = cluster;
            int gained = Grow(cluster, unvisited, epsilon, minNeighbourAmount);
            unvisited -= gained;
            int members = groundId < 0 || first.GroundId == groundId ? 1 + gained : 0;
            if (members > best)
                (best, main) = (members, cluster);
            cluster++;
        }

        return main;
    }

    /// <summary>Gives up the working memory.</summary>
    public static void ClearStatic()
    {
        _neighbours.Clear();
        _seedRunnersNeighbours.Clear();
        _neighbours.Capacity = _seedRunnersNeighbours.Capacity = 0;
        _tree.Release();
    }

    private static bool IsCore(Runner runner, float epsilon, int minNeighbourAmount)
    {
        _tree.NearestNeighbors(runner.Position, int.MaxValue, epsilon, _seedRunnersNeighbours);
        return _seedRunnersNeighbours.Count >= minNeighbourAmount;
    }

    /// <summary>Spreads a cluster from the neighbours found last, and returns how many runners it gained.</summary>
    private static int Grow(int cluster, int unvisited, float epsilon, int minNeighbourAmount)
    {
        _neighbours.Clear();
        int gained = Claim(cluster);

        // Stopping once everyone is claimed leaves a close crowd with one or two searches, whatever its size.
        while (gained < unvisited && _neighbours.Count > 0)
        {
            var member = _neighbours[^1];
            _neighbours.RemoveAt(_neighbours.Count - 1);
            if (IsCore(member, epsilon, minNeighbourAmount))
                gained += Claim(cluster);
        }

        return gained;
    }

    private static int Claim(int cluster)
    {
        int before = _neighbours.Count;
        foreach (var runner in _seedRunnersNeighbours)
        {
            if (runner.Visited)
                continue;

            (runner.Visited, runner.ClusterNumber) = (true, cluster);
            _neighbours.Add(runner);
        }

        return _neighbours.Count - before;
    }
}
