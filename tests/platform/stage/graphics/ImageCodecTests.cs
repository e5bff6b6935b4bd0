/*
 * Checks how ImageCodec reads pictures: scaling to a limit, averaging, mipmaps, upright photos and
 * refusals. Most tests paint a picture of red and blue areas, encode it, read it back and look at
 * a few pixels, so that a wrong turn, flip or blend shows as a wrong colour. One goes the whole
 * way through a model file to the texture on a renderer. The picture of 12,000 pixels a side is
 * made once, at first use, and shared by the two tests that need it.
 */
using SkiaSharp;

namespace Stage.Tests;

public class ImageCodecTests
{
    /// <summary>Larger than a panorama, in a file of a few hundred kilobytes.</summary>
    private static readonly Lazy<byte[]> huge = new(() => TestPicture.Png(12_000, 12_000));

    [Fact]
    public void A_picture_larger_than_the_limit_is_scaled_down_and_keeps_its_content()
    {
        using var image = ImageCodec.Read(huge.Value, maxSide: 4096);

        // A third of 12,000 is 4000, which passes; a quarter is 3000, which does not, so the
        // picture may not be shrunk much further than the limit asks.
        Assert.True(image.Width <= 4096 && image.Height <= 4096 && image.Width > 3000, $"{image.Width} x {image.Height}");
        Assert.Equal(image.Width, image.Height);
        using var bitmap = SKBitmap.FromImage(image);
        // Bitmap rows count from the top: red is looked for near the bottom left, blue near the
        // top right, ten pixels in from the sides.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(10, image.Height - 1));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(image.Width - 10, 0));
    }

    [Fact]
    public void A_texture_of_12000_pixels_a_side_is_no_longer_damaged()
    {
        using var stage = new StageDriver();
        // Each part of the model is named in the next by what adding it returned: the view by the
        // image, the image by the texture, the texture by the material, and that by the box.
        var model = new TestModel();
        var image = model.Add("images", new { bufferView = model.AddView(huge.Value), mimeType = "image/png" });
        var texture = model.Add("textures", new { source = image });
        var material = model.Add("materials", new { pbrMetallicRoughness = new { baseColorTexture = new { index = texture } } });
        model.AddScene(model.AddGroup("Scaler", model.AddBox("Box", Vector3.Zero, Vector3.One, material)));

        // A PNG is decoded whole: more than half a gigabyte, which a busy machine takes its time over.
        var opening = SceneBundle.OpenAsync(stage.SaveModel(model.ToBytes()));
        stage.Until(() => opening.IsCompleted);
        using var bundle = stage.Await(opening);
        Scenes.Load(Path.GetFileNameWithoutExtension(bundle.ScenePaths[^1]));
        var shown = Scenes.FindComponent<Renderer>()!.SharedMaterial!.MainTexture!;

        Assert.InRange(shown.Width, 4096, 8192);
        Assert.Equal(shown.Width, shown.Height);
    }

    /// <summary>
    /// A picture of one-pixel stripes, scaled down to under a third of its width, comes out an even grey, as from its mipmaps,
    /// without the cost of making them: they take a third of the memory of the whole picture, and Skia keeps them in its cache
    /// of resources, where the test sees them.
    /// </summary>
    [Fact]
    public void A_picture_scaled_down_is_averaged_without_making_the_mipmaps_of_the_whole()
    {
        // Scaled to a width of 450, the height is 1200 * 450 / 1600 = 337.5, which is expected as
        // 337.
        var (width, height) = (1600, 1200);
        using var stripes = new SKBitmap(ImageCodec.Layout(width, height, opaque: true));
        using (var canvas = new SKCanvas(stripes))
        {
            canvas.Clear(SKColors.White);
            using var black = new SKPaint { Color = SKColors.Black };
            for (var x = 0; x < width; x += 2)
                canvas.DrawRect(x, 0, 1, height, black);
        }

        using var file = stripes.Encode(SKEncodedImageFormat.Png, 100);
        // The levels below the whole picture add up to 1/4 + 1/16 + ... = 1/3 of its pixels. At
        // four bytes each that is 1600 * 1200 * 4 / 3 = 2,560,000 bytes.
        var mipmapBytes = (long)width * height * 4 / 3;
        // The control: Skia's own scaling with mipmaps must grow the cache by at least nine tenths
        // of that sum. Without it, the small growth asked of ImageCodec below could mean just that
        // the measurement sees nothing.
        Assert.InRange(CacheGrowth(() =>
        {
            using var scaled = new SKBitmap(ImageCodec.Layout(450, 337, opaque: true));
            stripes.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }), mipmapBytes * 9 / 10, long.MaxValue);

        SKImage? image = null;
        var growth = CacheGrowth(() => image = ImageCodec.Read(file.AsSpan(), maxSide: 450));

        Assert.InRange(growth, 0, mipmapBytes / 10);
        using (image)
        {
            Assert.Equal((450, 337), (image!.Width, image.Height));
            using var bitmap = SKBitmap.FromImage(image);
            // Black and white columns in equal number average to about 128. Sampling without
            // averaging would leave pixels near 0 or 255, far outside this range.
            Assert.All(bitmap.Pixels, pixel => Assert.InRange(pixel.Red, 112, 144));
        }

        static long CacheGrowth(Action scale)
        {
            // Emptied first, since entries left by earlier work could be reused or dropped during
            // the scaling and falsify the difference.
            SKGraphics.PurgeResourceCache();
            var before = SKGraphics.GetResourceCacheTotalBytesUsed();
            scale();
            return SKGraphics.GetResourceCacheTotalBytesUsed() - before;
        }
    }

    [Fact]
    public void Mipmaps_halve_to_one_pixel_and_average_the_level_above()
    {
        using var surface = SKSurface.Create(ImageCodec.Layout(5, 2, opaque: true));
        surface.Canvas.Clear(SKColors.Blue);
        surface.Canvas.DrawRect(0, 0, 2, 2, new SKPaint { Color = SKColors.Red });
        using var image = surface.Snapshot();

        var levels = ImageCodec.Mipmaps(image);

        // Sides are halved and rounded down, but not below one: 5 by 2 gives 2 by 1, then 1 by 1.
        // The picture itself is not among the levels.
        Assert.Equal([(2, 1), (1, 1)], levels.Select(level => (level.Width, level.Height)));
        using var half = SKBitmap.FromImage(levels[0]);
        // Exactly red, as the first pixel covers columns 0 and 1; any share of the blue that
        // starts at column 2 would show here.
        Assert.Equal(SKColors.Red, half.GetPixel(0, 0));
        using var last = SKBitmap.FromImage(levels[1]);
        var mixed = last.GetPixel(0, 0);
        Assert.True(mixed.Red > 60 && mixed.Blue > 60 && mixed.Green == 0, mixed.ToString());
        Assert.All(levels, level => Assert.Equal(ImageCodec.Layout(level.Width, level.Height, opaque: true), level.Info));
        // The levels belong to the caller, who has to dispose them apart from the image they were
        // made from.
        Array.ForEach(levels, level => level.Dispose());
    }

    /// <summary>A phone that was held upright writes its photo sideways, and says so.</summary>
    [Theory]
    [InlineData(1, 40, 20, "red")]
    [InlineData(3, 40, 20, "blue")]
    [InlineData(6, 20, 40, "red")]
    [InlineData(8, 20, 40, "blue")]
    [InlineData(2, 40, 20, "blue")]
    [InlineData(4, 40, 20, "red")]
    [InlineData(5, 20, 40, "red")]
    [InlineData(7, 20, 40, "blue")]
    public void A_photo_is_turned_upright(int orientation, int width, int height, string topLeft)
    {
        // The file is stored 40 by 20 with red on the left. Orientation 6 asks for a quarter turn
        // clockwise, which brings the left side to the top: 20 by 40 with red in the corner.
        // Orientation 8 turns the other way and brings up the blue; 5 to 8 all swap the sides.
        var file = TestPicture.WithOrientation(Jpeg(40, 20), orientation);

        using var image = ImageCodec.Read(file);

        Assert.Equal((width, height), (image.Width, image.Height));
        using var bitmap = SKBitmap.FromImage(image);
        var corner = bitmap.GetPixel(1, 1);
        // Ranges instead of exact colours, because JPEG does not keep them exactly.
        Assert.True(topLeft == "red" ? corner.Red > 200 && corner.Blue < 60 : corner.Blue > 200 && corner.Red < 60, $"{corner}");
    }

    [Fact]
    public void What_cannot_be_decoded_is_refused_with_its_reason()
    {
        var whole = Jpeg(40, 20);

        Assert.Contains("no picture", Refusal([1, 2, 3]), StringComparison.Ordinal);
        Assert.Contains("cut short", Refusal(whole[..^20]), StringComparison.Ordinal);
        // 70,000 squared is 4.9 billion pixels, more than a 32-bit count can hold, so the size
        // alone has to be reason enough to refuse.
        Assert.Contains("more than can be decoded", Refusal(TestPicture.Png(70_000, 70_000, rows: 1)), StringComparison.Ordinal);

        static string Refusal(byte[] file) => Assert.Throws<InvalidDataException>(() => ImageCodec.Read(file)).Message;
    }

    /// <summary>Its left half red, its right half blue.</summary>
    private static byte[] Jpeg(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Blue);
            canvas.DrawRect(0, 0, width / 2f, height, new SKPaint { Color = SKColors.Red });
        }

        return bitmap.Encode(SKEncodedImageFormat.Jpeg, 95).ToArray();
    }
}
