/*
 * Poses a private copy of the shared mesh in world space when the mesh is asked for, and reuses
 * the last pose while nothing has changed. CurrentMesh refreshes the bone matrices, copies the
 * source again if it or its version differs, then bends the copy if either step calls for it.
 * UpdateSkin must run before Bend, because Blend reads the matrices it stores. Without usable
 * bones and weights, the shared mesh is returned as it is.
 */
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>Draws a mesh bent by bones. The bending runs on the processor, and only after a bone has moved.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Mesh? posed;
    private (Mesh? Mesh, int Version) posedFrom;
    private Matrix4x4[] skin = [];

    public Mesh? SharedMesh { get; set; }

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    // The bones alone place the vertices, so the posed mesh is in world space.
    internal override Matrix4x4 MeshToWorld => IsSkinned ? Matrix4x4.Identity : base.MeshToWorld;

    /// <summary>
    /// Having a bind pose for each bone keeps the index in UpdateSkin within range, and a weight
    /// for each vertex does the same in Bend.
    /// </summary>
    private bool IsSkinned =>
        SharedMesh is { } mesh && Bones.Length > 0 && mesh.BindPoses.Length >= Bones.Length
            && mesh.BoneWeights.Length == mesh.VertexCount;

    internal override Mesh? CurrentMesh(Camera? viewer)
    {
        if (SharedMesh is not { } rest || !rest.IsAlive())
            return null;
        if (!IsSkinned)
            return rest;

        var moved = UpdateSkin(rest);
        if (posed is null || posedFrom != (rest, rest.Version))
        {
            posed?.DestroyNow();
            // Bend overwrites vertices and normals, so these are copied to leave the shared mesh
            // at rest.
            posed = new Mesh { Vertices = [.. rest.Vertices], Normals = [.. rest.Normals], Uv = rest.Uv, Colors = rest.Colors };
            posed.SetSubMeshes([.. Enumerable.Range(0, rest.SubMeshCount).Select(rest.GetTriangles)]);
            posedFrom = (rest, rest.Version);
            moved = true;
        }

        if (moved)
            Bend(rest, posed);
        return posed;
    }

    protected override void OnDestroyed() => posed?.DestroyNow();

    private bool UpdateSkin(Mesh rest)
    {
        if (skin.Length != Bones.Length)
            skin = new Matrix4x4[Bones.Length];

        var moved = false;
        for (var i = 0; i < skin.Length; i++)
        {
            // A bone that is gone keeps its last matrix, so the vertices it holds stay put.
            var matrix = Bones[i].IsAlive() ? Bones[i].LocalToWorldMatrix * rest.BindPoses[i] : skin[i];
            moved |= !matrix.Equals(skin[i]);
            skin[i] = matrix;
        }

        return moved;
    }

    private void Bend(Mesh rest, Mesh target)
    {
        var vertices = target.Vertices;
        var normals = target.Normals;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Each pose starts from the rest mesh; bending the previous pose again would add one
            // movement to another.
            var blend = Blend(rest.BoneWeights[i]);
            vertices[i] = blend.MultiplyPoint3x4(rest.Vertices[i]);
            if (i < normals.Length)
                normals[i] = blend.MultiplyVector(rest.Normals[i]);
        }

        target.Vertices = vertices;
    }

    private Matrix4x4 Blend(BoneWeight weights)
    {
        var bones = MemoryMarshal.Cast<Matrix4x4, System.Numerics.Matrix4x4>(skin);
        var sum = default(System.Numerics.Matrix4x4);
        for (var slot = 0; slot < 4; slot++)
        {
            var (bone, weight) = weights[slot];
            // The cast makes a negative index huge, so -1 fails the same test as an index past the
            // end.
            if (weight != 0 && (uint)bone < bones.Length)
                sum += bones[bone] * weight;
        }

        return System.Runtime.CompilerServices.Unsafe.BitCast<System.Numerics.Matrix4x4, Matrix4x4>(sum);
    }
}
