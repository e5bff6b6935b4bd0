/*
 * Sizes a render texture from the screen on creation, points the sibling camera and the widget at
 * it, and releases it on destruction. A later resize only turns FitsScreen false; the texture
 * keeps its old size until UpdateRenderTexture is called, which also applies changed settings.
 */
using Stage;
using Stage.UI;

namespace XR;

/// <summary>Makes the camera of its object draw into a texture of the screen's shape, and shows that in a widget.</summary>
public class RenderCameraToRawImage : Component
{
    public RawImage targetImage = null!;

    /// <summary>Pixels on the texture's longer side, at most.</summary>
    public int maxResolution = 1920;

    public int depth = 16;
    public int antiAliasing = 1;
    public int anisoLevel = 1;
    public bool useMipMap;
    public bool useDynamicScale;
    public FilterMode filterMode = FilterMode.Bilinear;

    private Camera engineCamera = null!;
    private RenderTexture? renderTexture;
    private bool created;
    private Vector2 screenSize;

    /// <summary>False once the window has been resized, until the texture is rebuilt.</summary>
    public bool FitsScreen => screenSize == Screen.Size;

    public void UpdateRenderTexture()
    {
        // Until OnCreated has run, engineCamera is null and the teardown below would dereference
        // it.
        if (!created)
        {
            Log.Error("RenderCameraToRawImage should be enabled to be updated");
            return;
        }

        DestroyRenderTexture();
        CreateRenderTexture();
    }

    protected override void OnCreated()
    {
        engineCamera = GetComponent<Camera>()!;
        CreateRenderTexture();
    }

    protected override void OnDestroyed() => DestroyRenderTexture();

    private void CreateRenderTexture()
    {
        screenSize = Screen.Size;
        float w = Math.Min(Screen.Width, maxResolution);
        float h = Math.Min(Screen.Height, maxResolution);
        // The longer side keeps its capped length and the other is recomputed from the screen's
        // ratio: 2400 x 1080 with a cap of 1920 gives 1920 x 864. A square screen needs only the
        // caps above.
        if (Screen.Width > Screen.Height)
            h = w * Screen.Height / Screen.Width;
        else if (Screen.Height > Screen.Width)
            w = h * Screen.Width / Screen.Height;

        Log.Info($"resolution applied: {new Vector2(w, h)} (screen: {Screen.Width}, {Screen.Height}) (rawImage: {w}, {h})");
        renderTexture = new RenderTexture((int)w, (int)h, depth)
        {
            Name = nameof(RenderCameraToRawImage),
            UseDynamicScale = useDynamicScale,
            AntiAliasing = antiAliasing,
            AnisoLevel = anisoLevel,
            UseMipMap = useMipMap,
            FilterMode = filterMode,
        };
        targetImage.Texture = engineCamera.TargetTexture = renderTexture;
        created = true;
    }

    private void DestroyRenderTexture()
    {
        // Detached first, so that the camera does not hold a destroyed texture as its target.
        engineCamera.TargetTexture = null;
        renderTexture?.DestroyNow();
    }
}
