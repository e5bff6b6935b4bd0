using Stage;

namespace Explore;

/// <summary>
/// Groups items by distance. An update starts from the last grouping, so clusters stay put while the map moves.
/// </summary>
public class PoiClusterer<T>(Func<T, Vector3> positionGetter)
{
    /// <summary>At exactly this distance a member stays in its cluster, and two clusters stay apart.</summary>
    public const float threshold = 150;

    private const float SquaredThreshold = threshold * threshold;

    /// <summary>Every item is in exactly one.</summary>
    public readonly List<PoiCluster<T>> clusters = [];

    public void Add(T item) => clusters.Add(new PoiCluster<T>(positionGetter) { item });

    public void AddRange(IEnumerable<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    public void Remove(T item)
    {
        var index = clusters.FindIndex(cluster => cluster.Contains(item));
        if (index < 0)
        {
            Log.Info($"{item}", item as StageObject);
            return;
        }

        clusters[index].Remove(item);
        if (clusters[index].Count == 0)
            clusters.RemoveAt(index);
    }

    /// <summary>Takes far members out of their clusters, then lets each cluster absorb at most one near one.</summary>
    public void Update()
    {
        Split();
        Merge();
    }

    private static bool AreNear(in Vector3 a, in Vector3 b) => (a - b).SqrMagnitude < SquaredThreshold;

    private void Split()
    {
        List<PoiCluster<T>> newClusters = [];
        List<T> toRemove = [];
        foreach (var cluster in clusters)
        {
            for (var i = 0; i < cluster.Count; i++)
            {
                var position = positionGetter(cluster[i]);
                if ((position - cluster.Position).SqrMagnitude <= SquaredThreshold)
                    continue;

                toRemove.Add(cluster[i]);
                NewClusterNear(position).Add(cluster[i]);
            }

            foreach (var item in toRemove)
                cluster.Remove(item);
            toRemove.Clear();
        }

        DropEmpty();
        clusters.AddRange(newClusters);

        PoiCluster<T> NewClusterNear(Vector3 position)
        {
            foreach (var candidate in newClusters)
            {
                if (AreNear(candidate.Position, position))
                    return candidate;
            }

            newClusters.Add(new PoiCluster<T>(positionGetter));
            return newClusters[^1];
        }
    }

    private void Merge()
    {
        // Every pair is compared, so the centres are laid side by side first.
        var centres = clusters.Select(cluster => cluster.Position).ToArray();
        for (var own = 0; own < centres.Length; own++)
        {
            var cluster = clusters[own];
            if (cluster.Count == 0 || FirstNeighbour(centres, own) is not { } neighbour)
                continue;

            foreach (var item in neighbour)
                cluster.Add(item);
            neighbour.Clear();
            centres[own] = cluster.Position;
        }

        DropEmpty();
    }

    private PoiCluster<T>? FirstNeighbour(Vector3[] centres, int own)
    {
        var centre = centres[own];
        for (var other = 0; other < centres.Length; other++)
        {
            if (AreNear(centres[other], centre) && other != own && clusters[other].Count > 0)
                return clusters[other];
        }

        return null;
    }

    private void DropEmpty() => clusters.RemoveAll(cluster => cluster.Count == 0);
}
