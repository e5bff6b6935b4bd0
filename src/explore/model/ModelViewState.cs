using Orvelle.States;
using Stage;

namespace Model.States;

public class ModelViewState : AbstractStateSceneData
{
    public Material? SkyboxMaterial;

    /// <summary>Drawn on the model's masks while depth masks are on.</summary>
    public Material? DepthMaskShadow;

    /// <summary>A renderer with this in its name is a far object. An empty pattern matches them all.</summary>
    public string LodPattern = "";

    /// <summary>From this many metres between the camera and the origin, far objects are hidden.</summary>
    public float lodMaxDistance;

    /// <summary>Off turns fading glass into transparent glass.</summary>
    public bool AllowFadeMode;

    public Color FarGlassColor;

    /// <summary>Metres: glass starts to take the far colour at x, and is opaque from y.</summary>
    public Vector2 GlassDistance;

    /// <summary>The edge of a cell of the glass grid, in metres. Without one, glass is left alone.</summary>
    public float GlassOptimizationVolume;

    // The preparation writes the rest, so that showing and hiding search nothing.
    public SceneObject[] ModelRoots = [];
    public ReflectionProbe[] ReflectionProbes = [];
    public Light[] Lights = [];
    public LightProbeGroup[] LightProbeGroups = [];
    public Collider[] Colliders = [];
    public LensFlare[] LensFlares = [];
    public List<Renderer> HideWhenFarObjects = [];
    public List<GlassArea> GlassAreas = [];

    /// <summary>Each mask's renderer with its own materials.</summary>
    public Dictionary<MeshRenderer, Material?[]> DepthRenderers = [];
}
