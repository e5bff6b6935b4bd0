/*
 * Covers the model's place on the mini map with a flat picture of it. The constructor hides the
 * model, starts the download and works out two geographic points, the project's location and a
 * corner beyond it. Each map update turns those points into world positions, which give the
 * picture its place and scale. Until the texture arrives, a loading quad spins in its stead.
 */
using Explore;
using General.Maps;
using Model;
using Model.States;
using Orvelle.Sensors;
using Orvelle.States;
using Services;
using Services.Datas;
using Stage;
using Stage.Maps;
using Thumbnails.SharedData;

namespace VirtualReality.States;

public class VrCartoSpriteState : AbstractStateSceneData
{
    public required TileMap map;

    /// <summary>Carries both quads, which are one unit across.</summary>
    public required Transform topView;

    public required Renderer loadingRenderer;
    public required Renderer topViewRenderer;
}

/// <summary>Lays the project's top view on the mini map, at its place, size and heading. The model is hidden meanwhile.</summary>
public class VrCartoSpriteStateInstance : AbstractStateInstanceWithSceneData<VrCartoSpriteState>, IUpdatable
{
    private const float SpinDegreesPerFrame = 2;
    private const float MarginMetres = 1;

    private readonly LatLon modelLocation;

    /// <summary>One side of the picture to the east and to the north of the project.</summary>
    private readonly LatLon modelSize;

    public VrCartoSpriteStateInstance()
    {
        ModelController.AskHide();
        AtExit(ModelController.AskShow);

        var project = GetSharedData<SessionData>().Project!;
        LoadPicture(project.TopViewImageId);

        var size = GetSharedData<SharedModel>().ModelBounds.Size;
        // The picture is laid out as a square, so the longer side counts: a footprint of 12 by 8
        // metres gives 13.
        float side = MathF.Max(size.x, size.z) + MarginMetres;
        modelLocation = project.GetLocation().ToTileMap();
        modelSize = project.GetLocation().Translate(new Vector3(side, size.y, side)).ToTileMap();
        SceneData.topView.Rotation = project.GetPose().rotation;
        Disposables.Add(SceneData.map.OnUpdatedObservable().Subscribe(_ => PlaceTopView()));
    }

    public void Update()
    {
        // The quad's own forward axis is the map's normal: about any other it would tumble.
        if (SceneData.loadingRenderer.EnabledSelf)
            SceneData.loadingRenderer.Transform.Rotate(Vector3.Forward, SpinDegreesPerFrame);
    }

    private void LoadPicture(string? id)
    {
        var (loading, picture) = (SceneData.loadingRenderer, SceneData.topViewRenderer);
        var material = picture.SharedMaterial!;
        (loading.EnabledSelf, picture.EnabledSelf) = (!string.IsNullOrEmpty(id), false);
        // Without an id both quads stay disabled, and there is nothing to undo at exit because the
        // material was not touched.
        if (string.IsNullOrEmpty(id))
            return;

        var service = GetSharedData<SharedUrls>().service;
        Disposables.Add(service.DownloadMedia(id)
            .WithCacheThumbnail(GetSharedData<SharedThumbnails>(), id)
            .Subscribe(
                texture =>
                {
                    material.MainTexture = texture;
                    (loading.EnabledSelf, picture.EnabledSelf) = (false, true);
                },
                error => Log.Exception(error)));
        AtExit(() =>
        {
            // The texture was set on the shared material, not on a copy of this state's own, so it
            // would stay there after the exit.
            material.MainTexture = null;
            loading.Transform.EulerAngles = new Vector3(90, 0, 0);
        });
    }

    /// <summary>
    /// Runs on each map update, since panning and zooming move both points. With the centre's x at
    /// 100 and the corner's at 104, the one-unit quad is scaled to 4.
    /// </summary>
    private void PlaceTopView()
    {
        var center = SceneData.map.GeoToWorldPosition(modelLocation);
        var corner = SceneData.map.GeoToWorldPosition(modelSize);
        SceneData.topView.Position = center;
        SceneData.topView.LocalScale = new Vector3(corner.x - center.x, 1, corner.z - center.z);
    }
}
