using System.Reactive.Linq;
using Model;
using Model.States;
using Orvelle.Common;
using Orvelle.Navigation;
using Orvelle.States;
using Stage;
using Stage.Xr;
using TerrainMaps;
using XR.ArSession;
using Layers = General.Layers;

namespace XR;

public class ArModelState : AbstractStateSceneData
{
    /// <summary>Marks where the view meets a detected plane, until the model is placed.</summary>
    public required Renderer planeGuide;

    /// <summary>The least and the greatest length of the AR session origin's scale, in map scales. The least is also the first.</summary>
    public Vector2 minMaxSize = new(0.5f, 10);

    /// <summary>The guide's size, relative to the origin's scale.</summary>
    public float planeSize = 0.5f;

    /// <summary>
    /// Degrees below the horizon that the simulated phone looks at least on entry, as a phone held towards a table does; 0 leaves
    /// it as it is. Held level, its line of sight would never meet a plane, and the guide would not show.
    /// </summary>
    public float simulatedPhonePitch;
}

/// <summary>
/// The model with its terrain table as a small model on a detected plane. A finger places it, a pinch sizes it, a twist turns it.
/// The model itself never moves: the AR session's origin, and so the real world, moves around it.
/// </summary>
public class ArModelStateInstance : AbstractStateInstanceWithSceneData<ArModelState>, IUpdatable, ILateUpdatable
{
    private readonly SharedTerrainMaps sharedTerrainMaps = GetSharedData<SharedTerrainMaps>();
    private readonly ViewModeSharedData viewModeSharedData = GetSharedData<ViewModeSharedData>();
    private readonly Collider mapCollider;
    private readonly SceneObject pointOfModel;
    private readonly SceneObject modelRoot;
    private readonly Camera arCamera;
    private readonly Camera fxCamera;
    private readonly Renderer planeGuide;
    private readonly SessionOrigin origin;
    private readonly Vector2 minMaxSize;
    private readonly List<Finger> fingers = [];

    /// <summary>World metres for one unit of the terrain map.</summary>
    private readonly float mapScale;

    public ArModelStateInstance()
    {
        var xrSharedData = GetSharedData<XrSharedData>();
        (arCamera, fxCamera) = (xrSharedData.arCamera, GetSharedData<FxSharedData>().fxCamera);
        origin = xrSharedData.xrProvider.xrOrigin;
        planeGuide = SceneData.planeGuide;
        planeGuide.SceneObject.Layer = Layers.Hidden_;

        // Left shown, it would stay on the floor of the views that follow.
        AtExit(() =>
        {
            if (planeGuide.IsAlive())
                planeGuide.SceneObject.Layer = Layers.Hidden_;
        });

        var sharedModel = GetSharedData<SharedModel>();
        sharedModel.GlassesDistanceRatio = 2;
        sharedModel.UseHardOptimization = false;

        // The mode before may have shown it again while the notice before this mode was read.
        ModelController.AskHide();
        if (SceneData.simulatedPhonePitch > 0)
            LookDown(SceneData.simulatedPhonePitch);

        pointOfModel = new SceneObject("pointOfModel");
        AtExit(() => pointOfModel.Destroy());
        modelRoot = sharedModel.ModelRoot!;
        mapCollider = sharedTerrainMaps.mapManager.GetComponent<Collider>()!;

        var dimensions = sharedTerrainMaps.mapRenderer.LocalMapDimension;
        mapScale = mapCollider.Bounds.Size.Magnitude / MathF.Max(dimensions.x, dimensions.y);
        minMaxSize = SceneData.minMaxSize;
        origin.Transform.LocalScale = Vector3.One * (mapScale * minMaxSize.x);
        UpdateNearFar();

        // The gesture frames leave out a finger's first and last frame, which are all that a quick tap has: the press places too.
        Disposables.Add(ViewGestures.Presses(viewModeSharedData).Subscribe(_ => Place()));
        Disposables.Add(ViewGestures.Of(viewModeSharedData).Subscribe(OnGesture));
    }

    /// <summary>
    /// Where the model meets the real surface: its table, or, where no table is shown, its own ground over the table's centre,
    /// which lies metres above the table, so that at full size the viewer stands on the model's ground and not under it.
    /// </summary>
    private Vector3 Table
    {
        get
        {
            var centre = sharedTerrainMaps.tableRenderer.Transform.Position;
            if (HasTable)
                return centre;

            float above = mapCollider.Bounds.Max.y - centre.y + 1;
            var map = sharedTerrainMaps.mapRenderer;
            return centre with { y = TerrainMapsOffsetUtility.GetElevationFromGroundAndTerrainMaps(map, centre, above) };
        }
    }

    private bool HasTable => sharedTerrainMaps.tableRenderer.EnabledInHierarchy;

    public void Update()
    {
        // Without a table the model's ground lies on the floor, where the guide would only flicker through it.
        if (ModelController.Visible && (sharedTerrainMaps.baseRenderer.IsVisible || !HasTable))
        {
            planeGuide.SceneObject.Layer = Layers.Hidden_;
        }
        else if (Physics.Raycast(new Ray(fxCamera.Transform.Position, fxCamera.Transform.Forward), out var hit,
                     layerMask: LayerMask.Of(Layers.XrPlanes)))
        {
            planeGuide.Transform.Position = hit.Point;
            planeGuide.SceneObject.Layer = Layers.Model;
        }
        else
        {
            planeGuide.SceneObject.Layer = Layers.Hidden_;
        }

        planeGuide.Transform.LocalScale = origin.Transform.LocalScale * SceneData.planeSize;
    }

    public void LateUpdate() => UpdateNearFar();

    /// <summary>The rule of the views from outside, with the guide in view as well.</summary>
    public Vector2 GetNearFar()
    {
        var visible = mapCollider.Bounds;
        visible.Encapsulate(planeGuide.Bounds);
        return NearFarRule.GetNearFar(visible, fxCamera);
    }

    public void UpdateNearFar() => NearFarRule.Apply(GetNearFar(), fxCamera, arCamera);

    private void OnGesture(ViewGesture gesture)
    {
        fingers.Clear();
        fingers.AddRange(gesture.Fingers);
        if (fingers.Count == 0)
            return;

        Place();
        if (fingers.Count < 2)
            return;

        Scale();
        Turn();
    }

    /// <summary>
    /// Tilts the simulated phone down for as long as this view lasts: the exit levels it again, unless the user has turned it since,
    /// so that the next view does not show only the floor.
    /// </summary>
    private void LookDown(float degrees)
    {
        var device = SimulatedDevice.Current;
        var before = device.Rotation;
        device.LookDownAtLeast(degrees);
        var tilted = device.Rotation;
        if (!tilted.Equals(before))
            AtExit(() =>
            {
                if (device.Rotation.Equals(tilted))
                    device.Rotation = before;
            });
    }

    /// <summary>The surface under the fingers comes to the table, which is where the model stands.</summary>
    private void Place()
    {
        var ray = arCamera.ScreenPointToRay(Gestures.GetScreenCenter(Touches.Fingers));
        if (!Physics.Raycast(ray, out var hit, layerMask: LayerMask.Of(Layers.XrPlanes)))
            return;

        if (!ModelController.Visible)
            ModelController.AskShow();
        PinToTable();
        origin.MakeContentAppearAt(pointOfModel.Transform, hit.Point);
    }

    /// <summary>Spreading the fingers shrinks the origin, which enlarges the model, within the limits.</summary>
    private void Scale()
    {
        float ratio = Gestures.GetPinchRatio(fingers);
        float length = origin.Transform.LocalScale.Magnitude;
        float factor = Maths.Clamp(ratio, minMaxSize.x * mapScale / length, mapScale * minMaxSize.y / length);
        PinToTable();
        origin.Transform.LocalScale *= factor;
        origin.MakeContentAppearAt(pointOfModel.Transform, Table);
    }

    private void Turn() => origin.Transform.RotateAround(Table, Vector3.Up, Gestures.GetTwistDegrees(fingers));

    private void PinToTable()
    {
        pointOfModel.Transform.SetParent(null);
        pointOfModel.Transform.Reset();
        pointOfModel.Transform.Position = Table;
        pointOfModel.Transform.SetParent(modelRoot.Transform, keepWorldPose: true);
    }
}
