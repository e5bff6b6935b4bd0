using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Stage.Optical;

/// <summary>Something flat that can be found in a picture. Searches run on a worker thread, one at a time.</summary>
internal interface IPattern
{
    /// <returns>The pose relative to the camera, or null.</returns>
    Pose? Find(SearchedPicture picture);
}

/// <summary>One camera picture, with what several patterns need of it worked out once.</summary>
internal sealed class SearchedPicture(GreyImage image, Lens lens) : IDisposable
{
    private readonly Mat pixels = ToMat(image);

    /// <summary>The corners of each marker, clockwise from its top left.</summary>
    public ILookup<int, Point2f[]> Markers => field ??= FindMarkers();

    public Features Features => field ??= Features.Of(pixels);

    public static Mat ToMat(GreyImage image)
    {
        var mat = new Mat(image.Height, image.Width, MatType.CV_8UC1);
        mat.SetArray(image.Pixels);
        return mat;
    }

    /// <summary>The pose of a flat thing, from at least four of its points (metres right and up) and their pixels.</summary>
    public Pose? Solve(IEnumerable<Vector2> onTarget, IEnumerable<Point2f> inPicture)
    {
        // OpenCV counts from the centre of the first pixel.
        double[,] camera =
        {
            { lens.FocalLength.x, 0, lens.PrincipalPoint.x - 0.5 },
            { 0, lens.FocalLength.y, lens.PrincipalPoint.y - 0.5 },
            { 0, 0, 1 },
        };
        double[] turn = new double[3], shift = new double[3];
        var points = onTarget.Select(point => new Point3f(point.x, point.y, 0));
        Cv2.SolvePnP(points, inPicture, camera, new double[5], ref turn, ref shift, false, SolvePnPMethod.SQPNP);
        if (!turn.Concat(shift).All(double.IsFinite) || shift[2] <= 0)
            return null;

        Cv2.Rodrigues(turn, out double[,] axes, out _);
        var top = FromOpenCv(axes[0, 1], axes[1, 1], axes[2, 1]);
        var normal = FromOpenCv(axes[0, 2], axes[1, 2], axes[2, 2]);
        return new Pose(FromOpenCv(shift[0], shift[1], shift[2]), Quaternion.LookRotation(top, normal));
    }

    public void Dispose() => pixels.Dispose();

    private static Vector3 FromOpenCv(double right, double down, double forward) =>
        new((float)right, (float)-down, (float)forward);

    private ILookup<int, Point2f[]> FindMarkers()
    {
        using var dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_50);
        var parameters = new DetectorParameters { CornerRefinementMethod = CornerRefineMethod.Subpix };
        using var detector = new ArucoDetector(dictionary, parameters, new RefineParameters());
        detector.DetectMarkers(pixels, out var corners, out int[] ids, out _);
        return ids.Zip(corners).ToLookup(marker => marker.First, marker => marker.Second);
    }
}
