using Orvelle.Sensors;

namespace Explore.States;

/// <summary>The circle whose projects were last asked for.</summary>
public sealed class LoadedArea
{
    private const double EquatorMetres = 40_075_016.685578;
    private const float RadiansPerDegree = 0.017453292f;
    private const int TilePixels = 256;

    /// <summary>How much farther than the view a query reaches, so that a small move needs no new one.</summary>
    private const float Reserve = 2.5f;

    private Location? downloadedCenter;

    /// <summary>Metres.</summary>
    public float DownloadedRadius { get; private set; }

    /// <summary>Moves the circle onto the view, unless it covers two tiles around the view's centre already.</summary>
    /// <returns>Whether it moved.</returns>
    public bool MoveToCover(Location center, int zoom)
    {
        var tileScale = (float)(EquatorMetres * Math.Cos((float)center.Latitude * RadiansPerDegree) / Math.Pow(2, zoom + 8));
        var twoTiles = 2 * TilePixels * tileScale;
        if (downloadedCenter is { } last && twoTiles + last.ToPosition(center).Magnitude < DownloadedRadius)
            return false;

        (downloadedCenter, DownloadedRadius) = (center, Reserve * twoTiles);
        return true;
    }

    /// <summary>The next <see cref="MoveToCover"/> moves.</summary>
    public void Forget() => downloadedCenter = null;
}
