/*
 * Writes two blended colours and a pivot into a gradient material. OnStart gives the graphic its
 * own copy of the material, and OnUpdate writes to that copy while the parent canvas group and
 * interface are showing. The target colours come from named presets through RefreshColors, or from
 * whatever sets the public fields. Colour writes wait for a change of ColorIndexUsed, while the
 * pivot is written in each active frame.
 */
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Orvelle.Animations;

/// <summary>Lets clips and colour presets drive the gradient of a graphic, while its screen shows.</summary>
public class GradientShaderAnimatorBridge : Component
{
    public const string GradientShaderName = "Custom/SpriteGradient";

    private const float speed = 3;

    /// <summary>Blends between the main and the alternative colours, and lets the pivot glide.</summary>
    public bool DelayedTransition;

    /// <summary>When false, the colours are read from the presets in every frame.</summary>
    public bool AnimateColors;

    /// <summary>0 for the main colours, 1 for the alternative ones. The colours are written when this changes.</summary>
    public float ColorIndexUsed;

    public string PrimaryColorName = "";
    public string SecondaryColorName = "";
    public string AltPrimaryColorName = "";
    public string AltSecondaryColorName = "";
    public Color TargetPrimaryColor = Color.White;
    public Color TargetSecondaryColor = Color.White;
    public Color AltTargetPrimaryColor = Color.White;
    public Color AltTargetSecondaryColor = Color.White;
    public bool AnimatePivot = true;
    public float TargetPivot = 1;

    /// <summary>
    /// Starts outside the range of 0 to 1, so the first active frame writes the colours.
    /// </summary>
    private float lastColorIndexUsed = -1;
    private Material? materialToAnimate;
    private CanvasGroup? parentCanvas;
    private IUserInterface? parentUserInterface;

    protected override void OnEnabled() => RefreshColors();

    protected override void OnStart()
    {
        if (SceneObject.GetComponent<Graphic>() is not { Material.Shader.Name: GradientShaderName } graphic)
        {
            Destroy();
            return;
        }

        parentCanvas = SceneObject.GetComponentInParent<CanvasGroup>();
        parentUserInterface = SceneObject.GetComponentInParent<IUserInterface>();
        // Writing to a copy leaves other users of the same material unchanged.
        graphic.Material = materialToAnimate = new Material(graphic.Material);
        if (UserInterfaceConfig.IsDynamicColors())
            UserInterfaceConfig.OnColorUpdated += RefreshColors;
    }

    /// <summary>
    /// The event is static and would keep this component reachable. Removing a handler that was
    /// never added does nothing.
    /// </summary>
    protected override void OnDestroyed() => UserInterfaceConfig.OnColorUpdated -= RefreshColors;

    protected override void OnUpdate()
    {
        // Without a parent interface the comparison is null against false, which also counts as
        // not showing.
        if (materialToAnimate is null || parentCanvas is not { Alpha: > 0 } || parentUserInterface?.IsClosed(true) != false)
            return;

        // With AnimateColors set, presets are read only on enabling and on the colour event, so a
        // clip's values last in between.
        if (!AnimateColors)
            RefreshColors();

        if (ColorIndexUsed != lastColorIndexUsed)
        {
            // An index of 0.25 gives a quarter of the alternative colours; without
            // DelayedTransition the main ones are used at any index.
            float blend = DelayedTransition ? ColorIndexUsed : 0;
            materialToAnimate.SetColor("_Color", Color.Lerp(TargetPrimaryColor, AltTargetPrimaryColor, blend));
            materialToAnimate.SetColor("_Color2", Color.Lerp(TargetSecondaryColor, AltTargetSecondaryColor, blend));
            lastColorIndexUsed = ColorIndexUsed;
        }

        if (AnimatePivot)
        {
            // Closes a share of the remaining gap: a frame of 0.02 seconds at speed 3 closes 6% of
            // it.
            float glided = Maths.Lerp(materialToAnimate.GetFloat("_Pivot"), TargetPivot, Time.DeltaTime * speed);
            materialToAnimate.SetFloat("_Pivot", DelayedTransition ? glided : TargetPivot);
        }
    }

    private static void Refresh(ref Color color, string preset)
    {
        // An empty name leaves the colour as it was set.
        if (preset != "")
            color = UserInterfaceConfig.GetColor(preset);
    }

    private void RefreshColors()
    {
        Refresh(ref TargetPrimaryColor, PrimaryColorName);
        Refresh(ref TargetSecondaryColor, SecondaryColorName);
        Refresh(ref AltTargetPrimaryColor, AltPrimaryColorName);
        Refresh(ref AltTargetSecondaryColor, AltSecondaryColorName);
    }
}
