namespace Stage.Xr;

/// <summary>The view that a frame is wanted for. Without <c>WantsPicture</c> nobody will look at its texture.</summary>
public readonly record struct CameraParameters(float Near, float Far, float Aspect, bool WantsPicture = true);

/// <param name="ProjectionMatrix">Matches the picture once it is centred and cropped to fill the view.</param>
public readonly record struct CameraFrame(TrackingState TrackingState, Matrix4x4? ProjectionMatrix = null, long TimestampNs = 0);

/// <summary>In pixels of the whole picture.</summary>
public readonly record struct CameraIntrinsics(Vector2 FocalLength, Vector2 PrincipalPoint, Vector2Int Resolution);

public readonly record struct CameraConfiguration(Vector2Int Resolution, int? FrameRate = null);

public readonly record struct TextureDescriptor(Texture? Texture, int Width, int Height, int MipmapCount, int PropertyNameId);

[Flags]
public enum CameraFeatures
{
    None = 0,
    WorldFacing = 1,
    UserFacing = 2,
    AmbientIntensity = 4,
    AmbientColor = 8,
}

public abstract class CameraProvider : SubsystemProvider
{
    public abstract Material cameraMaterial { get; }

    public abstract CameraFeatures requestedCamera { get; set; }

    public abstract CameraFeatures requestedLightEstimation { get; set; }

    public abstract bool autoFocusRequested { get; set; }

    public abstract CameraConfiguration? currentConfiguration { get; set; }

    /// <returns>Whether there is a new frame.</returns>
    public abstract bool TryGetFrame(CameraParameters parameters, out CameraFrame frame);

    /// <summary>The textures of the latest frame, each with the material property that it is bound to.</summary>
    public abstract TextureDescriptor[] GetTextureDescriptors();

    public virtual CameraIntrinsics? GetIntrinsics() => null;

    /// <summary>The latest picture in memory, which the caller destroys; null where the platform offers none.</summary>
    public virtual Texture2D? AcquireLatestImage() => null;
}
