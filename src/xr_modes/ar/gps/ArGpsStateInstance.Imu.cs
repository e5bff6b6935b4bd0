using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Model;
using Orvelle.AugmentedReality;
using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.AugmentedReality.Tracking.Trackables;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using Stage;
using Stage.Streams;
using TerrainMaps;

namespace XR;

// The phone's own pose, from GPS, compass and motion sensors, and the rule that shows the model while the GPS is precise.
public partial class ArGpsStateInstance
{
    private IObservable<AccuratePose> ImuSource()
    {
        var pipeline = new ImuPipeline(SceneData.imuSettings!.settings, null, RxNode.MODE.Simple, isPersistent: false);
        Disposables.Add(pipeline);
        var origin = FindOrMakeOrigin();
        pipeline.Reset.Stream = Observable.Never<Unit>();
        pipeline.OriginLocation.Stream = Observable.Return(origin.location);
        pipeline.Origin.Stream = Observable.Return(PoseUtility.From(origin));
        pipeline.Init();

        var fixes = pipeline.Location.Stream;
        var poses = pipeline.Pose.Stream.Profil("IMU");
        if (SceneData.compassBias)
            poses = WithCompassBias(poses);
        if (SceneData.snapGround)
            poses = SnapToGround(poses);

        var source = poses.WithLatestFrom(fixes, (pose, fix) => new AccuratePose(
                "IMU", pose, SceneData.imuPosAccuracyFactor * fix.HorizontalAccuracy, SceneData.imuRotAccuracy))
            .Profil("IMU").Share();

        Disposables.Add(fixes.Subscribe(fix => mainUI.SetPrecision(fix.HorizontalAccuracy, SceneData.minHorizontalAccuracy)));
        ModelController.AskHide();
        informed = false;
        lastGood = Time.Now;
        Disposables.Add(fixes.Subscribe(OnFix));
        return source;
    }

    /// <summary>A trackable placed in a scene wins; otherwise the project's place and model pose are the origin.</summary>
    private ImuTrackable FindOrMakeOrigin()
    {
        if (Scenes.FindComponents<ImuTrackable>().FirstOrDefault(found => found.EnabledInHierarchy) is { } placed)
            return placed;

        var made = new SceneObject("ImuTrackable").Add(new ImuTrackable { isStatic = true, location = modelLocation });
        modelPose.Inverse().ApplyTo(made.Transform);
        AtExit(() => made.SceneObject.Destroy());
        return made;
    }

    private void OnFix(Location fix)
    {
        if (fix.HorizontalAccuracy < SceneData.minHorizontalAccuracy)
        {
            if (!ModelController.Visible)
                ModelController.AskShow();
            lastGood = Time.Now;
            return;
        }

        if (!informed)
        {
            ShowGpsIsNotPrecise();
            informed = true;
        }

        if (ModelController.Visible && Time.Now - lastGood > PatienceSeconds)
        {
            ModelController.AskHide();
            informed = false;
        }
    }

    private IObservable<Pose> WithCompassBias(IObservable<Pose> poses) =>
        CompassBias(poses, sources.Merge().Select(other => other.pose)).Profil("IMU_BIAS");

    /// <summary>
    /// Turns every IMU heading by the difference measured at the last pose of another source. The difference is taken against
    /// the IMU's own heading, not the corrected one, so that a second pose of a source that agrees keeps the correction.
    /// </summary>
    /// <param name="imu">The IMU poses as the pipeline gives them.</param>
    /// <param name="others">The poses of the other sources.</param>
    public static IObservable<Pose> CompassBias(IObservable<Pose> imu, IObservable<Pose> others) => Observable.Create<Pose>(observer =>
    {
        var raw = imu.Publish();
        var bias = others.WithLatestFrom(raw, (other, own) => Vector2.SignedAngle(Heading(other), Heading(own))).StartWith(0f);
        var corrected = raw.WithLatestFrom(bias, (pose, degrees) => pose.With(Quaternion.AngleAxis(degrees, Vector3.Up) * pose.rotation))
            .Subscribe(observer);
        return new CompositeDisposable(corrected, raw.Connect());
    });

    private static Vector2 Heading(Pose pose) => SlamSessionOffsetUtility.SlamSessionOffsetObservable.OnGround(pose.Forward);

    /// <summary>
    /// Lowers each IMU pose so that it stands on the ground under it, at the phone's height above the real ground. The ground is
    /// found under the IMU pose, which is the phone's place in the model's world; the AR camera's pose is in session space.
    /// </summary>
    private IObservable<Pose> SnapToGround(IObservable<Pose> poses)
    {
        var shared = poses.Share();
        var terrain = sessionData.IsProjectInStudyPhase
            ? shared.RaycastTerrainMaps(mapRenderer, accuracy)
            : shared.RaycastGroundAndTerrainMaps(mapRenderer, accuracy);
        var height = xrSharedData.xrProvider.HeightStream(slam).Profil("HEIGHT");
        return RaycastOnGround(shared, height, terrain).Profil("IMU_GROUND");
    }

    /// <param name="p">The IMU poses, shared.</param>
    /// <param name="g">The camera's height above the real ground.</param>
    /// <param name="h">The height of the ground under the pose.</param>
    public static IObservable<Pose> RaycastOnGround(IObservable<Pose> p, IObservable<float> g, IObservable<float> h)
    {
        var d = p.WithLatestFrom(h, (pose, ground) => pose.position.y - ground);
        var o = d.ZipLatest(g, (above, camera) => above - camera);
        return p.WithLatestFrom(o, (pose, down) => pose.With(pose.position - Vector3.Up * down));
    }
}
