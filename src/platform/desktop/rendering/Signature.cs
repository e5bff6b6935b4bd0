using System.Numerics;
using System.Runtime.InteropServices;

namespace Stage.Desktop;

/// <summary>
/// A 64-bit hash of everything that goes into a picture. While it stays the same, the picture is not drawn again.
/// </summary>
internal record struct Signature
{
    private ulong hash;

    public void Add(int first, int second = 0) => Mix((ulong)(uint)first << 32 | (uint)second);

    public void Add(Signature other) => Mix(other.hash);

    public void Add(Texture? texture)
    {
        Add(texture?.InstanceId ?? 0, texture?.Version ?? 0);
        if (texture is not null)
            Add((int)texture.FilterMode, (int)texture.WrapMode);
    }

    /// <summary>For structures of floats.</summary>
    public void AddValue<T>(in T value) where T : unmanaged
    {
        foreach (var word in MemoryMarshal.Cast<T, uint>(new ReadOnlySpan<T>(in value)))
            Mix(word);
    }

    private void Mix(ulong value) =>
        hash = BitOperations.RotateLeft((hash + value + 1) * 0x9E3779B97F4A7C15, 29) * 0xBF58476D1CE4E5B9;
}
