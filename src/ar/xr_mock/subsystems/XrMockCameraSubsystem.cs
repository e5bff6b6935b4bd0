/*
 * Feeds webcam pictures to the AR background. Start opens the webcam, and TryGetFrame then copies
 * each new picture into a render texture and works out a projection that fits the view.
 * GetTextureDescriptors describes the texture as the last TryGetFrame left it, so it belongs after
 * that call. Destroy releases the material and the texture.
 */
using Orvelle.AugmentedReality;
using Orvelle.Math.Geometry;
using Stage;
using Stage.Xr;

namespace Orvelle.XR.XrMock.Subsystems;

/// <summary>Shows a webcam in place of the phone's camera, at half the webcam's size.</summary>
public sealed class XrMockCameraSubsystem() : Subsystem<CameraProvider>(new XrMockProvider())
{
    public static void Register() => XrMockLoader.Register<XrMockCameraSubsystem>(Capabilities.CameraImage, reportRefusal: true);

    public sealed class XrMockProvider : CameraProvider
    {
        private const string shaderName = "ArSession/MockBackground";
        private static readonly int propertyNameId = Shader.PropertyToId("_MainTex");

        private readonly bool isCompatible;
        private Webcam? webcam;
        private RenderTexture? rTex;
        private Texture? nativeTexPtr;

        public XrMockProvider()
        {
            string? api = Graphics.Device?.Name;
            // No graphics device at all counts as compatible. Otherwise the name is compared by
            // its start, so that a longer name beginning with OpenGL or Metal passes too.
            isCompatible = api is null || api.StartsWith("OpenGL") || api.StartsWith("Metal");
            if (!isCompatible)
                Log.Warning($"The camera subsystem may not be compatible with the graphics API and will be disabled: {api}");
        }

        public override Material cameraMaterial { get; } = new(Shader.Find(shaderName)!);

        public override CameraFeatures requestedCamera { get; set; }

        public override CameraFeatures requestedLightEstimation { get; set; }

        public override bool autoFocusRequested { get; set; }

        public override CameraConfiguration? currentConfiguration { get; set; }

        public override void Start()
        {
            Log.Info($"Webcam used: {ArSettings.EditorWebcamName}");
            webcam = new Webcam(ArSettings.EditorWebcamName, new Vector2Int(1280, 720));
        }

        public override void Stop() => webcam = null;

        public override void Destroy()
        {
            cameraMaterial.Destroy();
            rTex?.Destroy();
        }

        public override bool TryGetFrame(CameraParameters parameters, out CameraFrame frame)
        {
            frame = default;
            var device = webcam?.Device;
            // With a webcam, a frame is given only when there is a new picture, so a webcam whose
            // device is not there yet gives none. Without a webcam the method goes on and reports
            // a frame with no picture.
            if (webcam is not null && device is not { HasNewPicture: true })
                return false;

            // A webcam of 1280 by 720 gives a texture of 640 by 360; without a webcam the size is
            // 960 by 540.
            var size = webcam is null ? new Vector2Int(960, 540) : Vector2Int.RoundToInt((Vector2)webcam.Resolution / 2);
            // Made at the first frame and reused for the later ones.
            rTex ??= new RenderTexture(size.x, size.y, depthBits: 0);
            frame = new CameraFrame(TrackingState.Tracking);
            // Reached only without a webcam: the frame says that tracking works but has no
            // projection matrix.
            if (device is null)
                return true;

            // When no picture is wanted the copy is skipped, and the texture keeps its earlier
            // content.
            if (parameters.WantsPicture)
                device.CopyTo(rTex);
            // On an incompatible graphics API frames still arrive, but their descriptor holds no
            // texture.
            nativeTexPtr = isCompatible ? rTex : null;
            frame = frame with { ProjectionMatrix = Projection(device, parameters) };
            return true;
        }

        /// <summary>
        /// Before the first frame this is a single descriptor with no texture and a size of zero.
        /// </summary>
        public override TextureDescriptor[] GetTextureDescriptors() =>
            [new(nativeTexPtr, rTex?.Width ?? 0, rTex?.Height ?? 0, MipmapCount: 0, propertyNameId)];

        public override CameraIntrinsics? GetIntrinsics()
        {
            if (webcam?.Device is not { Resolution: var size } device)
                return null;
            // Measured in pixels of the webcam's full picture, not of the halved texture. Both
            // axes share one focal length, and the principal point is the centre: (640, 360) for
            // 1280 by 720.
            return new(Vector2.One * CameraUtility.Fov2Focal(device.FieldOfView, size.y), (Vector2)size / 2, size);
        }

        // A view that is wider than the picture crops its top and bottom.
        private static Matrix4x4 Projection(WebcamDevice device, CameraParameters view)
        {
            // The share of the picture's height that the view shows. For a picture of 1280 by 720,
            // a view of aspect 2 shows 1280 / (720 * 2), about 0.89 of it; a view of aspect 0.5
            // would give 3.56, which is capped at 1, so the full height is shown.
            float shownHeight = MathF.Min(1, device.Resolution.x / (device.Resolution.y * view.Aspect));
            // An angle does not shrink in proportion to the height, so it is turned into a focal
            // length for height 1 and back into an angle for the shown height.
            float fieldOfView = CameraUtility.Focal2Fov(CameraUtility.Fov2Focal(device.FieldOfView, 1), shownHeight);
            return Matrix4x4.Perspective(fieldOfView, view.Aspect, view.Near, view.Far);
        }
    }
}
