/*
 * Draws small pictures from flat shapes on a 256-pixel square, with y running down. Each public
 * method hands its background and a drawing callback to Square, which clears the canvas, runs the
 * callback and returns the finished bytes.
 */
using System.Numerics;
using Agorion.LocalBackend.Town;
using SkiaSharp;
using static Agorion.LocalBackend.Cartography.Drawing;

namespace Agorion.LocalBackend.Pictures;

/// <summary>The two logos of the credits, and the citizen's portrait.</summary>
internal static class Emblems
{
    public static byte[] Council() => Square(0x0B6E6E, canvas =>
    {
        canvas.Draw([Flat.Ellipse(new(128, 92), 44, 50, 48), Flat.Rectangle(122, 120, 134, 168)], Fill(0xFFFFFF));
        canvas.Draw([Wave(184), Wave(210)], Stroke(0xA9D2E5, 10));

        // Points 4 pixels apart run from x 48 to 208, and 40 steps of 1/6.67 half-turn make about
        // three full waves.
        static Vector2[] Wave(float y) =>
            [.. Enumerable.Range(0, 41).Select(i => new Vector2(48 + 4 * i, y + 6 * float.SinPi(i / 6.67f)))];
    });

    public static byte[] Architects() => Square(0xF4EDE0, canvas =>
    {
        canvas.Draw([[new(40, 196), new(40, 116), new(92, 60), new(144, 116), new(144, 196)]], Fill(0xDD6B4D));
        canvas.Draw(
            [[new(112, 196), new(112, 136), new(164, 88), new(216, 136), new(216, 196)]], Stroke(0x17212B, 9), close: true);
    });

    public static byte[] Portrait() => Square(0xE0F1EF, canvas =>
    {
        // Order matters here, since later shapes cover earlier ones: the last ellipse lies over
        // the top of the face.
        canvas.Draw([Flat.Ellipse(new(128, 116), 62, 70, 48)], Fill(0x5A4033));
        canvas.Draw([Flat.Ellipse(new(128, 262), 96, 76, 48)], Fill(0x0B6E6E));
        canvas.Draw([Flat.Ellipse(new(128, 122), 44, 52, 48), Flat.Ellipse(new(128, 180), 19, 26, 24)], Fill(0xE3B48F));
        canvas.Draw([Flat.Ellipse(new(116, 82), 42, 22, 32)], Fill(0x5A4033));
    });

    private static byte[] Square(uint background, Action<SKCanvas> draw)
    {
        var bitmap = NewBitmap(256, 256);
        // The canvas is disposed before the bitmap is finished, so no drawing is still pending.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(Rgb(background));
            draw(canvas);
        }

        return bitmap.Finish();
    }
}
