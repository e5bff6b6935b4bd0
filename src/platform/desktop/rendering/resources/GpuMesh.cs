/*
 * Keeps a mesh's vertices and triangles in GL buffers and draws them by submesh. Bind finds or
 * makes the copy held in the mesh's DeviceResource, binds its vertex array and uploads when the
 * versions differ. Draw relies on that vertex array still being bound.
 */
using Silk.NET.OpenGL;

namespace Stage.Desktop;

internal sealed unsafe class GpuMesh : GpuResource
{
    public const uint ColorAttribute = 3;

    private readonly uint array;
    private readonly uint vertices;
    private readonly uint indices;
    private (int First, int Count)[] subMeshes = [];
    private int version = -1;

    private GpuMesh(Gpu gpu) : base(gpu) => (array, vertices, indices) = (Gl.GenVertexArray(), Gl.GenBuffer(), Gl.GenBuffer());

    /// <summary>Binds the mesh, sending it to the device first if it has changed.</summary>
    public static GpuMesh Bind(Gpu gpu, Mesh mesh)
    {
        // GL names belong to one context, so a copy made for another Gpu is replaced.
        if (mesh.DeviceResource is not GpuMesh resource || resource.Gpu != gpu)
            mesh.DeviceResource = resource = new GpuMesh(gpu);

        // Bound before the upload, because the vertex array records the attribute pointers and the
        // index buffer set there.
        gpu.Gl.BindVertexArray(resource.array);
        if (resource.version != mesh.Version)
            resource.Upload(mesh);
        return resource;
    }

    public void Draw(int subMesh)
    {
        var (first, count) = subMeshes[subMesh];
        // The offset is in bytes: a submesh that starts at index 6 starts at byte 24.
        Gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
    }

    public override void Delete()
    {
        Gl.DeleteVertexArray(array);
        Gl.DeleteBuffer(vertices);
        Gl.DeleteBuffer(indices);
    }

    private void Upload(Mesh mesh)
    {
        // Noted before the check, so a faulty mesh is logged once a version and not at each Bind.
        version = mesh.Version;
        if (subMeshes.Length != mesh.SubMeshCount)
            subMeshes = new (int, int)[mesh.SubMeshCount];
        if (!mesh.HasValidIndices())
        {
            // With counts of zero, Draw draws nothing.
            Array.Clear(subMeshes);
            Log.Error($"The mesh '{mesh.Name}' is not drawn: its triangles name vertices that it lacks.");
            return;
        }

        // Four vertices with normals, uv and colours take 96 + 32 + 16 = 144 bytes.
        var size = (mesh.VertexCount + mesh.Normals.Length) * sizeof(Vector3) + mesh.Uv.Length * sizeof(Vector2)
            + mesh.Colors.Length * sizeof(Color32);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, BufferUsageARB.StaticDraw);
        // Attribute moves this on, so the arrays lie one after another: for those four vertices at
        // 0, 48, 96 and 128.
        var offset = 0;
        Attribute(0, mesh.Vertices, 3, VertexAttribPointerType.Float);
        Attribute(1, mesh.Normals, 3, VertexAttribPointerType.Float);
        Attribute(2, mesh.Uv, 2, VertexAttribPointerType.Float);
        Attribute(ColorAttribute, mesh.Colors, 4, VertexAttribPointerType.UnsignedByte);

        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Triangles, BufferUsageARB.StaticDraw);
        Hold(size + mesh.Triangles.Length * sizeof(int));
        // Submeshes follow each other in the index buffer: 6 and 3 indices become (0, 6) and (6,
        // 3).
        for (int i = 0, first = 0; i < subMeshes.Length; first += subMeshes[i++].Count)
            subMeshes[i] = (first, mesh.GetTriangles(i).Length);

        void Attribute<T>(uint index, T[] values, int components, VertexAttribPointerType type) where T : unmanaged
        {
            if (values.Length != mesh.VertexCount)
            {
                // Vertices then read the context's current value for this attribute. The flag
                // outlives an upload, so it has to be cleared when an array goes away.
                Gl.DisableVertexAttribArray(index);
                return;
            }

            Gl.BufferSubData<T>(BufferTargetARB.ArrayBuffer, offset, values);
            // Bytes are normalised, so 255 reaches the shader as 1.
            Gl.VertexAttribPointer(index, components, type, type != VertexAttribPointerType.Float, 0, (void*)offset);
            Gl.EnableVertexAttribArray(index);
            offset += values.Length * sizeof(T);
        }
    }
}
