/*
 * Finds a flat picture by matching its features to those of the camera's picture, keeping the
 * matches that fit one homography, and solving the pose from these. The homography only sorts the
 * matches; the pose comes from the trusted points in metres.
 */
using OpenCvSharp;

namespace Stage.Optical;

/// <summary>Matches the features of a picture, and trusts those that agree on one homography.</summary>
internal sealed class PicturePattern(GreyImage image, float width) : IPattern
{
    private const int LeastMatches = 15;
    private const double TolerancePixels = 2;

    private Features? features;

    public Pose? Find(SearchedPicture picture)
    {
        // Worked out in the first search and kept; searches run one at a time, so no lock is
        // needed.
        if (features is null)
        {
            using var pixels = SearchedPicture.ToMat(image);
            features = Features.Of(pixels);
        }

        var matches = features.Match(picture.Features);
        if (matches.Length < LeastMatches)
            return null;

        using var agrees = new Mat();
        using var homography = Cv2.FindHomography(
            matches.Select(match => new Point2d(match.Own.X, match.Own.Y)),
            matches.Select(match => new Point2d(match.Other.X, match.Other.Y)),
            HomographyMethods.Ransac, TolerancePixels, agrees);
        // Without a homography no match is trusted and the mask is not read.
        var trusted = matches.Where((_, index) => !homography.Empty() && agrees.At<byte>(index) != 0).ToArray();
        return trusted.Length < LeastMatches
            ? null
            : picture.Solve(trusted.Select(match => InMetres(match.Own)), trusted.Select(match => match.Other));
    }

    /// <summary>
    /// Moves the origin to the picture's centre and turns y upwards. For 100 x 50 pixels and a
    /// width of 0.2, pixel (0, 0) becomes (-0.099, 0.049).
    /// </summary>
    private Vector2 InMetres(Point2f pixel) =>
        new Vector2(pixel.X - (image.Width - 1) / 2f, (image.Height - 1) / 2f - pixel.Y) * (width / image.Width);
}
