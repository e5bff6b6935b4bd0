using System.Reactive.Linq;
using Orvelle.Math.Geometry;
using Reactive;
using Stage;
using Stage.Streams;
using Stage.Xr;

namespace Orvelle.AugmentedReality.ArSession;

/// <summary>Keeps the camera on its object optically identical to the AR camera.</summary>
public sealed class CalibrateCamera : Component
{
    /// <summary>Searched for when the scene leaves it empty.</summary>
    public CameraManager? cameraManager;

    private Camera cam = null!;
    private IDisposable? disposable;

    protected override void OnCreated() => cam = GetComponent<Camera>()!;

    protected override void OnEnabled()
    {
        var found = cameraManager.IsAlive()
            ? Observable.Return(cameraManager)
            : Frames.EveryFixedUpdate.SelectWhere(_ => cameraManager = Scenes.FindComponent<CameraManager>()).Take(1);
        disposable = found
            .SelectMany(manager => manager.FramesReceived())
            .SelectWhere(frame => frame.ProjectionMatrix)
            .Subscribe(cam.ApplyProjectionMatrix);
    }

    protected override void OnDisabled() => disposable?.Dispose();
}
