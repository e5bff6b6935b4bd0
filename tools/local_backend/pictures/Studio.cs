using System.Numerics;
using System.Runtime.InteropServices;
using Agorion.LocalBackend.Cartography;
using Agorion.LocalBackend.Modelling;
using Agorion.LocalBackend.Town;
using SkiaSharp;

namespace Agorion.LocalBackend.Pictures;

/// <summary>
/// Draws pictures of a model in software, standing in its town with the map as the ground. It may draw on several threads at
/// once; disposing it, once nothing draws, gives back its memory.
/// </summary>
internal sealed class Studio : IDisposable
{
    private const int MapPixels = 1024;

    // The triangles of the model, then those of the town beyond, then the map's ground. Like the rest of what the studio
    // holds, they are outside the collector's heap: copied there mesh by mesh as each is made, none of the meshes outlives
    // its copy, and none of it is left for a collection to find when the studio goes.
    private readonly NativeList<Triangle> triangles = new();
    private readonly NativeBuffer<(Vector3 Normal, Vector3 Colour)> faces;
    private readonly int firstOfMap;
    private readonly Daylight daylight;
    private readonly float? waterLevel;
    private readonly float townReach;

    // Red, green, blue and alpha, a byte each.
    private readonly NativeBuffer<byte> map = new(4 * MapPixels * MapPixels);

    public Studio(Model model)
    {
        var site = model.Site;
        waterLevel = model.WaterLevel;
        townReach = site.Size * 1.5f + 130;
        foreach (var part in model.Parts)
            triangles.Add(CollectionsMarshal.AsSpan(part.Mesh.Triangles));
        AddTownBeyond(site, townReach);
        firstOfMap = triangles.Count;
        triangles.Add(CollectionsMarshal.AsSpan(GroundAround(site)));

        var all = triangles.Span;
        faces = new NativeBuffer<(Vector3 Normal, Vector3 Colour)>(all.Length);
        var shading = faces.Span;
        for (var i = 0; i < all.Length; i++)
            shading[i] = (all[i].Normal, all[i].Paint.Linear);
        daylight = new Daylight(triangles, firstOfMap, site.Size * 1.1f + 30);

        Matrix3x2.Invert(site.PlanToModel, out var modelToPlan);
        var pixelToModel = Matrix3x2.CreateScale(2 * townReach / MapPixels) * Matrix3x2.CreateTranslation(-townReach, -townReach);
        using var bitmap = MapPainter.Paint(pixelToModel * modelToPlan, MapPixels, zoom: 18, bare: true);
        bitmap.GetPixelSpan().CopyTo(map.Span);
    }

    public SKBitmap Draw(View view, int width, int height)
    {
        // Two samples each way smooth the edges; a triangle is shaded once for each pixel that shows it.
        using var raster = new Raster(triangles.Span, view, 2 * width, 2 * height);
        View? mirrored = waterLevel is { } level && !view.IsParallel ? view.Mirrored(level) : null;
        using var reflection = mirrored is { } below ? new Raster(triangles.Span, below, width, height) : null;
        var mirror = mirrored is { } seen ? Reflection(reflection!, seen, width, height) : null;

        // Straight into the bitmap's own memory, which goes when it is disposed.
        var bitmap = Drawing.NewBitmap(width, height);
        var (start, rowBytes) = (bitmap.GetPixels(), bitmap.RowBytes);
        Parallel.For(0, height, y =>
        {
            var pixels = Row(start + y * rowBytes, 4 * width);
            Span<int> seen = stackalloc int[4];
            Span<Vector3> colours = stackalloc Vector3[4];
            for (var x = 0; x < width; x++)
            {
                for (var sample = 0; sample < 4; sample++)
                {
                    var (column, row) = (2 * x + sample % 2, 2 * y + sample / 2);
                    seen[sample] = raster[column, row];
                    var same = seen[..sample].IndexOf(seen[sample]);
                    colours[sample] = same >= 0
                        ? colours[same]
                        : Shade(seen[sample], view, new Vector2(column + 0.5f - width, height - row - 0.5f) / height, mirror);
                }

                var colour = ToDisplay((colours[0] + colours[1] + colours[2] + colours[3]) / 4);
                var pixel = pixels.Slice(4 * x, 4);
                (pixel[0], pixel[1], pixel[2], pixel[3]) = (colour.Red, colour.Green, colour.Blue, 255);
            }
        });

        return bitmap;
    }

    /// <summary>A row of the bitmap's bytes, four of them a pixel in the order red, green, blue and alpha.</summary>
    private static unsafe Span<byte> Row(nint start, int length) => new((void*)start, length);

    /// <summary>The town's buildings, then its trees, out to some metres from the site's centre.</summary>
    private void AddTownBeyond(Site site, float reach)
    {
        // One mesh, emptied after each copy, so that its list grows no larger than the largest block's and leaves no more.
        var mesh = new Mesh();
        foreach (var block in Neighbours.BlocksAround(site, reach))
        {
            Neighbours.AddBlock(mesh, site, block, site.Surroundings, reach);
            CopyOut(mesh);
        }

        var random = new Random(1);
        foreach (var tree in Neighbours.BlocksAround(site, reach).SelectMany(block => block.Trees()))
        {
            if (Vector2.Distance(tree, site.Centre) < reach)
            {
                mesh.At(Vector2.Transform(tree, site.PlanToModel)).Tree(random, random.Between(7, 11), 0xB9CFA6);
                CopyOut(mesh);
            }
        }

        void CopyOut(Mesh made)
        {
            triangles.Add(CollectionsMarshal.AsSpan(made.Triangles));
            made.Triangles.Clear();
        }
    }

    private static List<Triangle> GroundAround(Site site)
    {
        const float far = 3000;
        var mesh = new Mesh();
        for (var side = 0; side < 4; side++)
            mesh.At(0, 0, turn: 90 * side)
                .Floor(Paint.White, Flat.Rectangle(0.05f - site.Size / 2, site.Size / 2 - 0.05f, far, far), -0.02f);
        return mesh.Triangles;
    }

    private static SKColor ToDisplay(Vector3 linear)
    {
        // Highlights roll off rather than clip.
        var knee = Vector3.Max(linear - new Vector3(0.75f), Vector3.Zero);
        linear += knee / (Vector3.One + 4 * knee) - knee;
        return new SKColor(Encode(linear.X), Encode(linear.Y), Encode(linear.Z));

        static byte Encode(float value) => (byte)(255 * MathF.Pow(Math.Max(value, 0), 1 / 2.2f));
    }

    public void Dispose()
    {
        daylight.Dispose();
        faces.Dispose();
        triangles.Dispose();
        map.Dispose();
    }

    /// <summary>What the water mirrors at a point of the picture, from the raster of the mirrored view.</summary>
    private Func<Vector2, Vector3> Reflection(Raster raster, View mirrored, int width, int height)
    {
        var level = waterLevel!.Value;
        return at =>
        {
            var x = Math.Clamp((int)((width + at.X * height) / 2), 0, width - 1);
            var y = Math.Clamp((int)((1 - at.Y) * height / 2), 0, height - 1);
            var isAbove = raster[x, y] != Raster.Nothing && Hit(raster[x, y], mirrored, at).Z > level;
            return Shade(isAbove ? raster[x, y] : Raster.Nothing, mirrored, at, null);
        };
    }

    private Vector3 Hit(int index, in View view, Vector2 at)
    {
        var (origin, direction) = view.Ray(at.X, at.Y);
        var normal = faces.Span[index].Normal;
        var distance = Vector3.Dot(triangles.Span[index].A - origin, normal) / Math.Min(Vector3.Dot(direction, normal), -1e-6f);
        return origin + direction * distance;
    }

    private Vector3 Shade(int index, in View view, Vector2 at, Func<Vector2, Vector3>? mirror)
    {
        var direction = view.Ray(at.X, at.Y).Direction;
        if (index == Raster.Nothing)
            return Daylight.Sky(direction);

        var point = Hit(index, view, at);
        var ground = new Vector2(point.X, point.Y);
        var (normal, colour) = faces.Span[index];
        var finish = triangles.Span[index].Paint.Finish;
        var lit = (index >= firstOfMap ? MapAt(ground) : colour) * daylight.On(point, normal);
        if (finish == Finish.Glass)
        {
            lit = Vector3.Lerp(lit, Daylight.Sky(Vector3.Abs(Vector3.Reflect(direction, normal))), 0.4f);
        }
        else if (finish == Finish.Water && mirror != null && MathF.Abs(point.Z - waterLevel!.Value) < 0.1f)
        {
            var ripple = new Vector2(Noise.At(ground * 1.3f, 1), 2 * Noise.At(ground * new Vector2(0.7f, 1.8f), 2));
            var grazing = 1 + Vector3.Normalize(direction).Z;
            lit = Vector3.Lerp(
                lit, mirror(at + ripple * 0.12f / Vector3.Distance(point, view.Eye)) * 0.85f, 0.15f + 0.5f * grazing * grazing);
        }

        return Vector3.Lerp(lit, Daylight.Haze, Flat.SmoothStep(0.3f * townReach, townReach, ground.Length()));
    }

    private Vector3 MapAt(Vector2 point)
    {
        var at = Vector2.Clamp((point / townReach + Vector2.One) * MapPixels / 2, Vector2.Zero, new Vector2(MapPixels - 2));
        var i = (int)at.Y * MapPixels + (int)at.X;
        var pixels = map.Span;
        var colour = Vector3.Lerp(
            Vector3.Lerp(Texel(pixels, i), Texel(pixels, i + 1), at.X % 1),
            Vector3.Lerp(Texel(pixels, i + MapPixels), Texel(pixels, i + MapPixels + 1), at.X % 1),
            at.Y % 1);
        return colour * colour * 0.82f;

        static Vector3 Texel(Span<byte> pixels, int index) =>
            new Vector3(pixels[4 * index], pixels[4 * index + 1], pixels[4 * index + 2]) / 255;
    }
}
