using System.Globalization;
using Stage;

namespace Orvelle.Common;

/// <summary>Packed forms are named by their bytes from the most significant: ARGB unless the name says RGBA.</summary>
public static class ColorHelper
{
    public static readonly Vector4 LUMA_CONVERT = new(0.2126f, 0.7152f, 0.0722f, 0);

    /// <summary>Of the components as stored, without gamma conversion.</summary>
    public static float GetLuminance(this Color color) => Vector4.Dot(color.ToVector(), LUMA_CONVERT);

    public static Color FromVector(Vector3 vector) => new(vector.x, vector.y, vector.z);

    public static Color FromVector(Vector4 vector) => (Color)vector;

    public static Vector4 ToVector(this Color color) => color;

    /// <summary>An opaque colour for each id. Steps of the golden ratio keep neighbouring ids far apart.</summary>
    public static Color GetColor(int id) => FromUInt((uint)Maths.FloorToInt(id * 0.618034f % 1 * 0x1000000) | 0xFF000000);

    /// <summary>Exactly six characters are an opaque RRGGBB; any other length is RRGGBBAA. No number sign.</summary>
    public static Color32 FromHex(string hexValue)
    {
        var value = Convert.ToUInt32(hexValue, 16);
        return FromUIntRGBA(hexValue.Length == 6 ? value << 8 | 0xFF : value);
    }

    public static Color32 FromUInt(uint argb) => FromUIntRGBA(uint.RotateLeft(argb, 8));

    public static Color32 FromUIntRGBA(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static int ToInt(this Color32 color) => int.RotateRight(color.ToIntRGBA(), 8);

    public static int ToIntRGBA(this Color32 color) => color.r << 24 | color.g << 16 | color.b << 8 | color.a;

    /// <summary>RRGGBBAA in capitals.</summary>
    public static string ToHex(this Color32 color) => color.ToIntRGBA().ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>The bits RRRGGGBB.</summary>
    public static byte Quantization(this Color32 color) => (byte)(color.r >> 5 << 5 | color.g >> 5 << 2 | color.b >> 6);

    public static Color32 Unquantization(byte quantized) =>
        new((byte)((quantized >> 5) * 255 / 7), (byte)((quantized >> 2 & 7) * 255 / 7), (byte)((quantized & 3) * 85));
}
