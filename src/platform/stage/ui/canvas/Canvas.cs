namespace Stage.UI;

public enum CanvasMode
{
    /// <summary>Over everything. World units are screen pixels from the bottom left.</summary>
    Overlay,

    /// <summary>Fills the view of a camera, in front of it. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Stands in the world like any object, and is drawn over what its camera sees.</summary>
    World,
}

/// <summary>
/// Draws the graphics under it, parents first and siblings in order. Disabling it hides them. A nested canvas takes its mode,
/// camera and scale from the root one. Graphics take the pointer only when their nearest canvas has a <see cref="Raycaster"/>.
/// </summary>
public sealed class Canvas : UiComponent
{
    private static readonly List<Canvas> enabledCanvases = [];
    private static Canvas[]? layers;

    public float PlaneDistance = 100;

    [Authored] private float scaleFactor = 1;

    static Canvas()
    {
        FrameLoop.Register(EngineSystem.CanvasFit, FitRoots);
        ProcessState.OnReset(() =>
        {
            enabledCanvases.Clear();
            layers = null;
        });
    }

    [field: Authored] public CanvasMode Mode { get; set => SetOrder(ref field, value); }

    /// <summary>A world canvas without one uses the main camera.</summary>
    [field: Authored] public Camera? WorldCamera { get; set => SetOrder(ref field, value); }

    /// <summary>Higher is in front. Among equals, the canvas made later is.</summary>
    [field: Authored] public int SortOrder { get; set => SetOrder(ref field, value); }

    /// <summary>Draws a nested canvas at its own sort order, and free of the masks above it.</summary>
    [field: Authored] public bool OverrideSorting { get; set => SetOrder(ref field, value); }

    /// <summary>Screen pixels in one unit of the canvas. A <see cref="CanvasScaler"/> sets it.</summary>
    public float ScaleFactor
    {
        get => IsAttached ? RootCanvas.scaleFactor : scaleFactor;
        set => scaleFactor = Maths.Max(0.01f, value);
    }

    public bool IsRoot => Transform.Parent?.GetComponentInParent<Canvas>() == null;

    public Canvas RootCanvas => Transform.Parent?.GetComponentInParent<Canvas>()?.RootCanvas ?? this;

    /// <summary>The camera that the canvas is seen through; none for an overlay.</summary>
    public Camera? Camera => RootCanvas switch
    {
        { Mode: CanvasMode.Overlay } => null,
        var root when root.WorldCamera.IsAlive() => root.WorldCamera,
        { Mode: CanvasMode.World } => Camera.Main,
        _ => null,
    };

    /// <summary>Without a camera, a world point's x and y are screen pixels already.</summary>
    public static Vector2 WorldToScreen(Camera? camera, Vector3 point) =>
        camera.IsAlive() ? camera.WorldToScreenPoint(point) : point;

    /// <summary>Lays out every canvas now, without waiting for the end of the frame.</summary>
    public static void ForceUpdate() => UiLayout.UpdateNow();

    /// <summary>The canvases that are sorted on their own, from back to front.</summary>
    internal static Canvas[] Layers() => layers ??=
    [
        .. enabledCanvases
            .Where(canvas => canvas.OverrideSorting || canvas.IsRoot)
            .OrderBy(canvas => canvas.Camera?.Depth ?? (canvas.RootCanvas.Mode == CanvasMode.World ? 0 : float.MaxValue))
            .ThenBy(canvas => canvas.SortOrder)
            .ThenBy(canvas => canvas.InstanceId),
    ];

    internal static void FitRoots()
    {
        foreach (var canvas in Layers())
            canvas.FitToScreen();
    }

    /// <summary>False for a canvas that needs a camera and has none that draws.</summary>
    internal bool TryGetProjection(out Projection projection)
    {
        var camera = Camera;
        projection = new Projection(camera);
        return camera?.EnabledInHierarchy ?? RootCanvas.Mode != CanvasMode.World;
    }

    protected override void OnCreated() => FitToScreen();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        enabledCanvases.Add(this);
        layers = null;
        FitToScreen();
    }

    protected override void OnDisabled()
    {
        enabledCanvases.Remove(this);
        layers = null;
    }

    protected override void OnParentChanged() => layers = null;

    private static void SetOrder<T>(ref T target, T value)
    {
        if (Set(ref target, value))
            layers = null;
    }

    private void FitToScreen()
    {
        if (Mode == CanvasMode.World || !IsRoot)
            return;

        var (rectangle, camera) = (RectTransform, Camera);
        var pixels = camera?.PixelRect.Size ?? Screen.Size;
        ScaleFactor = Transform.FindEnabled<CanvasScaler>()?.FactorFor(pixels) ?? scaleFactor;
        rectangle.AnchorMin = rectangle.AnchorMax = Vector2.Zero;
        rectangle.Pivot = new Vector2(0.5f, 0.5f);
        rectangle.SizeDelta = pixels / scaleFactor;
        if (camera == null)
        {
            rectangle.SetPositionAndRotation(pixels / 2, Quaternion.Identity);
            rectangle.LocalScale = Vector3.One * scaleFactor;
            return;
        }

        var middle = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, PlaneDistance));
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1, PlaneDistance));
        rectangle.SetPositionAndRotation(middle, camera.Transform.Rotation);
        rectangle.LocalScale = Vector3.One * (2 * (top - middle).Magnitude / rectangle.SizeDelta.y);
    }
}
