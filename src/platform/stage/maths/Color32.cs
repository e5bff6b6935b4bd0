/*
 * Packs a colour into bytes and converts implicitly both ways with Color; a byte survives the
 * round trip, but a float channel is clamped and rounded.
 */
using System.Runtime.Serialization;

namespace Stage;

/// <summary>A colour of four bytes, in RGBA memory order.</summary>
[DataContract]
public record struct Color32
{
    [DataMember] public byte r;
    [DataMember] public byte g;
    [DataMember] public byte b;
    [DataMember] public byte a;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamping first keeps the cast within a byte. A channel of 0.5 gives 127.5, which rounds to
    /// the even 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
