/*
 * Holds a colour as four floats and converts it to and from hexadecimal text, HSV, linear light
 * and Vector4. Hexadecimal input and output pass through Color32, where channels are clamped and
 * rounded to bytes. Arithmetic works on all four channels without clamping, so intermediate
 * results may leave the range 0 to 1.
 */
using System.Globalization;
using System.Runtime.Serialization;

namespace Stage;

/// <summary>An sRGB colour with straight alpha, channels from 0 to 1. <c>==</c> is tolerant; <c>Equals</c> is exact.</summary>
[DataContract]
public struct Color(float r, float g, float b, float a = 1) : IEquatable<Color>
{
    [DataMember] public float r = r;
    [DataMember] public float g = g;
    [DataMember] public float b = b;
    [DataMember] public float a = a;

    public static Color Clear => new(0, 0, 0, 0);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color White => new(1, 1, 1);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Cyan => new(0, 1, 1);
    public static Color Magenta => new(1, 0, 1);
    public static Color Yellow => new(1, 1, 0);

    /// <summary>
    /// The weights add up to 1, so white gives 1. They apply to the stored sRGB values, and alpha
    /// plays no part.
    /// </summary>
    public readonly float Grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>The same colour in linear light.</summary>
    public readonly Color Linear => new(ToLinear(r), ToLinear(g), ToLinear(b), a);

    /// <summary>The display colour of a linear one.</summary>
    public readonly Color Gamma => new(ToGamma(r), ToGamma(g), ToGamma(b), a);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromHex(uint rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <inheritdoc cref="TryParseHex"/>
    public static Color FromHex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a hexadecimal colour.");

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // A failed parse leaves the caller with transparent black, the same as Clear.
        color = default;
        string digits = text is ['#', .. var rest] ? rest : text ?? "";
        // Each digit of a short form is doubled, so "F80" becomes "FF8800" and then, with the
        // opaque alpha added below, "FF8800FF".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        if (digits.Length == 6)
            digits += "FF";
        // AllowHexSpecifier admits digits alone, so signs, spaces and a "0x" prefix are refused.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba))
            return false;

        // The lowest byte is alpha, and the shift drops it to leave 0xRRGGBB. "FF880080" gives the
        // colour FF8800 with alpha 128 / 255, about 0.5.
        color = FromHex(rgba >> 8).WithAlpha((byte)rgba / 255f);
        return true;
    }

    /// <summary>Hue, saturation and value are each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // The shifts place each channel's peak on the hue circle: red at 0, green at 1/3 and blue
        // at 2/3.
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int shift)
        {
            // Hue is wrapped, so 1 gives the same colour as 0. At hue 0 the red sector is 5, which
            // clamps to 0 and keeps the full value; green (3) and blue (1) clamp to 1 and lose the
            // saturated part.
            float sector = Maths.Repeat(shift + hue * 6, 6);
            return value * (1 - saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// Alpha is blended like the other channels and is not premultiplied. A t outside 0 to 1
    /// extrapolates.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <inheritdoc cref="FromHsv"/>
    public readonly void ToHsv(out float hue, out float saturation, out float value)
    {
        value = MathF.Max(r, MathF.Max(g, b));
        float range = value - MathF.Min(r, MathF.Min(g, b));
        // Black would divide by zero, so its saturation is set to 0.
        saturation = value == 0 ? 0 : range / value;
        // Greys have no hue and get 0, which also avoids dividing by a zero range. Otherwise the
        // largest channel picks the base sector (red 0, green 2, blue 4) and the other two give
        // the offset from it. Magenta has offset -1 from red, which Repeat wraps to 5, so its hue
        // is 5/6.
        if (range == 0)
            hue = 0;
        else if (value == r)
            hue = Maths.Repeat((g - b) / range, 6) / 6;
        else
            hue = (value == g ? (b - r) / range + 2 : (r - g) / range + 4) / 6;
    }

    /// <summary>RRGGBB or RRGGBBAA, without a "#".</summary>
    public readonly string ToHex(bool withAlpha = false)
    {
        // The conversion clamps, so a channel of 1.5 is written as FF.
        Color32 bytes = this;
        return withAlpha ? Convert.ToHexString([bytes.r, bytes.g, bytes.b, bytes.a]) : ToHex(withAlpha: true)[..6];
    }

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static explicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator *(Color c, float factor) => new(c.r * factor, c.g * factor, c.b * factor, c.a * factor);
    public static Color operator *(float factor, Color c) => c * factor;
    public static Color operator /(Color c, float by) => new(c.r / by, c.g / by, c.b / by, c.a / by);
    /// <summary>
    /// The tolerance comes from Vector4's operator, so two colours equal here may still differ
    /// under Equals and in their hash codes.
    /// </summary>
    public static bool operator ==(Color x, Color y) => (Vector4)x == (Vector4)y;
    public static bool operator !=(Color x, Color y) => !(x == y);

    public readonly bool Equals(Color other) => ((Vector4)this).Equals((Vector4)other);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    /// <summary>
    /// Hashes the exact channels, in step with Equals and not with ==.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => "RGBA" + Components.Format("F3", r, g, b, a);

    /// <summary>
    /// The straight segment near black also takes negative values, for which Pow would give NaN.
    /// ToLinear inverts this curve, with its threshold at 0.0031308 × 12.92, about 0.04045.
    /// </summary>
    private static float ToGamma(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;

    private static float ToLinear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
}
