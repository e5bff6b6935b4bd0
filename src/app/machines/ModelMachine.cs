/*
 * Builds a machine of its own for the 3D model, apart from the one that runs the screens. It
 * starts in "ModelUnloaded", goes through "ModelLoader" to "ModelView", and has "ModelUnload" as a
 * sibling of both.
 */
using General;
using Model.States;
using Orvelle.States;
using Stage;

namespace Agorion.App.Machines;

/// <summary>Loads, shows and unloads a project's model. Only <c>ModelController</c> reaches it.</summary>
public static class ModelMachine
{
    /// <summary>
    /// The order of children matters: the empty "ModelLoading" comes first, so entering the loader
    /// does not yet open the view, and "ModelViewHide" comes before "ModelViewShow", so the view
    /// begins invisible.
    /// </summary>
    public static void Build() => StateTree.Build(t =>
        t.State<ModelStateInstance>("Model", new ModelState { LoadModelState = t.Link("ModelLoader"), ModelLayersConfig = LayerPairs() },
            t.State<ModelUnloadedStateInstance>("ModelUnloaded", new ModelUnloadedState()),
            t.State<ModelLoaderStateInstance>("ModelLoader", new ModelLoaderState { ModelViewState = t.Link("ModelView") },
                t.State<EmptyStateInstance>("ModelLoading"),
                t.State<ModelViewStateInstance>("ModelView", View(),
                    t.State<ModelViewDisplayStateInstance>("ModelViewHide", new ModelViewDisplayState { IsVisible = false }),
                    t.State<ModelViewDisplayStateInstance>("ModelViewShow", new ModelViewDisplayState { IsVisible = true }))),
            t.State<ModelUnloadStateInstance>("ModelUnload", new ModelUnloadState())));

    /// <summary>
    /// Just the model's layer is paired with a different one; ground and colliders are paired with
    /// themselves.
    /// </summary>
    private static List<AssociatedLayer> LayerPairs() =>
    [
        new(nameof(Layers.Model), nameof(Layers.Hidden_)),
        new(nameof(Layers.Ground), nameof(Layers.Ground)),
        new(nameof(Layers.Colliders), nameof(Layers.Colliders)),
    ];

    private static ModelViewState View() => new()
    {
        SkyboxMaterial = new Material(Shader.Sky),
        DepthMaskShadow = new Material(Shader.DepthMaskShadow),
        LodPattern = "_far",
        lodMaxDistance = 300,
        AllowFadeMode = true,
        FarGlassColor = Color.FromHex(0x8FB0C2),
        GlassDistance = new Vector2(20, 100),
        GlassOptimizationVolume = 10,
    };
}
