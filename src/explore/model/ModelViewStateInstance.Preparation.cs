/*
 * Turns the roots of a loaded model scene into the data the model view works with, written to
 * sharedModel and SceneData. PrepareScenesComponents drives it: it clears the last model's data,
 * checks the required roots, prepares the named ones, then gathers components and finishes the
 * active roots. The order matters, because Collect and the last loop skip inactive roots, while
 * preparing the colliders root turns it off and preparing the masks root turns it on.
 */
using General;
using Orvelle.Animations;
using Stage;

namespace Model.States;

public partial class ModelViewStateInstance
{
    private const float ShadowReachInModelSizes = 6;
    private const float MinShadowDistance = 10;
    private const float MaxShadowDistance = 150;

    private IEnumerable<SceneObject> Roots => SceneData.ModelRoots.Where(root => root.IsAlive());

    private static void SetLayer(IEnumerable<Component> parts, int layer)
    {
        foreach (var part in parts)
            part.SceneObject.Layer = layer;
    }

    /// <summary>
    /// Without an animator the root keeps its skins as they are: no refresh is added and nothing is
    /// enabled.
    /// </summary>
    private static void Animate(SceneObject root)
    {
        var animators = root.GetComponentsInChildren<Animator>();
        if (animators.Length == 0)
            return;

        // The refresh leaves again at once where no mesh collider shares the skin's object.
        foreach (var skin in root.GetComponentsInChildren<SkinnedMeshRenderer>())
            skin.SceneObject.Add(new SkinnedMeshRefresh());
        Array.ForEach(animators, animator => animator.EnabledSelf = true);
    }

    /// <summary>
    /// A mesh drawn with one of the two shadow shaders keeps its renderer but loses its mesh
    /// collider, so rays no longer meet it.
    /// </summary>
    private static void RemoveShadowColliders(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var shader = renderer.SharedMaterial?.Shader;
            if (shader == Shader.ShadowOnly || shader == Shader.TransparentShadow)
                renderer.GetComponent<MeshCollider>()?.Destroy();
        }
    }

    private void PrepareScenesComponents()
    {
        ForgetPreviousModel();
        // The two forced lookups below rest on this check; when it fails, the cleared values stay.
        if (!ModelRootNames.CheckRequired(SceneData.ModelRoots))
            return;

        PrepareColliders(FindRoot(ModelRootNames.Colliders)!);
        PrepareScaler(FindRoot(ModelRootNames.Scaler)!);
        PrepareOptional(ModelRootNames.Ground, PrepareGround, "No ordered ground in model");
        PrepareOptional(ModelRootNames.Masks, PrepareMasks, "No ordered masks in model");
        PrepareOptional(ModelRootNames.POIs, CollectPOIs, "No POIs in model");
        // Comes after the named roots are prepared, so that what lies under the colliders root is
        // left out and the masks root is searched.
        CollectComponents();

        // Restricts the model's lights to the layer that Display also gives the terrain while it
        // is shown.
        Array.ForEach(SceneData.Lights, light => light.CullingMask = LayerMask.Of(Layers.Model));
        Array.ForEach(Collect<Camera>(), camera => camera.SceneObject.SetActive(false));
        PrepareTransparentMaterial();
        foreach (var root in Roots.Where(root => root.ActiveSelf))
        {
            Animate(root);
            RemoveShadowColliders(root);
            ComputeTransparentMaterial(root);
        }

        sharedModel.UsePostProcessing =
            Roots.Any(root => root.Name.Contains(ModelRootNames.PostProcessingFragment, StringComparison.OrdinalIgnoreCase));
        // Six times the size, held between 10 and 150 and cut to a whole number: size 0 gives 10,
        // 7.7 gives 46 (from 46.2), 30 gives 150.
        QualitySettings.ShadowDistance =
            (int)Maths.Clamp(sharedModel.ModelSize * ShadowReachInModelSizes, MinShadowDistance, MaxShadowDistance);
    }

    private void ForgetPreviousModel()
    {
        (sharedModel.ModelBounds, sharedModel.ModelSize) = (default, 0);
        sharedModel.GroundRoot = sharedModel.MasksRoot = null;
        sharedModel.POIs = [];
        SceneData.DepthRenderers = [];
    }

    /// <summary>
    /// Finds inactive roots too. The name must match exactly, and of two equal names the first
    /// wins.
    /// </summary>
    private SceneObject? FindRoot(string name) => Roots.FirstOrDefault(root => root.Name == name);

    private T[] Collect<T>() where T : Component =>
        [.. Roots.Where(root => root.ActiveSelf).SelectMany(root => root.GetComponentsInChildren<T>())];

    private void PrepareOptional(string name, Action<SceneObject> prepare, string warning)
    {
        if (FindRoot(name) is { } root)
            prepare(root);
        else
            Log.Warning(warning);
    }

    /// <summary>
    /// The root's own collider measures the model: a box of 6 by 8 by 0 has extents 3, 4, 0 and
    /// gives size 5. Without that collider the size stays 0.
    /// </summary>
    private void PrepareColliders(SceneObject root)
    {
        sharedModel.CollidersRoot = root;
        if (root.GetComponent<Collider>() is { } measure)
        {
            sharedModel.ModelBounds = measure.Bounds;
            sharedModel.ModelSize = measure.Bounds.Extents.Magnitude;
        }

        // The measuring collider is left out and keeps its authored layer.
        SetLayer(root.GetComponentsInChildren<Collider>().Where(collider => collider.SceneObject != root), Layers.Colliders);
        root.SetActive(false);
    }

    private void PrepareScaler(SceneObject root)
    {
        sharedModel.ModelRoot = root;
        SetLayer(root.GetComponentsInChildren<Renderer>(), Layers.Model);
        Array.ForEach(root.GetComponentsInChildren<Collider>(), collider => collider.Destroy());
    }

    private void PrepareGround(SceneObject root)
    {
        sharedModel.GroundRoot = root;
        SetLayer(root.GetComponentsInChildren<Collider>(), Layers.Ground);
    }

    private void PrepareMasks(SceneObject root)
    {
        sharedModel.MasksRoot = root;
        foreach (var child in root.Transform.Children)
            child.SceneObject.SetActive(true);

        var masks = root.GetComponentsInChildren<MeshRenderer>();
        SetLayer(masks, Layers.Model);
        // Remembers the authored materials, which OnAskEnableDepthMask puts back when the depth
        // masks are switched off.
        SceneData.DepthRenderers = masks.ToDictionary(mask => mask, mask => mask.SharedMaterials);
        root.SetActive(true);
    }

    private void CollectPOIs(SceneObject root) => sharedModel.POIs = [.. root.Transform.Children.Select(point => point.Position)];

    private void CollectComponents()
    {
        SceneData.Colliders = Collect<Collider>();
        SceneData.Lights = Collect<Light>();
        SceneData.LightProbeGroups = Collect<LightProbeGroup>();
        SceneData.ReflectionProbes = Collect<ReflectionProbe>();
        SceneData.LensFlares = Collect<LensFlare>();
        SceneData.HideWhenFarObjects =
            [.. Collect<Renderer>().Where(renderer => renderer.Name.Contains(SceneData.LodPattern, StringComparison.Ordinal))];
    }
}
