using Stage.Streams;
using Stage.UI;

namespace Stage.Maps;

/// <summary>
/// A map of raster tiles in its object's x-z plane, with north along +z and <see cref="Center"/> at the origin. It keeps its
/// camera at one world unit a pixel, and a tile of a whole zoom is 256 units wide. The events are raised inside the calls.
/// It works while its object is active, whether or not the component is enabled.
/// </summary>
public sealed class TileMap : Component
{
    private const int TileUnits = 256;
    private const int PrefetchUnits = 64;
    private const int AncestorLevels = 6;

    private static readonly Rect wholeTexture = new(0, 0, 1, 1);

    /// <summary>Orthographic, and looking straight down at the origin. <see cref="MapBuilder"/> makes one.</summary>
    public Camera Camera = null!;

    /// <summary>Shows the provider's credit; its parent is hidden while there is none.</summary>
    public Label? Attribution;

    private TileTextures? textures;
    private TileQuads? quads;
    private (int Lowest, int Highest) tileZooms;
    private Vector2 viewSize;
    private bool isStale;
    private bool isShown;
    private bool hasToldFailure;
    private bool isFirstBuildDue;

    /// <summary>
    /// Raised once for each tile service, when every tile in view has failed and the service has never given one: an address
    /// that is none, or a server that answers with no tile. The map goes on working without its background.
    /// </summary>
    public event Action? ServiceFailed;

    /// <summary>Raised by every call of <see cref="Initialize"/>.</summary>
    public event Action? Initialized;

    /// <summary>Raised by every update, also one that changes nothing, and after each initialisation but the first.</summary>
    public event Action? Updated;

    public bool IsInitialized { get; private set; }

    public LatLon Center { get; private set; }

    /// <summary>The zoom of the last initialisation; before the first, the one that the scene gives.</summary>
    [field: Authored]
    public int InitialZoom
    {
        get;
        set => Zoom = field = value;
    } = 15;

    [field: Authored] public float Zoom { get; private set; } = 15;

    /// <summary>The whole part of <see cref="Zoom"/>.</summary>
    public int AbsoluteZoom => (int)Zoom;

    /// <summary>Whether every tile in view has arrived or failed.</summary>
    public bool IsLoaded => textures is { IsSettled: true } && !isStale;

    internal int TilesInMemory => textures?.Count ?? 0;

    public void Initialize(LatLon center, int zoom)
    {
        var source = new TileSource(MapSettings.TileServer);
        if (textures?.Source.Template != source.Template)
        {
            textures?.Dispose();
            textures = new TileTextures(source, () => isStale = true);
            hasToldFailure = false;
        }

        tileZooms = MapSettings.ZoomRange;
        ShowAttribution();
        InitialZoom = zoom;
        Move(center, zoom);

        var wasInitialized = IsInitialized;
        IsInitialized = true;
        Guard.Raise(Initialized);

        // Those who placed things on the earlier view listen for updates only.
        if (wasInitialized)
            Guard.Raise(Updated);
    }

    /// <summary>
    /// Runs, on the calling thread, the code of a map's first layout over no tiles: call it on a worker at start, so that the
    /// map's first frame does not wait for it to be compiled. It loads nothing and touches no scene.
    /// </summary>
    public static void CompileLayout()
    {
        AheadOfUse.Compile(
            [typeof(TileMap), typeof(TileTextures), typeof(TileQuads), typeof(TileSource), typeof(TileId), typeof(Mercator)],
            depth: 2, typeof(Mesh), typeof(List<>));
        Primitives.Plane().DestroyNow();

        // The collections of tiles, compiled for this value type only when they first run. With no address and no call of
        // Pump, nothing is loaded and no setting or cache is read: this may run before the data folder is chosen.
        var tiles = new TileTextures(new TileSource(MapSettings.TileServer, template: ""), () => { });
        var (x, y) = Mercator.ToTiles(new LatLon(46.2, 6.1), 15);
        List<TileId> inView = [.. TileId.Covering(15, x, y, 1.5, 1.5)];
        foreach (var tile in inView)
            _ = tiles.Find(tile) ?? tiles.Find(tile.Ancestor(1)) ?? tiles.Find(tile.Child(0));
        tiles.Want(inView.OrderBy(tile => double.Hypot(tile.X + 0.5 - x, tile.Y + 0.5 - y)));
        _ = tiles.IsSettled && tiles.GaveNothing;
        tiles.Want([]);
    }

    public void UpdateMap() => UpdateMap(Center, Zoom);

    public void UpdateMap(LatLon center) => UpdateMap(center, Zoom);

    public void UpdateMap(float zoom) => UpdateMap(Center, zoom);

    /// <summary>A value that is not a number is ignored.</summary>
    public void UpdateMap(LatLon center, float zoom)
    {
        Move(center, zoom);
        Guard.Raise(Updated);
    }

    public Vector3 GeoToWorldPosition(LatLon position)
    {
        var (east, north) = Mercator.Offset(Center, position, Zoom);
        return Transform.TransformPoint(new Vector3((float)(east * TileUnits), 0, (float)(north * TileUnits)));
    }

    /// <summary>The point's height over the map does not matter.</summary>
    public LatLon WorldToGeoPosition(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point) / TileUnits;
        var (x, y) = Mercator.ToTiles(Center, Zoom);
        return Mercator.FromTiles(x + local.x, y - local.z, Zoom);
    }

    protected override void OnCreated()
    {
        FitCamera();
        Frames.EveryUpdate.Subscribe(_ => FitCamera()).AddTo(this);

        // As late as can be, so that the tiles move in the same frame as the markers on them.
        Frames.At(FramePhase.BeforeRender).Subscribe(_ => Refresh()).AddTo(this);
    }

    protected override void OnDestroyed()
    {
        textures?.Dispose();
        quads?.Dispose();
    }

    private void Move(LatLon center, float zoom)
    {
        if (center.IsFinite)
            Center = Mercator.Normalized(center);
        if (float.IsFinite(zoom))
            Zoom = Math.Clamp(zoom, 0, TileId.HighestZoom);
        isStale = true;
    }

    private void ShowAttribution()
    {
        if (Attribution is null)
            return;
        Attribution.Text = Settings.Get(MapSettings.MapAttribution);
        Attribution.Transform.Parent!.SceneObject.SetActive(Attribution.Text != "");
    }

    private void FitCamera()
    {
        var size = Camera.PixelRect.Size;
        isStale |= size != viewSize;
        viewSize = size;
        Camera.OrthographicSize = size.y / 2;
    }

    private void Refresh()
    {
        if (textures is null)
            return;
        if (!SceneObject.ActiveInHierarchy)
        {
            if (isShown)
                textures.Want([]);
            (isShown, isStale) = (false, true);
            return;
        }

        isShown = true;

        // The first build of the tiles waits for the next frame: the frame that places the map has its listeners' work.
        if (quads is null && !isFirstBuildDue)
        {
            isFirstBuildDue = true;
            return;
        }

        if (isStale)
            LayOut(textures, quads ??= new TileQuads(SceneObject));
        isStale = false;
        textures.Pump();
        if (!hasToldFailure && textures.GaveNothing)
        {
            hasToldFailure = true;
            Guard.Raise(ServiceFailed);
        }
    }

    private void LayOut(TileTextures tiles, TileQuads squares)
    {
        var level = Math.Clamp((int)MathF.Round(Zoom), tileZooms.Lowest, tileZooms.Highest);
        var side = TileUnits * Math.Pow(2, Zoom - level);
        var (x, y) = Mercator.ToTiles(Center, level);
        var (halfWidth, halfHeight) = (viewSize.x / 2 + PrefetchUnits, viewSize.y / 2 + PrefetchUnits);

        // Far below the provider's lowest zoom, the view would need thousands of tiles.
        List<TileId> inView = side < TileUnits / 2 ? [] : [.. TileId.Covering(level, x, y, halfWidth / side, halfHeight / side)];
        foreach (var tile in inView)
        {
            var area = AreaOf(tile);
            if (tiles.Find(tile) is { } texture)
            {
                squares.Show(texture, area, wholeTexture);
                continue;
            }

            ShowAncestor(tile, area);
            for (var quarter = 0; quarter < 4; quarter++)
            {
                if (tiles.Find(tile.Child(quarter)) is { } child)
                    squares.Show(child, AreaOf(tile.Child(quarter)), wholeTexture, isOverlay: true);
            }
        }

        squares.Finish();
        tiles.Want(inView.OrderBy(tile => double.Hypot(tile.X + 0.5 - x, tile.Y + 0.5 - y)));

        // Edges fall between pixels: neighbours then meet exactly, and at a whole zoom the lettering stays sharp.
        Rect AreaOf(TileId tile)
        {
            var span = Math.Pow(2, level - tile.Zoom);
            var left = Snap((tile.X * span - x) * side, viewSize.x);
            var bottom = Snap((y - (tile.Y + 1) * span) * side, viewSize.y);
            var right = Snap(((tile.X + 1) * span - x) * side, viewSize.x);
            var top = Snap((y - tile.Y * span) * side, viewSize.y);
            return new Rect(left, bottom, right - left, top - bottom);
        }

        static float Snap(double fromMiddle, float length) => (float)Math.Floor(fromMiddle + length / 2 + 0.5) - length / 2;

        void ShowAncestor(TileId tile, Rect area)
        {
            for (var up = 1; up <= Math.Min(AncestorLevels, tile.Zoom); up++)
            {
                var ancestor = tile.Ancestor(up);
                if (tiles.Find(ancestor) is not { } texture)
                    continue;

                var share = 1f / (1 << up);
                var (column, row) = (tile.X - (ancestor.X << up), tile.Y - (ancestor.Y << up));
                squares.Show(texture, area, new Rect(column * share, 1 - (row + 1) * share, share, share));
                return;
            }
        }
    }
}
