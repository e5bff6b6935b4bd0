/*
 * Checks the geometry and the equality of Location, a position with altitude, timestamp and
 * accuracies. Distances, azimuths and offsets are taken from an origin, and Translate is tested as
 * the inverse of ToPosition. Offsets are vectors with x to the east and y up. The equality test
 * also asks for equal hash codes and for comparisons that allocate nothing.
 */
using Orvelle.Sensors;
using Stage;

namespace Agorion.Tests;

public class LocationTests
{
    [Fact]
    public void ADegreeOfTheEquatorIsMeasuredOnTheEllipsoid()
    {
        var (origin, east) = (new Location(0, 0, 10), new Location(0, 1, 25));

        // On the equator one degree is 6378137 m × π / 180 = 111319.49 m; a sphere with the mean
        // radius of 6371 km would give about 111195 m.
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
        // At 70 degrees south, 0.001 degree of longitude is about 38 m, so the second row, 700 m
        // east of 179.999, crosses the 180th meridian.
        var moved = origin.Translate(new(x, 7, z));

        Near.Equal(new Vector3(x, 7, z), moved.ToPosition(origin), 0.01f);
        Assert.Equal([double.NaN, double.NaN, double.NaN], [moved.Timestamp, moved.HorizontalAccuracy, moved.VerticalAccuracy]);
    }

    [Fact]
    public void FixesCompareFieldByFieldWithUnmeasuredPartsAlikeAndWithoutGarbage()
    {
        var fix = new Location(48.1, 2.2, 35, timestamp: 7, horizontalAccuracy: 3, verticalAccuracy: float.NaN);
        Location[] others =
        [
            new(48.1, 2.2, 35), fix with { Latitude = 48.2 }, fix with { Longitude = 2.3 }, fix with { Altitude = 36 },
            fix with { Timestamp = 8 }, fix with { HorizontalAccuracy = 4 }, fix with { VerticalAccuracy = 4 },
        ];
        var copy = fix;

        // A stream of fixes drops each that equals the one before, in every frame.
        var comparer = EqualityComparer<Location>.Default;
        // The comparer is fetched before this reading, so that creating it does not count as
        // garbage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            _ = comparer.Equals(fix, copy);
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(fix.Equals(copy) && fix.GetHashCode() == copy.GetHashCode());
        Assert.All(others, other => Assert.NotEqual(fix, other));
        Assert.Equal(0, garbage);

        // Fixes that are equal fall in one bucket of a set, whichever zero or NaN they hold.
        var otherNaN = BitConverter.Int64BitsToDouble(BitConverter.DoubleToInt64Bits(double.NaN) ^ 1);
        Location[] alike = [new(-0.0, 0), new(0, -0.0, -0f), new(0, 0, 0, otherNaN, float.NaN, -float.NaN)];
        Assert.All(alike, other => Assert.Equal(new Location(0, 0), other));
        Assert.Single(new HashSet<Location>([new(0, 0), .. alike]));
    }
}
