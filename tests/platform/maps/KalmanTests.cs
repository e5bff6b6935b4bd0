namespace Stage.Maps.Tests;

public class KalmanTests
{
    [Fact]
    public void FixesAreWeighedByTheirAccuracyUntilTheFilterIsRestarted()
    {
        var filter = new KalmanLatLon();
        Assert.Equal(new LatLon(10, 20), filter.Process(new LatLon(10, 20), accuracy: 3));

        // Nine square metres against one, which is the least that a fix is credited with.
        var blended = filter.Process(new LatLon(20, 10), accuracy: 0.2f);
        Assert.Equal(19, blended.Latitude, tolerance: 1e-5);
        Assert.Equal(11, blended.Longitude, tolerance: 1e-5);
        Assert.Equal(0.9, filter.Variance, tolerance: 1e-5);
        Assert.True(filter.Process(blended, float.NaN).IsFinite);

        filter.Variance = -1;
        Assert.Equal(new LatLon(1, 2), filter.Process(new LatLon(1, 2), accuracy: 50));
    }
}
