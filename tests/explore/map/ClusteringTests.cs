/*
 * Pins down when PoiClusterer joins and splits items, using points on the x axis so that distances
 * can be read off the numbers.
 */
using Explore;
using Stage;

namespace Agorion.Explore.Tests;

public class ClusteringTests
{
    /// <summary>
    /// Distance counts from a cluster's centre, and exactly 150 is too far. 0 and 100 centre on 50,
    /// so 190 joins at 140 away, while 200 stays apart at 150.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 149 }, "0 149")]
    [InlineData(new float[] { 0, 150 }, "0 | 150")]
    [InlineData(new float[] { 0, 100, 190 }, "190 0 100")]
    [InlineData(new float[] { 0, 100, 200 }, "0 100 | 200")]
    public void One_update_merges_what_is_nearer_than_the_threshold(float[] places, string expected)
    {
        var clusterer = new PoiClusterer<float>(x => new Vector3(x, 0, 0));
        clusterer.AddRange(places);

        clusterer.Update();

        Assert.Equal(expected, string.Join(" | ", clusterer.clusters.Select(cluster => string.Join(' ', cluster))));
        Assert.All(clusterer.clusters, cluster => Assert.Equal(cluster.Average(), cluster.Position.x, 0.001f));
        Assert.All(clusterer.clusters, cluster => Assert.Equal(cluster.Count, cluster.rxCount.Value));
    }

    /// <summary>
    /// At 300 the centre is 150 and both members lie 150 from it, which still holds; at 301 they
    /// lie 150.5 away and split.
    /// </summary>
    [Theory]
    [InlineData(300, 1)]
    [InlineData(301, 2)]
    public void A_cluster_holds_until_a_member_is_beyond_the_threshold_from_its_centre(float distance, int expected)
    {
        float[] places = [0, 10];
        var clusterer = new PoiClusterer<int>(item => new Vector3(places[item], 0, 0));
        clusterer.AddRange([0, 1]);
        clusterer.Update();

        // The clusterer reads positions through this array, so writing to it moves the item.
        places[1] = distance;
        clusterer.clusters[0].Refresh();
        clusterer.Update();
        Assert.Equal(expected, clusterer.clusters.Count);

        clusterer.Remove(0);
        Assert.Equal(distance, Assert.Single(clusterer.clusters).Position.x);
    }
}
