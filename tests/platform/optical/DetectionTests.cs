/*
 * Checks that optical trackers find a printed target and report its pose. Each test draws a print
 * and describes it as a target; AssertFound then sets up camera and tracker, feeds in the image
 * that Photograph computes for the known pose InCamera, and compares the result. It ends with a
 * black image, which must make the target vanish again.
 */
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Stage.Optical.Tests;

public sealed class DetectionTests : IDisposable
{
    private const int Width = 320, Height = 240, Side = 256;
    private const float Focal = 300;

    /// <summary>
    /// LookRotation stands the print up, with its z axis pointing up and its y axis, the normal,
    /// back at the camera. The Euler turn then slants it, so that the image shows perspective.
    /// </summary>
    private static readonly Pose InCamera = new(
        new Vector3(0.1f, -0.05f, 1.6f), Quaternion.Euler(0, 25, 10) * Quaternion.LookRotation(Vector3.Up, Vector3.Back));

    private readonly StageDriver stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_board_is_found_by_those_of_its_markers_that_show()
    {
        using var print = new Mat(Side, Side, MatType.CV_8UC1, Scalar.White);
        using var dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_50);
        // The print's 256 pixels are one metre, so a 64 pixel marker is 0.25 m wide. The one at 32
        // has its centre at pixel 64, which is 64 / 256 - 0.5 = -0.25 across and 0.25 up. Marker 5
        // is in the target below but not drawn here, so the board must be found without it.
        foreach (var (id, corner) in new[] { (3, 32), (4, 160) })
        {
            using var marker = new Mat();
            dictionary.GenerateImageMarker(id, 64, marker);
            marker.CopyTo(print[corner, corner + 64, corner, corner + 64]);
        }

        AssertFound<MultiMarkerTracker>(print, new MultiMarkerTarget
        {
            Markers = [new(3, 0.25f, new(-0.25f, 0.25f)), new(4, 0.25f, new(0.25f, -0.25f)), new(5, 0.25f, new(0.25f, 0.25f))],
        });
    }

    [Fact]
    public void A_picture_is_found_by_its_features()
    {
        // The fixed seed draws the same patches in each run on the same runtime.
        var random = new Random(3);
        using var print = new Mat(Side, Side, MatType.CV_8UC1, Scalar.Gray);
        for (int patch = 0; patch < 300; patch++)
        {
            var area = new OpenCvSharp.Rect(random.Next(Side), random.Next(Side), random.Next(6, 30), random.Next(6, 30));
            Cv2.Rectangle(print, area, Scalar.All(random.Next(256)), thickness: -1);
        }

        var picture = new Texture2D();
        picture.LoadImage(print.ToBytes());
        AssertFound<PointCloudAndPlanarTracker>(print, new PlanarTarget { Picture = picture });
    }

    /// <summary>What the camera sees of a print that is one metre square.</summary>
    private static byte[] Photograph(Mat print)
    {
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        // Maps the print's corners to where a pinhole camera sees them. Whole numbers are pixel
        // centres, so the print's outer edge lies at -0.5 and the image's middle at (159.5,
        // 119.5). The vertical term is subtracted because image rows run down while y runs up.
        using var warp = Cv2.GetPerspectiveTransform(
            corners.Select(corner => new Point2f(corner.x * Side - 0.5f, corner.y * Side - 0.5f)),
            corners.Select(corner => InCamera.position + InCamera.rotation * new Vector3(corner.x - 0.5f, 0, 0.5f - corner.y))
                .Select(p => new Point2f((Width - 1) / 2f + Focal * p.x / p.z, (Height - 1) / 2f - Focal * p.y / p.z)));
        using var photograph = new Mat();
        Cv2.WarpPerspective(print, photograph, warp, new Size(Width, Height), borderValue: Scalar.White);
        photograph.GetArray(out byte[] pixels);
        return pixels;
    }

    private void AssertFound<TTracker>(Mat print, OpticalTarget target) where TTracker : TargetTracker, new()
    {
        var camera = new SceneObject("Camera").AddComponent<OpticalCamera>();
        var cameraPose = new Pose(new Vector3(4, 5, 6), Quaternion.Euler(0, 80, 0));
        camera.Transform.SetPositionAndRotation(cameraPose.position, cameraPose.rotation);
        camera.StartExternalCamera(new Vector2(Width, Height), Vector2.One * Focal, new Vector2(Width, Height) / 2);
        var holder = new SceneObject("Target", target);
        OpticalKit.Tracker<TTracker>().AddTarget(target);
        stage.Step();
        Assert.False(holder.ActiveSelf);

        OpticalKit.UpdateExternalImageBuffer(Photograph(print), Width, Height, 8, flip: false, out _);
        // The camera moves after the image is handed over, so the target comes out right only if
        // it is placed by the camera's pose at that moment.
        camera.Transform.Position = Vector3.Zero;
        stage.Until(() => holder.ActiveSelf);
        var expected = InCamera.GetTransformedBy(cameraPose);
        Near.Equal(expected.position, holder.Transform.Position, 0.03f);
        Near.Equal(expected.rotation, holder.Transform.Rotation, degrees: 2);

        OpticalKit.UpdateExternalImageBuffer(new byte[Width * Height], Width, Height, 8, flip: false, out _);
        stage.Until(() => !holder.ActiveSelf);
    }
}
