/*
 * Draws triangles in software into a depth buffer. The constructor does all the drawing: it
 * chooses the triangles, Draw clips and projects them, and Fill scans their rows and keeps the
 * nearest at each sample. Afterwards the buffers are only read until Dispose, so several threads
 * may query them. A raster for pictures answers the indexer with triangle indices, while one for
 * shadows has depths alone and answers Reaches, which needs a parallel view.
 */
using System.Numerics;
using Agorion.LocalBackend.Modelling;

namespace Agorion.LocalBackend.Pictures;

/// <summary>Which triangle each sample of a view sees, and how near it is. Disposing it gives its memory back at once.</summary>
internal sealed class Raster : IDisposable
{
    public const int Nothing = -1;

    private const float NearPlane = 0.3f;

    private readonly View view;
    private readonly int width;
    private readonly int height;

    // Greater is nearer. Unlike the distance itself, it runs evenly across a triangle's image.
    private readonly NativeBuffer<float> nearness;
    /// <summary>
    /// Null in a raster for shadows, where the indexer therefore fails.
    /// </summary>
    private readonly NativeBuffer<int>? seen;

    /// <param name="forShadows">Keeps depths alone, of both sides of every face but glass.</param>
    public Raster(ReadOnlySpan<Triangle> triangles, View view, int width, int height, bool forShadows = false)
    {
        this.view = view;
        this.width = width;
        this.height = height;
        nearness = new NativeBuffer<float>(width * height);
        nearness.Span.Fill(float.MinValue);
        if (!forShadows)
        {
            seen = new NativeBuffer<int>(width * height);
            seen.Span.Fill(Nothing);
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            ref readonly var triangle = ref triangles[i];
            var isGlass = triangle.Paint.Finish == Finish.Glass;
            var sight = view.IsParallel ? view.Forward : triangle.A - view.Eye;
            // Negative when the corners run anticlockwise as seen from the eye: a face with its
            // normal straight up, seen from straight above, gives a negative product and is drawn.
            var facing = Vector3.Dot(Vector3.Cross(triangle.B - triangle.A, triangle.C - triangle.A), sight);
            if (forShadows ? !isGlass : facing < 0)
                Draw(triangle, i, isGlass);
        }
    }

    public int this[int x, int y] => seen!.Span[y * width + x];

    /// <summary>The metres of a parallel view's samples.</summary>
    public float SampleSize => 2 * view.Scale / height;

    /// <summary>For a parallel view: from 0 to 1, how much of the four samples round a point see as far as the point.</summary>
    public float Reaches(Vector3 point)
    {
        // Sample centres lie at halves, so after this shift the whole parts name the upper left of
        // the four samples.
        var at = Project(view.ToCamera(point)) - new Vector3(0.5f, 0.5f, 0);
        // Beyond the raster nothing is known to cast a shadow, so the point counts as fully
        // reached.
        if (at.X < 0 || at.Y < 0 || at.X >= width - 1 || at.Y >= height - 1)
            return 1;

        var i = (int)at.Y * width + (int)at.X;
        var across = at.X - (int)at.X;
        var nearness = this.nearness.Span;
        // Depths are compared first and the answers blended, which softens shadow edges. With the
        // left samples open, the right ones blocked and across at 0.25, the result is 0.75. Empty
        // samples hold the lowest float and count as open.
        return float.Lerp(
            float.Lerp(nearness[i] <= at.Z ? 1 : 0, nearness[i + 1] <= at.Z ? 1 : 0, across),
            float.Lerp(nearness[i + width] <= at.Z ? 1 : 0, nearness[i + width + 1] <= at.Z ? 1 : 0, across),
            at.Y - (int)at.Y);
    }

    private Vector3 Project(Vector3 point)
    {
        // Pixels per metre: a parallel view 640 high with a Scale of 100 gives 3.2. In perspective
        // this also shrinks with depth.
        var scale = height / (2 * view.Scale * (view.IsParallel ? 1 : point.Z));
        return new Vector3(width / 2f + point.X * scale, height / 2f - point.Y * scale, view.IsParallel ? -point.Z : 1 / point.Z);
    }

    private void Draw(in Triangle triangle, int index, bool isGlass)
    {
        ReadOnlySpan<Vector3> corners = [view.ToCamera(triangle.A), view.ToCamera(triangle.B), view.ToCamera(triangle.C)];
        // Cutting a triangle by one plane leaves at most four corners.
        Span<Vector3> clipped = stackalloc Vector3[4];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            if (from.Z >= NearPlane)
                clipped[count++] = Project(from);
            // An edge that crosses the near plane adds its crossing point. Clipping must precede
            // Project, which divides by depth and would flip points behind the eye.
            if (from.Z >= NearPlane != to.Z >= NearPlane)
                clipped[count++] = Project(Vector3.Lerp(from, to, (NearPlane - from.Z) / (to.Z - from.Z)));
        }

        for (var i = 2; i < count; i++)
            Fill(clipped[0], clipped[i - 1], clipped[i], index, isGlass);
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, int index, bool isGlass)
    {
        // Three swaps sort the corners by y, so that a is topmost and c lowest.
        if (a.Y > b.Y)
            (a, b) = (b, a);
        if (b.Y > c.Y)
            (b, c) = (c, b);
        if (a.Y > b.Y)
            (a, b) = (b, a);

        var nearness = this.nearness.Span;
        var seen = this.seen is null ? default : this.seen.Span;
        // The lower bound is included and the upper is not, so triangles sharing an edge neither
        // overlap nor leave a gap. A flat triangle gets no rows, which also avoids dividing by
        // zero below.
        for (var y = FirstSample(a.Y, height); y < FirstSample(c.Y, height); y++)
        {
            var row = y + 0.5f;
            var left = Vector3.Lerp(a, c, (row - a.Y) / (c.Y - a.Y));
            var right = row < b.Y ? Vector3.Lerp(a, b, (row - a.Y) / (b.Y - a.Y)) : Vector3.Lerp(b, c, (row - b.Y) / (c.Y - b.Y));
            if (left.X > right.X)
                (left, right) = (right, left);

            var slope = (right.Z - left.Z) / (right.X - left.X);
            var end = FirstSample(right.X, width);
            for (var x = FirstSample(left.X, width); x < end; x++)
            {
                // Glass covers every other sample, so that half of what lies behind it shows in each pixel.
                var depth = left.Z + slope * (x + 0.5f - left.X);
                // At equal depth the triangle drawn first stays.
                if (depth <= nearness[y * width + x] || (isGlass && (x + y) % 2 == 0))
                    continue;
                nearness[y * width + x] = depth;
                if (!seen.IsEmpty)
                    seen[y * width + x] = index;
            }
        }
    }

    public void Dispose()
    {
        nearness.Dispose();
        seen?.Dispose();
    }

    /// <summary>
    /// The first sample whose centre is at or past the position, kept within 0 and count: 2.5 gives
    /// 2, 2.6 gives 3.
    /// </summary>
    private static int FirstSample(float from, int count) => (int)Math.Clamp(MathF.Ceiling(from - 0.5f), 0, count);
}
