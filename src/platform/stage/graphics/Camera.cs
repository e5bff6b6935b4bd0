namespace Stage;

public enum CameraClearMode
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

/// <summary>
/// Looks along its transform's forward axis and ignores its scale. Matrices follow OpenGL: camera space looks down -z.
/// "Screen" points are pixels of the target texture, or of the window when there is none, from the bottom left; their z is the
/// distance along the view axis.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly ActiveSet<Camera> active = new();
    private static readonly List<Camera> preparing = [];

    [Authored] private float? fixedAspect;
    [Authored] private Matrix4x4? customProjection;
    private bool? skyboxClearsDepth;

    static Camera() => FrameLoop.Register(EngineSystem.CameraPreparation, PrepareAll);

    /// <summary>Raised in every frame just before the camera draws, and by <see cref="Render"/>.</summary>
    public event Action? PreRender;

    /// <summary>An enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Active)
            {
                if (camera.SceneObject.Tag == MainTag)
                    return camera;
            }

            return null;
        }
    }

    /// <summary>Cameras draw in rising order of depth.</summary>
    public float Depth { get; set; }

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Skybox;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// While set, this material's main texture is drawn behind everything, centred and cropped to fill the view:
    /// the picture of a real camera.
    /// </summary>
    public Material? Background { get; set; }

    /// <summary>
    /// Off for a flat picture, whose lettering smoothing would only blur. One camera that asks smooths its whole target.
    /// </summary>
    public bool SmoothsEdges { get; set; } = true;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>By layer, how far away things are still drawn. 0 means up to the far plane.</summary>
    public float[] LayerCullDistances { get; set; } = new float[32];

    /// <summary>Whether those distances count from the camera's position rather than along its view axis.</summary>
    public bool LayerCullSpherical { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>May be negative for an orthographic camera.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The part of the target that is drawn, in fractions of it.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null draws into the window, behind the UI.</summary>
    [field: Authored]
    public RenderTexture? TargetTexture
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    public Rect PixelRect
    {
        get
        {
            var size = TargetTexture is { } target ? new Vector2(target.Width, target.Height) : Screen.Size;
            return new Rect(Viewport.x * size.x, Viewport.y * size.y, Viewport.width * size.x, Viewport.height * size.y);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.width);

    public int PixelHeight => (int)MathF.Round(PixelRect.height);

    /// <summary>Width over height. Follows the target until it is set, and again after <see cref="ResetAspect"/>.</summary>
    public float Aspect
    {
        get => fixedAspect ?? (PixelRect.height > 0 ? PixelRect.width / PixelRect.height : 1);
        set => fixedAspect = value;
    }

    /// <summary>Follows the other properties until it is set, and again after <see cref="ResetProjectionMatrix"/>.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => customProjection ?? DerivedProjection();
        set => customProjection = value;
    }

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.TRS(Transform.Position, Transform.Rotation, new Vector3(1, 1, -1));

    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.Scale(new Vector3(1, 1, -1))
        * Matrix4x4.Rotate(Quaternion.Inverse(Transform.Rotation))
        * Matrix4x4.Translate(-Transform.Position);

    internal static ReadOnlySpan<Camera> Active => active.Items;

    /// <summary>The clear mode of the picture being drawn, with <see cref="ClearWithSkybox"/> taken into account.</summary>
    internal (bool Sky, bool Color, bool Depth) Clearing => (
        ClearMode == CameraClearMode.Skybox || skyboxClearsDepth is not null,
        ClearMode == CameraClearMode.SolidColor,
        ClearMode != CameraClearMode.Nothing || skyboxClearsDepth == true);

    /// <summary>The given camera, or else the main one.</summary>
    public static Camera OrMain(Camera? camera) => camera ?? Main ?? throw new InvalidOperationException("There is no main camera.");

    public void ResetAspect() => fixedAspect = null;

    public void ResetProjectionMatrix() => customProjection = null;

    /// <summary>Draws into the target texture now, also while the camera is disabled.</summary>
    public void Render()
    {
        Prepare();
        Graphics.Device?.Render(this);
    }

    /// <summary>From <see cref="PreRender"/>: starts this picture with the sky, whatever the clear mode.</summary>
    public void ClearWithSkybox(bool clearDepth) => skyboxClearsDepth = clearDepth;

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var area = PixelRect;
        return new Vector3((point.x - area.x) / area.width, (point.y - area.y) / area.height, point.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var area = PixelRect;
        return new Vector3(area.x + point.x * area.width, area.y + point.y * area.height, point.z);
    }

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Quaternion.Inverse(Transform.Rotation) * (point - Transform.Position);
        var clip = ProjectionMatrix * new Vector4(local.x, local.y, -local.z, 1);
        return clip.w == 0 ? Vector3.Zero : new Vector3((clip.x / clip.w + 1) / 2, (clip.y / clip.w + 1) / 2, local.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Transform.Position + Transform.Rotation * LocalPoint(point.x, point.y, point.z);

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 point) =>
        new(ViewportToWorldPoint(point with { z = NearClipPlane }), DirectionThrough(point.x, point.y));

    public Ray ScreenPointToRay(Vector3 point) => ViewportPointToRay(ScreenToViewportPoint(point));

    /// <summary>In world space, one unit deep rather than one unit long.</summary>
    internal Vector3 DirectionThrough(float viewportX, float viewportY) =>
        Transform.Rotation * (LocalPoint(viewportX, viewportY, 1) - LocalPoint(viewportX, viewportY, 0));

    internal bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    protected override void OnEnabled() => active.Add(this);

    protected override void OnDisabled() => active.Remove(this);

    private static void PrepareAll()
    {
        preparing.AddRange(Active);
        foreach (var camera in preparing)
            camera.Prepare();
        preparing.Clear();
    }

    private void Prepare()
    {
        skyboxClearsDepth = null;
        Guard.Raise(PreRender);
    }

    private Matrix4x4 DerivedProjection()
    {
        if (!Orthographic)
            return Matrix4x4.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

        var halfWidth = OrthographicSize * Aspect;
        return Matrix4x4.Ortho(-halfWidth, halfWidth, -OrthographicSize, OrthographicSize, NearClipPlane, FarClipPlane);
    }

    // Solves the projection's first two rows for x and y at a known depth. Unlike inverting the matrix, this stays exact for
    // any clip planes, and works at depth 0 and behind the camera.
    private Vector3 LocalPoint(float viewportX, float viewportY, float depth)
    {
        var projection = ProjectionMatrix;
        var w = projection.GetRow(3);
        var first = projection.GetRow(0) - w * (2 * viewportX - 1);
        var second = projection.GetRow(1) - w * (2 * viewportY - 1);
        var firstRest = first.z * depth - first.w;
        var secondRest = second.z * depth - second.w;
        var determinant = first.x * second.y - first.y * second.x;
        return new Vector3(
            (firstRest * second.y - first.y * secondRest) / determinant,
            (first.x * secondRest - firstRest * second.x) / determinant,
            depth);
    }
}
