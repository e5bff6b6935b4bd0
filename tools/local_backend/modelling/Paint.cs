/*
 * Holds a colour with its finish, and lets code write colours as hex numbers that convert to a
 * matte Paint by themselves.
 */
using System.Numerics;

namespace Agorion.LocalBackend.Modelling;

internal enum Finish { Matte, Glass, Water }

/// <param name="Colour">In sRGB, from 0 to 1.</param>
internal readonly record struct Paint(Vector3 Colour, Finish Finish = Finish.Matte)
{
    public static readonly Paint Limestone = 0xE2D6BF;
    public static readonly Paint Granite = 0xB9B3A8;
    public static readonly Paint Gravel = 0xE8DAB9;
    public static readonly Paint Asphalt = 0xAEB1B3;
    public static readonly Paint Lawn = 0x8DB865;
    public static readonly Paint Timber = 0xC08F58;
    public static readonly Paint Bark = 0x76604C;
    public static readonly Paint Iron = 0x37474F;
    public static readonly Paint White = 0xF7F4EC;
    public static readonly Paint Teal = 0x1F8583;
    public static readonly Paint Coral = 0xDD6B4D;
    public static readonly Paint Mustard = 0xE9B949;
    public static readonly Paint Slate = 0x65727F;
    public static readonly Paint RoofTile = 0xB5644A;
    public static readonly Paint Window = 0x4F6B7E;
    public static readonly Paint Water = (Paint)0x5CA3BA with { Finish = Finish.Water };
    public static readonly Paint Glass = (Paint)0xB5E0EA with { Finish = Finish.Glass };

    /// <summary>
    /// Approximates the sRGB curve by a plain power, so 0.5 becomes about 0.22.
    /// </summary>
    public Vector3 Linear => new(MathF.Pow(Colour.X, 2.2f), MathF.Pow(Colour.Y, 2.2f), MathF.Pow(Colour.Z, 2.2f));

    /// <summary>
    /// Red is not masked, so rgb must not exceed 0xFFFFFF. For example, 0x1F8583 gives 31, 133 and
    /// 131, each divided by 255.
    /// </summary>
    public static implicit operator Paint(uint rgb) => new(new Vector3(rgb >> 16, (rgb >> 8) & 255, rgb & 255) / 255);

    /// <summary>
    /// Keeps the finish and caps each channel at 1: White's red, 0.969, toned by 1.05 would be
    /// 1.017 and becomes 1.
    /// </summary>
    public Paint Toned(float factor) => this with { Colour = Vector3.Min(Colour * factor, Vector3.One) };
}
