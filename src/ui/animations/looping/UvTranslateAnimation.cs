/*
 * Each frame shifts the offset of one texture on the object's renderer, so the picture appears to
 * drift over the surface. The renderer is looked up once at the start and then used by every
 * update. The texture is chosen anew in each frame, so a changed channel takes effect in the next
 * one.
 */
using Stage;

namespace Orvelle.Animations;

/// <summary>Scrolls a texture of the object's renderer.</summary>
public class UvTranslateAnimation : Component
{
    public static readonly IReadOnlyDictionary<UvChanel, string> AnimationChanels = new Dictionary<UvChanel, string>
    {
        [UvChanel.Diffuse] = "_MainTex",
        [UvChanel.Specular] = "_MetallicGlossMap",
        [UvChanel.Normal] = "_BumpMap",
        [UvChanel.Occlusion] = "_Occlusion",
        [UvChanel.Emission] = "_EmissionMap",
        [UvChanel.Detail] = "_DetailMask",
        [UvChanel.DetailAlbedo] = "_DetailAlbedoMap",
        [UvChanel.DetailNormal] = "_DetailNormalMap",
        [UvChanel.Custom] = "_MainTex",
    };

    /// <summary>Hundredths of the texture a second.</summary>
    public Vector2 MoveDirection = Vector2.One;

    public UvChanel MaterialChanel;
    public string customChanel = "";

    private Renderer? render;

    public enum UvChanel
    {
        Diffuse,
        Specular,
        Normal,
        Occlusion,
        Emission,
        Detail,
        DetailAlbedo,
        DetailNormal,
        Custom,
    }

    protected override void OnStart()
    {
        render = SceneObject.GetComponent<Renderer>();
        // There is nothing to scroll without a renderer, so the component removes itself.
        if (render is null)
            Destroy();
    }

    protected override void OnUpdate()
    {
        if (render?.SharedMaterial is null)
            return;

        string name = MaterialChanel == UvChanel.Custom ? customChanel : AnimationChanels[MaterialChanel];
        // With MoveDirection (1, 1), one second adds 0.01 to both axes, whatever the frame rate.
        // The remainder keeps the offset between -2 and 2: 2.005 becomes 0.005, two whole textures
        // back, which looks the same on a repeating texture.
        var offset = render.Material.GetTextureOffset(name) + MoveDirection * (Time.DeltaTime / 100);
        render.Material.SetTextureOffset(name, new(offset.x % 2, offset.y % 2));
    }
}
