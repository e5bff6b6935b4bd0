using System.Diagnostics;
using SkiaSharp;

namespace Stage.Maps;

/// <summary>
/// A slab of real terrain, draped with the map's tiles and drawn by a mesh renderer on this same object. In local space north
/// is +z, one unit is one tile of <see cref="ZoomLevel"/> along every axis, and the ground at <see cref="Center"/> is the origin.
/// It is flat until its elevation has come, and stays so when none comes. A box collider on the object is kept round it.
/// </summary>
public sealed class MapRenderer : Component
{
    // The finest that the public elevation services have.
    private const int ElevationZoom = 15;
    private const int MaxTexturePixels = 2048;

    private static readonly SKColor bareGround = new(0xEE, 0xF1, 0xE6);

    public int MinimumZoomLevel = 12;

    public int MaximumZoomLevel = 19;

    /// <summary>In local units, east to west and south to north.</summary>
    public Vector2 LocalMapDimension = new(4, 4);

    /// <summary>A child that is kept at the height of the slab's underside, for what the terrain stands on.</summary>
    public Transform? Base;

    private readonly Mesh mesh = new() { Name = "Terrain" };
    private readonly Texture2D picture = new() { WrapMode = TextureWrapMode.Clamp };
    private LatLon? center;
    private int? zoomLevel;
    private HeightField? ground;
    private CancellationTokenSource? loading;

    /// <summary>Nothing is loaded until this is set.</summary>
    public LatLon Center
    {
        get => center ?? default;
        set
        {
            if (!value.IsFinite)
                throw new ArgumentOutOfRangeException(nameof(value));
            Change(ref center, Mercator.Normalized(value));
        }
    }

    /// <summary>Kept within the two limits; the highest until it is set.</summary>
    public int ZoomLevel
    {
        get => Math.Clamp(zoomLevel ?? MaximumZoomLevel, MinimumZoomLevel, MaximumZoomLevel);
        set => Change(ref zoomLevel, value);
    }

    /// <summary>Is given the map's picture as its main texture. Whoever sets it destroys it.</summary>
    [NotAuthored]
    public Material? TerrainMaterial
    {
        get;
        set
        {
            field = value;
            value?.MainTexture = picture;
            if (IsAttached)
                SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial = value;
        }
    }

    /// <summary>Whether every tile of the present centre and zoom has arrived or failed.</summary>
    public bool IsLoaded { get; private set; }

    private HeightField Ground => ground ??= new HeightField(LocalMapDimension);

    private float MetresPerUnit => (float)Mercator.TileMetres(Center.Latitude, ZoomLevel);

    /// <summary>
    /// Ends when the terrain has loaded or is destroyed, or after this much wall-clock time, since the tiles come from outside.
    /// The load goes on.
    /// </summary>
    public Task WaitForLoad(float maxSeconds)
    {
        var clock = Stopwatch.StartNew();
        return Wait.Until(() => IsLoaded || !this.IsAlive() || clock.Elapsed.TotalSeconds >= maxSeconds);
    }

    /// <summary>The metres of ground in one world unit. Multiplying the scale by it makes the terrain life-size.</summary>
    public float ComputeScaleRatio() => MetresPerUnit / Transform.LossyScale.x;

    /// <summary>Hits the ground from above, at any distance, also inside the hole and while the terrain is not shown.</summary>
    public bool Raycast(Ray ray, out Vector3 point)
    {
        var distance = Ground.Raycast(
            Transform.InverseTransformPoint(ray.Origin), Transform.InverseTransformVector(ray.Direction));
        point = distance is null ? default : ray.GetPoint(distance.Value);
        return distance is not null;
    }

    /// <summary>The point of the ground at a position, in local space.</summary>
    public Vector3 ToLocalPoint(LatLon position)
    {
        var (east, north) = Mercator.Offset(Center, position, ZoomLevel);
        return new Vector3((float)east, Ground.HeightAt((float)east, (float)north), (float)north);
    }

    protected override void OnCreated()
    {
        SceneObject.AddMesh(mesh, TerrainMaterial).CastsShadows = false;
        Show(Ground);
    }

    // Not in the setters, so that a new centre and a new zoom make one load.
    protected override void OnUpdate()
    {
        if (center is not null && loading is null)
            LoadAsync((loading = new CancellationTokenSource()).Token).Forget();
    }

    protected override void OnDestroyed()
    {
        loading?.Cancel();
        mesh.DestroyNow();
        picture.DestroyNow();
    }

    // Also to the same value: that is how a terrain whose tiles failed is tried again.
    private void Change<T>(ref T target, T value)
    {
        target = value;
        loading?.Cancel();
        loading = null;
        IsLoaded = false;
        if (!IsAttached)
            return;

        picture.SetImage(new TileSheet(Center, 0, Vector2.One).Compose(bareGround, maxPixels: 1));
        Show(new HeightField(LocalMapDimension));
    }

    private Task LoadAsync(CancellationToken cancellation)
    {
        var (lowest, highest) = MapSettings.ZoomRange;
        var metresPerUnit = MetresPerUnit;
        var size = LocalMapDimension;
        return FinishAsync(ShapeAsync(), DrapeAsync());

        async Task ShapeAsync()
        {
            using var sheet = await FetchAsync(MapSettings.ElevationServer, Math.Min(ZoomLevel, ElevationZoom));
            if (!sheet.IsComplete)
                return;

            var shape = await Task.Run(
                () => new HeightField(size, (east, north) => sheet.ElevationAt(east, north) / metresPerUnit));
            if (!cancellation.IsCancellationRequested)
                Show(shape);
        }

        async Task DrapeAsync()
        {
            using var sheet = await FetchAsync(MapSettings.TileServer, Math.Clamp(ZoomLevel + 1, lowest, highest));
            var (image, mipmaps) = await Task.Run(() =>
            {
                var composed = sheet.Compose(bareGround, MaxTexturePixels);
                return (composed, ImageCodec.Mipmaps(composed));
            });
            if (cancellation.IsCancellationRequested)
            {
                image.Dispose();
                Array.ForEach(mipmaps, level => level.Dispose());
                return;
            }

            // Sent now, the picture does not add to the frame that first shows the terrain.
            picture.SetImage(image, mipmaps);
            Graphics.Device?.Prepare(picture);
        }

        async Task<TileSheet> FetchAsync(string setting, int zoom)
        {
            var sheet = new TileSheet(Center, zoom, size * MathF.Pow(2, zoom - ZoomLevel));
            await sheet.LoadAsync(setting, cancellation);
            return sheet;
        }

        async Task FinishAsync(params Task[] parts)
        {
            await Task.WhenAll(parts);
            IsLoaded |= !cancellation.IsCancellationRequested;
        }
    }

    private void Show(HeightField shape)
    {
        ground = shape;
        shape.WriteTo(mesh);
        if (SceneObject.GetComponent<BoxCollider>() is { } box)
            (box.Center, box.Size) = (shape.Bounds.Center, shape.Bounds.Size);
        Base?.LocalPosition = Base.LocalPosition with { y = shape.Bounds.Min.y };
        foreach (var child in Transform.Children)
            child.GetComponent<MapPin>()?.Place();
    }
}
