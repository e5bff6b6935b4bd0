using System.Reactive;
using System.Reactive.Linq;
using Agorion.App.Scenery;
using Orvelle.AugmentedReality;
using Orvelle.AugmentedReality.ArPipelines;
using Orvelle.AugmentedReality.RxPipelines;
using Orvelle.AugmentedReality.Tracking;
using Orvelle.Math.Geometry;
using Orvelle.Sensors;
using Stage.Desktop;

namespace Agorion.Benchmarks;

internal static class ArBudgets
{
    [Budget("AR pose path, from the simulated phone through the fusion to the camera")]
    public static Result PosePath()
    {
        using var stage = new StageDriver();
        Open(stage);
        XrProvider.XrSlamTracker.Instance.Init();
        XrProvider.XrPlaneTracker.Instance.Init();
        XrProvider.XrPlaneTracker.Instance.Start();
        using var imu = new ImuPipeline(new ImuPipeline.Settings { location = new LocationPipelineMB() });
        imu.Reset.Stream = Observable.Never<Unit>();
        imu.OriginLocation.SetValue(Location.ORVELLE);
        imu.Origin.SetValue(Pose.Identity);
        imu.Init();

        var camera = new SceneObject("Effects camera");
        var slam = XrProvider.XrSlamTracker.Instance.Stream;
        var offset = SlamSessionOffsetUtility.SessionOffset(
            slam, imu.Pose.Stream.Select(pose => new AccuratePose("IMU", pose, 9, 30)));
        using var height = XrProvider.Instance.HeightStream(slam).Subscribe(_ => { });
        using var follow = slam.WithLatestFrom(offset, (pose, session) => session.Append(pose))
            .Subscribe(pose => pose.ApplyTo(camera));
        stage.Advance(6);
        InputQueue.Press(Key.W);
        return Result.Absolute(Measure.Milliseconds(() => stage.Step()), limit: 1);
    }

    [Budget("AR camera picture while the phone moves")]
    public static Result Picture()
    {
        using var stage = new StageDriver();
        VirtualDisplay.UseInThisProcess();
        using var host = new DesktopHost("AR");
        Open(stage);
        InputQueue.Press(Key.D);
        return Result.Absolute(Measure.Milliseconds(() => stage.Step()), limit: 16);
    }

    private static void Open(StageDriver stage)
    {
        ArRig.Register();
        ArRig.Build();
        stage.Advance(1.5f);
    }
}
