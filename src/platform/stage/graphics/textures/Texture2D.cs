using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage;

/// <summary>A picture in memory. It needs no graphics device. Written pixels show after <see cref="Apply"/>.</summary>
public sealed class Texture2D : Texture
{
    private SKImage? image;
    private SKImage[] mipmaps = [];

    // The editable copy, top row first; made on first use.
    private Color32[]? pixels;

    /// <summary>Without a size the texture is empty until a picture is loaded. With one it starts transparent.</summary>
    public Texture2D(int width = 0, int height = 0, bool mipmaps = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        HasMipmaps = mipmaps;
    }

    /// <summary>Takes the image over.</summary>
    /// <param name="keepReadable">False for a texture that is only shown.</param>
    public Texture2D(SKImage image, bool mipmaps = true, bool keepReadable = true) : this(0, 0, mipmaps)
    {
        SetImage(image);
        IsReadable = keepReadable;
    }

    /// <summary>Takes the image over, with the levels of its mipmaps made ahead (<see cref="ImageCodec.Mipmaps"/>).</summary>
    /// <param name="keepReadable">False for a texture that is only shown.</param>
    public Texture2D(SKImage image, SKImage[] mipmaps, bool keepReadable = true) : this(0, 0)
    {
        SetImage(image, mipmaps);
        IsReadable = keepReadable;
    }

    public bool HasMipmaps { get; }

    /// <summary>False for a texture that is only shown: its pixels can no longer be read or written.</summary>
    public bool IsReadable { get; private set; } = true;

    public override SKImage? GetImage() => image;

    /// <summary>
    /// The levels of the mipmaps below the picture, when they came with it (<see cref="ImageCodec.Mipmaps"/>); else none, and
    /// the device makes them. Good until <see cref="Texture.Version"/> changes.
    /// </summary>
    public IReadOnlyList<SKImage> Mipmaps => mipmaps;

    /// <summary>Replaces the picture and the size at once, and takes the image over. It must be an image in memory.</summary>
    public void SetImage(SKImage replacement) => SetImage(replacement, []);

    /// <summary>
    /// As <see cref="SetImage(SKImage)"/>, with the levels of the mipmaps below it, made ahead on another thread, which the
    /// texture takes over too.
    /// </summary>
    public void SetImage(SKImage replacement, SKImage[] mipmaps)
    {
        Show(replacement, mipmaps);
        Width = replacement.Width;
        Height = replacement.Height;
        pixels = null;
    }

    /// <summary>Decodes a PNG, JPEG or WebP file. To decode off the main thread, use <see cref="ImageCodec"/>.</summary>
    /// <returns>False, with the texture unchanged, when the bytes are no picture.</returns>
    public bool LoadImage(ReadOnlySpan<byte> file, bool keepReadable = true)
    {
        if (ImageCodec.Decode(file) is not { } decoded)
            return false;

        SetImage(decoded);
        IsReadable = keepReadable;
        return true;
    }

    /// <summary>Coordinates outside the picture follow the wrap mode.</summary>
    public Color GetPixel(int x, int y) => EditablePixels()[IndexOf(Wrap(x, Width), Wrap(y, Height))];

    public Color GetPixelBilinear(float u, float v)
    {
        var x = u * Width - 0.5f;
        var y = v * Height - 0.5f;
        var left = (int)MathF.Floor(x);
        var bottom = (int)MathF.Floor(y);
        var lower = Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left);
        var upper = Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left);
        return Color.Lerp(lower, upper, y - bottom);
    }

    public void SetPixel(int x, int y, Color color) => EditablePixels()[IndexOf(Wrap(x, Width), Wrap(y, Height))] = color;

    /// <summary>Row after row, from the bottom.</summary>
    public Color32[] GetPixels32()
    {
        var rows = new Color32[Width * Height];
        CopyFlipped(EditablePixels(), rows);
        return rows;
    }

    public Color[] GetPixels() => Array.ConvertAll(GetPixels32(), pixel => (Color)pixel);

    /// <summary>Row after row, from the bottom.</summary>
    public void SetPixels32(ReadOnlySpan<Color32> rows)
    {
        if (rows.Length != Width * Height)
            throw new ArgumentException($"A {Width} x {Height} texture cannot take {rows.Length} pixels.", nameof(rows));

        CopyFlipped(rows, EditablePixels());
    }

    public void SetPixels(Color[] rows) => SetPixels32(Array.ConvertAll(rows, color => (Color32)color));

    public void Apply(bool keepReadable = true)
    {
        if (pixels is { Length: > 0 })
            Show(SKImage.FromPixelCopy(ImageCodec.Layout(Width, Height), MemoryMarshal.AsBytes(pixels.AsSpan())), []);
        if (keepReadable)
            return;

        pixels = null;
        IsReadable = false;
    }

    public byte[] EncodeToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeToJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    protected override void Release()
    {
        base.Release();
        image?.Dispose();
        image = null;
        Array.ForEach(mipmaps, level => level.Dispose());
        mipmaps = [];
        pixels = null;
    }

    private void Show(SKImage replacement, SKImage[] replacementMipmaps)
    {
        if (image != replacement)
            image?.Dispose();
        foreach (var level in mipmaps.Except(replacementMipmaps))
            level.Dispose();
        (image, mipmaps) = (replacement, replacementMipmaps);
        MarkChanged();
    }

    private unsafe byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        fixed (Color32* first = EditablePixels())
        {
            using var pixmap = new SKPixmap(ImageCodec.Layout(Width, Height), (nint)first);
            using var file = pixmap.Encode(format, quality);
            return file?.ToArray() ?? throw new InvalidOperationException($"The texture '{Name}' is empty.");
        }
    }

    private unsafe Color32[] EditablePixels()
    {
        if (!IsReadable || !this.IsAlive())
            throw new InvalidOperationException($"The texture '{Name}' is not readable.");
        if (pixels is not null)
            return pixels;

        pixels = new Color32[Width * Height];
        fixed (Color32* first = pixels)
            image?.ReadPixels(ImageCodec.Layout(Width, Height), (nint)first);
        return pixels;
    }

    private int IndexOf(int x, int y) => (Height - 1 - y) * Width + x;

    private int Wrap(int coordinate, int size)
    {
        if (WrapMode == TextureWrapMode.Clamp)
            return Math.Clamp(coordinate, 0, size - 1);

        var period = WrapMode == TextureWrapMode.Mirror ? 2 * size : size;
        var wrapped = (coordinate % period + period) % period;
        return wrapped < size ? wrapped : period - 1 - wrapped;
    }

    private void CopyFlipped(ReadOnlySpan<Color32> from, Span<Color32> to)
    {
        for (var y = 0; y < Height; y++)
            from.Slice(y * Width, Width).CopyTo(to[IndexOf(0, y)..]);
    }
}
