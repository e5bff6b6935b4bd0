namespace Stage.Xr;

/// <summary>A source of live pictures, plugged in while the component is enabled. It goes by its object's name.</summary>
public abstract class WebcamDevice : Component
{
    private static readonly List<WebcamDevice> plugged = [];

    static WebcamDevice() => ProcessState.OnReset(plugged.Clear);

    public Vector2Int Resolution { get; set; } = new(1920, 1080);

    /// <summary>Vertical, in degrees.</summary>
    public abstract float FieldOfView { get; }

    public virtual bool HasNewPicture => true;

    /// <summary>Puts the current picture over the whole target.</summary>
    public abstract void CopyTo(RenderTexture target);

    internal static WebcamDevice? Find(string name) => plugged.Find(device => name.Length == 0 || device.Name == name);

    protected override void OnEnabled() => plugged.Add(this);

    protected override void OnDisabled() => plugged.Remove(this);
}

/// <summary>A capture from the device of a name, or from the first device for an empty name.</summary>
public sealed class Webcam(string deviceName, Vector2Int requestedResolution)
{
    /// <summary>Null while there is no such device; it may be plugged in later.</summary>
    public WebcamDevice? Device => WebcamDevice.Find(deviceName);

    /// <summary>A device delivers its own size, whatever was requested.</summary>
    public Vector2Int Resolution => Device?.Resolution ?? requestedResolution;
}
