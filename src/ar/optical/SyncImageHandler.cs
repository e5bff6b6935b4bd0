/*
 * Shrinks the camera's picture in two drawing steps, reads it back and passes it to the tracking
 * kit as one grey byte per pixel. Init must run first, with the camera's resolution already in
 * s_Width and s_Height, because it sizes the textures that OnImageAvailable draws through. The
 * static fields carry that state between calls, and a process reset clears it, after which Init is
 * needed again.
 */
using Stage;
using Stage.Optical;
using Stage.Xr;

namespace Orvelle.AugmentedReality.Optical;

/// <summary>Hands the kit a small grey copy of the camera's picture.</summary>
public static class SyncImageHandler
{
    private const float LongestSide = 320;

    /// <summary>The camera's resolution before <see cref="Init"/>, the reduced size after it.</summary>
    public static int s_Width, s_Height;
    public static byte[] s_ImageBuffer = [];

    private static Material? mat;
    private static RenderTexture? pixelBuffer;
    private static RenderTexture? doubleSize;

    static SyncImageHandler() => ProcessState.OnReset(() =>
        (s_Width, s_Height, s_ImageBuffer, mat, pixelBuffer, doubleSize) = (0, 0, [], null, null, null));

    /// <returns>The factor by which pictures are reduced.</returns>
    public static float Init(Material cameraBackground)
    {
        // A 1920x1080 picture gives 320/1920, a factor of 1/6, and so 320x180; the cap of 1 keeps
        // smaller pictures at their own size.
        float scale = MathF.Min(LongestSide / Maths.Max(s_Width, s_Height), 1);
        (s_Width, s_Height) = (Maths.RoundToInt(scale * s_Width), Maths.RoundToInt(scale * s_Height));
        pixelBuffer?.Destroy();
        doubleSize?.Destroy();
        mat = new Material(cameraBackground);
        pixelBuffer = new RenderTexture(s_Width, s_Height, depthBits: 0);
        doubleSize = new RenderTexture(2 * s_Width, 2 * s_Height, depthBits: 0);
        return scale;
    }

    public static void OnImageAvailable(CameraFrame frame)
    {
        if (mat is null || pixelBuffer is null || doubleSize is null)
            throw new InvalidOperationException($"{nameof(Init)} comes first.");
        if ((pixelBuffer.Width, pixelBuffer.Height) != (s_Width, s_Height))
            Log.Warning("Wrong image size");

        // One step would skip pixels, and ragged edges turn a marker's pose by degrees.
        Graphics.Blit(mat, doubleSize);
        Graphics.Blit(doubleSize, pixelBuffer);
        SendImageToOptical(pixelBuffer, pixelBuffer.Width, pixelBuffer.Height);
    }

    public static void SendImageToOptical(RenderTexture texture, int width, int height)
    {
        // The array is reused from frame to frame and replaced only when the pixel count changes.
        if (s_ImageBuffer.Length != width * height)
            s_ImageBuffer = new byte[width * height];

        // The picture read here is released in the finally block, so a failing conversion does not
        // leave one behind per frame.
        var picture = texture.ReadPixels();
        try
        {
            GreyImage.Convert(picture, s_ImageBuffer);
        }
        finally
        {
            picture.DestroyNow();
        }

        OpticalKit.UpdateExternalImageBuffer(s_ImageBuffer, width, height, bitsPerPixel: 8, flip: false, out _);
    }
}
