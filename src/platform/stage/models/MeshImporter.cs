/*
 * Builds meshes from glTF primitives and pairs them with their materials. Import returns a cached
 * result or keeps the drawable primitives and hands them to Convert, which lays their vertices end
 * to end in shared arrays and gives each primitive its own triangle list. The Read methods fill
 * slices of those arrays, changing axes and checking values on the way. Counts are paid from the
 * allowances before the arrays are made, and the allowances run across all meshes of the importer.
 */
using System.Runtime.InteropServices;
using Gltf = SharpGLTF.Schema2;
using N = System.Numerics;

namespace Stage;

/// <summary>Makes one mesh of each glTF mesh, with a sub-mesh for each primitive. Points and lines are left out.</summary>
internal sealed class MeshImporter(List<StageObject> assets)
{
    private readonly Allowance vertexAllowance = new("vertices", 20_000_000);
    private readonly Allowance indexAllowance = new("triangle corners", 60_000_000);
    private readonly MaterialImporter materials = new(assets);
    /// <summary>
    /// The skin is part of the key because it decides the bind poses and whether weights are kept,
    /// so one mesh under two skins becomes two.
    /// </summary>
    private readonly Dictionary<(int Mesh, int? Skin), ImportedMesh> meshes = [];

    public ImportedMesh Import(Gltf.Mesh source, Gltf.Skin? skin)
    {
        var key = (source.LogicalIndex, skin?.LogicalIndex);
        if (meshes.TryGetValue(key, out var known))
            return known;

        var parts = source.Primitives.Where(HasTriangles).ToArray();
        var mesh = Convert(parts, skin);
        mesh.Name = source.Name ?? $"Mesh{source.LogicalIndex}";
        assets.Add(mesh);
        // Materials follow the order of the parts, so material i belongs to sub-mesh i.
        return meshes[key] = new ImportedMesh(mesh, Array.ConvertAll(parts, part => materials.Import(part.Material)));
    }

    /// <summary>
    /// The primitive types are numbered with points and lines first, then lists, strips and fans of
    /// triangles.
    /// </summary>
    private static bool HasTriangles(Gltf.MeshPrimitive part) =>
        part.DrawPrimitiveType >= Gltf.PrimitiveType.TRIANGLES && part.GetVertexAccessor("POSITION") is not null;

    /// <summary>
    /// A mesh here has one set of texture coordinates, and the base colour's choice decides which.
    /// No material, no channel or set 0 all lead to TEXCOORD_0.
    /// </summary>
    private static string UvAttribute(Gltf.MeshPrimitive part) =>
        part.Material?.FindChannel("BaseColor")?.TextureCoordinate is > 0 and var set ? $"TEXCOORD_{set}" : "TEXCOORD_0";

    /// <summary>Tightly packed values are read where they lie; the library decodes all other forms, more slowly.</summary>
    private static ReadOnlySpan<T> Values<T>(
        Gltf.Accessor accessor, Gltf.EncodingType packed, Func<Gltf.Accessor, IEnumerable<T>> decode)
        where T : unmanaged
    {
        var size = System.Runtime.CompilerServices.Unsafe.SizeOf<T>();
        // A stride of 0 means that values follow one another without gaps. Floats for a Vector3
        // take 12 bytes, so a stride of 12 is read in place, while an interleaved stride of 16 or
        // a quantized format goes to the decoder.
        ReadOnlySpan<T> values = accessor is { IsSparse: false, SourceBufferView: { } view }
            && accessor.Encoding == packed && accessor.Format.ByteSize == size
            && (view.ByteStride == 0 || view.ByteStride == size)
            ? MemoryMarshal.Cast<byte, T>(view.Content.AsSpan(accessor.ByteOffset, checked(accessor.Count * size)))
            : decode(accessor).ToArray();
        // Callers index the values up to the accessor's count, so the lengths must agree.
        return values.Length == accessor.Count
            ? values
            : throw new InvalidDataException("An accessor of the model overruns its buffer.");
    }

    private static void ReadPoints(Gltf.Accessor accessor, Span<Vector3> target)
    {
        var values = Values(accessor, Gltf.EncodingType.FLOAT, a => a.AsVector3Array());
        for (var i = 0; i < target.Length; i++)
        {
            // One infinite or NaN component makes the sum so, which spares two tests. Normals come
            // through here too, since mirroring treats them like points.
            if (!float.IsFinite(values[i].X + values[i].Y + values[i].Z))
                throw new InvalidDataException("A vertex of the model is not a number.");

            target[i] = Axes.Point(values[i]);
        }
    }

    private static void ReadUv(Gltf.Accessor accessor, Span<Vector2> target)
    {
        var values = Values(accessor, Gltf.EncodingType.FLOAT, a => a.AsVector2Array());
        // glTF counts v from the top of the image and Stage from the bottom. MaterialImporter's
        // texture offset relies on this flip.
        for (var i = 0; i < target.Length; i++)
            target[i] = new Vector2(values[i].X, 1 - values[i].Y);
    }

    private static void ReadColors(Gltf.Accessor accessor, Span<Color32> target)
    {
        var values = accessor.AsColorArray();
        // The starting pair must match: an all-zero colour at the front takes the default Color32
        // without a conversion.
        var (last, converted) = (N.Vector4.Zero, default(Color32));
        for (var i = 0; i < target.Length; i++)
        {
            // Neighbours mostly share their colour, and converting one is dear.
            if (values[i] is var value && value != last)
                (last, converted) = (value, Axes.Color(value));
            target[i] = converted;
        }
    }

    private static void ReadWeights(Gltf.Accessor joints, Gltf.Accessor weights, int boneCount, Span<BoneWeight> target)
    {
        var (allBones, allShares) = (joints.AsVector4Array(), weights.AsVector4Array());
        for (var i = 0; i < target.Length; i++)
        {
            var (bones, shares) = (allBones[i], allShares[i]);
            // With 4 bones, joints 0 to 3 pass and 4 throws, even where its share is 0.
            if (N.Vector4.GreaterThanOrEqualAny(bones, new N.Vector4(boneCount)))
                throw new InvalidDataException("A vertex of the model names a joint that its skin lacks.");

            target[i] = new BoneWeight(
                (int)bones.X, shares.X, (int)bones.Y, shares.Y, (int)bones.Z, shares.Z, (int)bones.W, shares.W);
        }
    }

    private Mesh Convert(Gltf.MeshPrimitive[] parts, Gltf.Skin? skin)
    {
        var counts = Array.ConvertAll(parts, part => part.GetVertexAccessor("POSITION").Count);
        Array.ForEach(counts, count => vertexAllowance.Spend(count));
        var total = counts.Sum();
        bool AllHave(string attribute) => parts.All(part => part.GetVertexAccessor(attribute) is not null);

        var vertices = new Vector3[total];
        // An empty array means that the mesh lacks the attribute. Normals and weights need every
        // part to have them, whereas for texture coordinates and colours one part is enough: the
        // others keep zero coordinates and white.
        var normals = new Vector3[AllHave("NORMAL") ? total : 0];
        var uv = new Vector2[parts.Any(part => part.GetVertexAccessor(UvAttribute(part)) is not null) ? total : 0];
        var colors = new Color32[parts.Any(part => part.GetVertexAccessor("COLOR_0") is not null) ? total : 0];
        var weights = new BoneWeight[skin is not null && AllHave("JOINTS_0") && AllHave("WEIGHTS_0") ? total : 0];
        var triangles = new int[parts.Length][];
        Array.Fill(colors, Color.White);
        // The first vertex of each part is the sum of the counts before it: parts of 100 and 50
        // vertices start at 0 and 100.
        for (int i = 0, first = 0; i < parts.Length; first += counts[i++])
        {
            var (part, count) = (parts[i], counts[i]);
            // A count that differs from the positions would overrun the part's slice or leave some
            // of it unfilled.
            Gltf.Accessor? Attribute(string name) => part.GetVertexAccessor(name) is not { } accessor ? null
                : accessor.Count == count ? accessor
                : throw new InvalidDataException($"The {name} values of a mesh do not match its positions.");

            ReadPoints(Attribute("POSITION")!, vertices.AsSpan(first, count));
            if (normals.Length > 0)
                ReadPoints(Attribute("NORMAL")!, normals.AsSpan(first, count));
            if (Attribute(UvAttribute(part)) is { } partUv)
                ReadUv(partUv, uv.AsSpan(first, count));
            if (Attribute("COLOR_0") is { } partColors)
                ReadColors(partColors, colors.AsSpan(first, count));
            if (weights.Length > 0)
                ReadWeights(Attribute("JOINTS_0")!, Attribute("WEIGHTS_0")!, skin!.JointsCount, weights.AsSpan(first, count));
            triangles[i] = ReadTriangles(part, first, count);
        }

        var mesh = new Mesh { Vertices = vertices, Normals = normals, Uv = uv, Colors = colors, BoneWeights = weights };
        mesh.SetSubMeshes(triangles);
        // ModelBuilder takes a mesh with bind poses for a skinned one, so they are set only when
        // there are weights to go with them.
        if (weights.Length > 0)
            mesh.BindPoses = ReadBindPoses(skin!);
        return mesh;
    }

    private Matrix4x4[] ReadBindPoses(Gltf.Skin skin)
    {
        // Joints are paid for from the vertex allowance. Without an accessor, each joint gets the
        // identity.
        vertexAllowance.Spend(skin.JointsCount);
        var matrices = skin.GetInverseBindMatricesAccessor()?.AsMatrix4x4Array();
        return [.. Enumerable.Range(0, skin.JointsCount).Select(joint => Axes.Matrix(matrices?[joint] ?? N.Matrix4x4.Identity))];
    }

    private int[] ReadTriangles(Gltf.MeshPrimitive part, int firstVertex, int vertexCount)
    {
        var isList = part.DrawPrimitiveType == Gltf.PrimitiveType.TRIANGLES;
        // A strip or fan of n corners makes n - 2 triangles, at most 3(n - 2) corners, so three
        // times n covers it. The cast to long keeps the product from overflowing.
        indexAllowance.Spend((long)(part.IndexAccessor?.Count ?? vertexCount) * (isList ? 1 : 3));
        var corners = isList && part.IndexAccessor is { } accessor
            ? ReadIndices(accessor)
            : [.. part.GetTriangleIndices().SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C })];
        // An index too large for an int has become negative by now and fails the range test. A
        // mesh without vertices is tested apart, as its range would be 0 to -1.
        if (corners.Length % 3 != 0
            || (corners.Length > 0 && (vertexCount == 0 || corners.ContainsAnyExceptInRange(0, vertexCount - 1))))
            throw new InvalidDataException("A triangle of the model names a vertex that its mesh lacks.");

        // Mirroring z turns the faces inside out, and swapping two corners turns them back.
        for (var i = 0; i < corners.Length; i += 3)
            (corners[i], corners[i + 1], corners[i + 2]) =
                (corners[i] + firstVertex, corners[i + 2] + firstVertex, corners[i + 1] + firstVertex);
        return corners;
    }

    /// <summary>
    /// Returns a new array, never a view of the file's data, because ReadTriangles changes it in
    /// place. Byte indices take the first branch and are widened by the library's decoder.
    /// </summary>
    private static int[] ReadIndices(Gltf.Accessor accessor)
    {
        if (accessor.Encoding != Gltf.EncodingType.UNSIGNED_SHORT)
            return [.. MemoryMarshal.Cast<uint, int>(Values(accessor, Gltf.EncodingType.UNSIGNED_INT, a => a.AsIndicesArray()))];

        var shorts = Values(accessor, Gltf.EncodingType.UNSIGNED_SHORT, a => a.AsIndicesArray().Select(index => (ushort)index));
        var indices = new int[shorts.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = shorts[i];
        return indices;
    }
}
