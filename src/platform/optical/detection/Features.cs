/*
 * Finds the ORB features of a picture and pairs them with those of another. The results are copied
 * out of OpenCV's matrices, which are disposed at once, and the descriptors go back into matrices
 * for each match.
 */
using OpenCvSharp;

namespace Stage.Optical;

/// <summary>The ORB features of a picture, in managed memory.</summary>
internal sealed class Features(KeyPoint[] points, GreyImage descriptors)
{
    /// <summary>A match counts when it is this much closer than the runner-up.</summary>
    private const float Ratio = 0.8f;

    private KeyPoint[] Points => points;

    private GreyImage Descriptors => descriptors;

    public static Features Of(Mat pixels)
    {
        using var orb = ORB.Create(nFeatures: 1000, edgeThreshold: 19, patchSize: 19);
        using var found = new Mat();
        orb.DetectAndCompute(pixels, null, out var points, found);
        byte[] bytes = [];
        if (points.Length > 0)
            found.GetArray(out bytes);
        // One row for each feature, as wide as a descriptor has bytes.
        return new Features(points, new GreyImage(bytes, found.Cols, found.Rows));
    }

    public (Point2f Own, Point2f Other)[] Match(Features other)
    {
        // The ratio test reads best[1], so the other side needs two features.
        if (points.Length == 0 || other.Points.Length < 2)
            return [];

        using var matcher = new BFMatcher(NormTypes.Hamming);
        using var own = SearchedPicture.ToMat(descriptors);
        using var others = SearchedPicture.ToMat(other.Descriptors);
        // A distance of 30 passes against a runner-up at 40 (30 < 32), but not at 36 (28.8).
        return
        [
            .. matcher.KnnMatch(own, others, k: 2)
                .Where(best => best[0].Distance < Ratio * best[1].Distance)
                .Select(best => (points[best[0].QueryIdx].Pt, other.Points[best[0].TrainIdx].Pt)),
        ];
    }
}
