namespace Stage.Xr;

/// <summary>Shows the picture of the <see cref="CameraManager"/> on its object behind that object's camera.</summary>
public sealed class CameraBackground : Component
{
    public Material? Material => GetComponent<CameraManager>()?.Material;

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate() => GetComponent<Camera>()?.Background = TrackingSession.IsLive ? Material : null;

    protected override void OnDisabled() => GetComponent<Camera>()?.Background = null;
}
