using Orvelle.Sensors;
using Stage;

namespace Agorion.Tests;

public class LocationTests
{
    [Fact]
    public void ADegreeOfTheEquatorIsMeasuredOnTheEllipsoid()
    {
        var (origin, east) = (new Location(0, 0, 10), new Location(0, 1, 25));

        Assert.Equal(111319.49, east.ToDistance(origin), 0.01);
        Assert.Equal(MathF.PI / 2, east.ToAzimuth(origin), 1e-6f);
        Near.Equal(new Vector3(111319.49f, 15, 0), east.ToPosition(origin), 0.02f);
    }

    [Theory]
    [InlineData(48, 2, -600, 800)]
    [InlineData(-70, 179.999, 700, -700)]
    public void TranslatingUndoesToPosition(double latitude, double longitude, float x, float z)
    {
        var origin = new Location(latitude, longitude, 100, 5, 3, 3);
        var moved = origin.Translate(new(x, 7, z));

        Near.Equal(new Vector3(x, 7, z), moved.ToPosition(origin), 0.01f);
        Assert.Equal([double.NaN, double.NaN, double.NaN], [moved.Timestamp, moved.HorizontalAccuracy, moved.VerticalAccuracy]);
    }
}
