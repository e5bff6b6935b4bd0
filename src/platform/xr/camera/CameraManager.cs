using System.Diagnostics.CodeAnalysis;

namespace Stage.Xr;

/// <summary>Fetches the phone camera's frames, and gives the camera on its object their field of view.</summary>
public sealed class CameraManager : SubsystemManager<CameraProvider>
{
    private IDisposable? subscription;

    /// <summary>Raised just before rendering, after the pose driver has moved the camera.</summary>
    public event Action<CameraFrame>? FrameReceived;

    /// <summary>Holds the latest picture.</summary>
    public Material? Material => Provider?.cameraMaterial;

    public bool TryGetIntrinsics(out CameraIntrinsics intrinsics)
    {
        var known = Provider?.GetIntrinsics();
        intrinsics = known.GetValueOrDefault();
        return known.HasValue;
    }

    /// <inheritdoc cref="CameraProvider.AcquireLatestImage"/>
    public bool TryAcquireLatestImage([NotNullWhen(true)] out Texture2D? image) =>
        (image = Provider?.AcquireLatestImage()) is not null;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        subscription = XrFrame.Subscribe(XrFrame.Step.Pictures, Fetch);
    }

    protected override void OnDisabled()
    {
        subscription?.Dispose();
        base.OnDisabled();
    }

    private void Fetch()
    {
        if (!TrackingSession.IsLive || Provider is not { } provider || GetComponent<Camera>() is not { } camera)
            return;

        bool isShown = GetComponent<CameraBackground>() is { EnabledSelf: true };
        if (!provider.TryGetFrame(new(camera.NearClipPlane, camera.FarClipPlane, camera.Aspect, isShown), out var frame))
            return;

        foreach (var descriptor in provider.GetTextureDescriptors())
            provider.cameraMaterial.SetTexture(descriptor.PropertyNameId, descriptor.Texture);

        // Not the matrix itself, which would freeze the clip planes.
        if (frame.ProjectionMatrix is { } projection)
            camera.FieldOfView = 2 * MathF.Atan(1 / projection[1, 1]) * Maths.Rad2Deg;
        Guard.Raise(FrameReceived, frame);
    }
}
