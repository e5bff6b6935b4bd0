/*
 * Carries rectangles from the world to the painted surface and points back again. A Projection is
 * built for one camera, or none for an overlay, and Place combines it with a rectangle's own
 * matrix into a Placement. The Placement then works without the camera: it maps boxes to surface
 * bounds, finds where a point falls in the box, and snaps edges to device pixels. Screen y runs up
 * and surface y down, so Place and Flip both need the surface height.
 */
using SkiaSharp;

namespace Stage.UI;

/// <summary>From the world to the surface that is painted: logical pixels from its top left.</summary>
internal readonly struct Projection
{
    private readonly Matrix4x4 worldToScreen;

    public Projection(Camera? camera)
    {
        Camera = camera;
        Size = camera?.TargetTexture is { } target ? new Vector2(target.Width, target.Height) : Screen.Size;
        // The matrix stays zero here, which is harmless because Place leaves it out without a
        // camera.
        if (camera == null)
            return;

        var area = camera.PixelRect;
        // Stretches the camera's -1 to 1 range over its pixel area: with a width of 800 from 0, -1
        // lands on 0 and 1 on 800.
        var viewport = Matrix4x4.TRS(area.Center, Quaternion.Identity, new Vector3(area.width / 2, area.height / 2, 1));
        worldToScreen = viewport * camera.ProjectionMatrix * camera.WorldToCameraMatrix;
    }

    public Camera? Camera { get; }

    public Vector2 Size { get; }

    /// <summary>Between screen points and surface points, either way.</summary>
    public Vector2 Flip(Vector2 point) => new(point.x, Size.y - point.y);

    public Placement Place(RectTransform rectangle)
    {
        var m = Camera == null ? rectangle.LocalToWorldMatrix : worldToScreen * rectangle.LocalToWorldMatrix;
        var rect = rectangle.Rect;
        var (left, top, height) = (rect.XMin, rect.YMax, Size.y);
        var w = m.m30 * left + m.m31 * top + m.m33;
        // Substitutes left + x and top - y for the local point, and height minus screen y for the
        // result, both times w. For an unscaled 100 by 50 overlay rectangle centred on (400, 300)
        // of a surface 600 high, the box starts at (350, 275).
        var matrix = new SKMatrix(
            m.m00, -m.m01, m.m00 * left + m.m01 * top + m.m03,
            height * m.m30 - m.m10, m.m11 - height * m.m31, height * w - (m.m10 * left + m.m11 * top + m.m13),
            m.m30, -m.m31, w);
        return new Placement(matrix, rect.Size);
    }
}

/// <summary>A rectangle on the surface. The matrix maps its box, which runs right and down from its top left corner.</summary>
internal readonly record struct Placement(SKMatrix Matrix, Vector2 Size)
{
    public SKRect Box => new(0, 0, Size.x, Size.y);

    /// <summary>
    /// This is the w of the box's top left corner.
    /// </summary>
    public bool IsBehindCamera => Matrix.Persp2 <= 0;

    public SKRect Map(SKRect rect)
    {
        // All four corners are needed because rotation or perspective can make any of them the
        // extreme one.
        var (a, b, c, d) =
            (Map(rect.Left, rect.Top), Map(rect.Right, rect.Top), Map(rect.Left, rect.Bottom), Map(rect.Right, rect.Bottom));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new SKRect(min.x, min.y, max.x, max.y);
    }

    public bool TryUnmap(Vector2 point, out Vector2 inBox)
    {
        var m = Matrix;
        // Multiplying the mapping out by w leaves two linear equations in the box's x and y,
        // solved here by determinants. A rectangle seen edge-on has a determinant of zero, and the
        // finite check below rejects it.
        var first = new Vector3(m.ScaleX - point.x * m.Persp0, m.SkewX - point.x * m.Persp1, point.x * m.Persp2 - m.TransX);
        var second = new Vector3(m.SkewY - point.y * m.Persp0, m.ScaleY - point.y * m.Persp1, point.y * m.Persp2 - m.TransY);
        var determinant = first.x * second.y - first.y * second.x;
        inBox = new Vector2(first.z * second.y - first.y * second.z, first.x * second.z - first.z * second.x) / determinant;
        return float.IsFinite(inBox.x + inBox.y) && !IsBehindCamera;
    }

    public bool Contains(Vector2 point) => TryUnmap(point, out var inBox) && new Rect(Vector2.Zero, Size).Contains(inBox);

    /// <summary>Moves the edges of an upright rectangle onto device pixels, so that lines and text are sharp.</summary>
    public Placement Snapped(float pixelsPerUnit)
    {
        var m = Matrix;
        // Rotated, mirrored or perspective rectangles have no upright edges to align and stay as
        // they are.
        if (m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 })
            return this;

        float Snap(float value) => MathF.Floor(value * pixelsPerUnit + 0.5f) / pixelsPerUnit;
        // Taken before the translation is overwritten. Both edges are rounded rather than the
        // size: at one pixel per unit, 10.4 to 30.6 becomes 10 to 31.
        var far = new Vector2(Snap(m.TransX + Size.x * m.ScaleX), Snap(m.TransY + Size.y * m.ScaleY));
        (m.TransX, m.TransY) = (Snap(m.TransX), Snap(m.TransY));
        return new Placement(m, new Vector2((far.x - m.TransX) / m.ScaleX, (far.y - m.TransY) / m.ScaleY));
    }

    private Vector2 Map(float x, float y)
    {
        var m = Matrix;
        var w = m.Persp0 * x + m.Persp1 * y + m.Persp2;
        return new Vector2(m.ScaleX * x + m.SkewX * y + m.TransX, m.SkewY * x + m.ScaleY * y + m.TransY) / w;
    }
}
