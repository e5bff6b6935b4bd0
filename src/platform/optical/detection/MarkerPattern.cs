namespace Stage.Optical;

internal sealed class MarkerPattern(BoardMarker[] markers) : IPattern
{
    private static readonly Vector2[] Corners = [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(-0.5f, -0.5f)];

    public Pose? Find(SearchedPicture picture)
    {
        var seen = Array.FindAll(markers, marker => picture.Markers.Contains(marker.MarkerId));
        return seen.Length == 0 ? null : picture.Solve(
            seen.SelectMany(marker => Corners.Select(corner => marker.Center + corner * marker.Side)),
            seen.SelectMany(marker => picture.Markers[marker.MarkerId].First()));
    }
}
