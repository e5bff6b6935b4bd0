namespace Stage.Optical;

public enum CameraSource
{
    Internal,
    External,
    Debug,
}

/// <summary>
/// The camera that the kit's pictures come from. The kit opens none itself, so only <see cref="CameraSource.External"/> yields
/// any. Targets are placed relative to this object's world pose at the moment when their picture was handed over.
/// </summary>
public sealed class OpticalCamera : Component
{
    public CameraSource Source { get; set; }

    /// <summary>For display: an external camera brings its own intrinsics.</summary>
    public KitFile? Calibration { get; set; }

    public bool IsStarted => Lens is not null;

    public Lens? Lens { get; private set; }

    /// <summary>All in pixels of the pictures that will be handed over.</summary>
    public void StartExternalCamera(Vector2 imageSize, Vector2 focalLength, Vector2 principalPoint)
    {
        Lens = new Lens(imageSize, focalLength, principalPoint);
        GetComponent<Camera>()?.FieldOfView = 2 * MathF.Atan(imageSize.y / 2 / focalLength.y) * Maths.Rad2Deg;
        OpticalKit.Camera = this;
    }

    internal void Stop() => Lens = null;
}

/// <summary>In pixels, from the picture's top left corner.</summary>
public readonly record struct Lens(Vector2 ImageSize, Vector2 FocalLength, Vector2 PrincipalPoint);
