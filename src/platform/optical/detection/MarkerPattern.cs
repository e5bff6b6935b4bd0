/*
 * Finds a board of square markers by pairing the pixel corners of those detected with their places
 * on the board in metres.
 */
using OpenCvSharp;

namespace Stage.Optical;

internal sealed class MarkerPattern(BoardMarker[] markers) : IPattern
{
    /// <summary>Smaller markers can still be read, but their poses are off by several degrees.</summary>
    private const float LeastPixels = 30;

    /// <summary>
    /// Clockwise from the top left, as the detected corners come, because points and pixels are
    /// paired by index.
    /// </summary>
    private static readonly Vector2[] Corners = [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f)];

    public Pose? Find(SearchedPicture picture)
    {
        var seen = Array.FindAll(markers, marker => picture.Markers.Contains(marker.MarkerId));
        Point2f[] corners = [.. seen.SelectMany(marker => picture.Markers[marker.MarkerId].First())];
        // Measured over all seen markers together: two of 20 pixels set 100 apart pass, one alone
        // does not.
        if (corners.Length == 0 || Math.Max(Span(corner => corner.X), Span(corner => corner.Y)) < LeastPixels)
            return null;
        return picture.Solve(seen.SelectMany(marker => Corners.Select(corner => marker.Center + corner * marker.Side)), corners);

        float Span(Func<Point2f, float> axis) => corners.Max(axis) - corners.Min(axis);
    }
}
