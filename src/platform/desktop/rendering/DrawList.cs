using System.Runtime.InteropServices;

namespace Stage.Desktop;

internal readonly record struct DrawItem(Mesh Mesh, int SubMesh, Surface Surface, Matrix4x4 Model, int Layer);

/// <summary>Sub-meshes to draw, their order, and a signature of them all. Reused from frame to frame.</summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<long> order = [];
    private Signature signature;

    public int Count => items.Count;

    public Signature Signature => signature;

    /// <summary>In drawing order, after <see cref="Sort"/>.</summary>
    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[(int)(order[index] & 0xFFFFFF)];

    public void Clear()
    {
        items.Clear();
        order.Clear();
        signature = default;
    }

    public void Add(in DrawItem item, Transform placedBy, float distance)
    {
        signature.Add(placedBy.InstanceId, placedBy.Revision);
        signature.Add(item.Mesh.InstanceId, item.Mesh.Version);
        signature.Add(item.SubMesh, item.Layer);
        item.Surface.Sign(ref signature);
        order.Add(Rank(item.Surface, distance) << 24 | (long)items.Count);
        items.Add(item);
    }

    public void Sort() => order.Sort();

    // 13 bits of queue, then 26 bits: blended surfaces from back to front; opaque ones by material, and each from front to back.
    // The bits of a positive float sort as the number does.
    private static long Rank(Surface surface, float distance)
    {
        long depth = BitConverter.SingleToInt32Bits(distance) & int.MaxValue;
        var within = surface.Queue > RenderQueues.LastOpaque
            ? (int.MaxValue - depth) >> 5
            : (surface.Id & 0xFFFL) << 14 | depth >> 17;
        return (long)Math.Clamp(surface.Queue, 0, 0x1FFF) << 26 | within;
    }
}
