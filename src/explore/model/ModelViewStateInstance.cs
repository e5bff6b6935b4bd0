/*
 * Runs the model's state from construction to exit. The constructor subscribes to the requests of
 * ModelController, lets Adopt prepare the scene if there is a valid one, announces the model and
 * ends hidden. From then on Display moves the terrain between layers and switches the child state,
 * while the depth mask and light requests work on what the preparation stored in SceneData.
 */
using General;
using Orvelle.States;
using Stage;
using TerrainMaps;

namespace Model.States;

/// <summary>
/// Prepares the loaded model, and shows or hides it on request. Its two children are display states, named after it with
/// "Hide" and "Show" appended. The first must be the hidden one, because showing what is shown loses its layer.
/// </summary>
public partial class ModelViewStateInstance : AbstractStateInstanceWithSceneData<ModelViewState>
{
    private readonly SharedModel sharedModel = GetSharedData<SharedModel>();
    private readonly SharedTerrainMaps sharedTerrainMaps = GetSharedData<SharedTerrainMaps>();
    private bool isShown;

    public ModelViewStateInstance()
    {
        sharedModel.UsePostProcessing = false;
        ModelController.Hide += OnAskHide;
        ModelController.Show += OnAskShow;
        ModelController.EnableDepthMasks += OnAskEnableDepthMask;
        ModelController.EnableLights += AskEnableLights;
        // Without this the controller would go on calling an instance whose state has ended.
        AtExit(() =>
        {
            ModelController.Hide -= OnAskHide;
            ModelController.Show -= OnAskShow;
            ModelController.EnableDepthMasks -= OnAskEnableDepthMask;
            ModelController.EnableLights -= AskEnableLights;
        });

        if (sharedModel.ModelScene.IsValid)
            Adopt(sharedModel.ModelScene);

        // Set before the announcement, so that a listener that reads it finds the model ready; it
        // is set even when there was no valid scene to adopt.
        sharedModel.IsLoaded = true;
        ModelController.AskModelViewChanged();
        OnAskHide();
    }

    private void Adopt(Scene scene)
    {
        var authoredRoots = SceneData.ModelRoots;
        // The scene data gets its authored roots back on exit, so it does not keep pointing at
        // this model's objects.
        AtExit(() => SceneData.ModelRoots = authoredRoots);
        SceneData.ModelRoots = [.. scene.Roots];

        PrepareScenesComponents();
        Scenes.Active = scene;
        if (SceneData.SkyboxMaterial is { } sky)
            RenderSettings.Skybox = sky;
    }

    private void OnAskHide() => Display(Layers.Hidden_, "Hide", isShown: false);

    private void OnAskShow() => Display(Layers.Model, "Show", isShown: true);

    private void Display(int terrainLayer, string childSuffix, bool isShown)
    {
        this.isShown = isShown;
        var terrain = sharedTerrainMaps;
        Component?[] parts = [terrain.mapRenderer, terrain.holeManager, terrain.baseRenderer, terrain.tableRenderer];
        foreach (var part in parts)
        {
            if (part.IsAlive())
                part.SceneObject.Layer = terrainLayer;
        }

        ChangeState(SceneData.Name + childSuffix);
    }

    private void OnAskEnableDepthMask(bool isEnabled)
    {
        // The mask material fills as many slots as the renderer had: three authored materials
        // become three times the mask, and switching off restores the stored array.
        foreach (var (renderer, own) in SceneData.DepthRenderers)
            renderer.SharedMaterials = isEnabled ? Array.ConvertAll(own, _ => SceneData.DepthMaskShadow) : own;
    }

    private void AskEnableLights(bool isEnabled)
    {
        // Baked lights are left as they are, and lights destroyed since the preparation are
        // skipped.
        foreach (var light in SceneData.Lights.Where(light => light.IsAlive() && !light.IsBaked))
            light.EnabledSelf = isEnabled;
    }
}
