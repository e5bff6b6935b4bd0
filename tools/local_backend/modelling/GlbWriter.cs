/*
 * Turns a Model into the bytes of one GLB file. Pack first writes the parts' meshes, then builds
 * the roots and their child nodes, and last lets Container join the JSON and the binary buffer.
 * Nodes, meshes, accessors and views refer to each other by their position in lists that only
 * grow, so nothing may be removed or reordered once added. This state belongs to one file, so
 * Write makes a new writer for each call.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Modelling;

/// <summary>Writes a model as one binary glTF file, with the five roots that the app looks for.</summary>
internal sealed class GlbWriter
{
    /// <summary>
    /// Numbers fixed by glTF: the first two are component types of accessors, the next two are
    /// targets of buffer views.
    /// </summary>
    private const int Float = 5126;
    private const int UnsignedInt = 5125;
    private const int VertexBuffer = 34962;
    private const int IndexBuffer = 34963;

    private readonly JsonArray nodes = [];
    private readonly JsonArray meshes = [];
    private readonly JsonArray accessors = [];
    private readonly JsonArray views = [];
    private readonly MemoryStream buffer = new();

    // The largest primitive's lists, cleared and kept for the next, so that writing leaves little on the collector's heap.
    private readonly OrderedDictionary<(Vector3 Position, Vector3 Normal, Vector3 Colour), int> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Vector3> vectors = [];

    public static byte[] Write(Model model, string sceneName) => new GlbWriter().Pack(model, sceneName);

    // glTF has y up and -z forward.
    private static Vector3 Turned(Vector3 v) => new(v.X, v.Z, -v.Y);

    private static JsonArray Numbers(Vector3 v) => [v.X, v.Y, v.Z];

    /// <summary>
    /// One material for each finish, in the order of the enum's values. Primitive uses the finish's
    /// number as the material's index, so those values must run from 0 without gaps. The base
    /// colour is white because glTF multiplies it with the vertex colours.
    /// </summary>
    private static JsonArray Materials() => Enum.GetValues<Finish>().Select(finish => new JsonObject
    {
        ["name"] = finish.ToString(),
        ["alphaMode"] = finish == Finish.Glass ? "BLEND" : "OPAQUE",
        ["pbrMetallicRoughness"] = new JsonObject
        {
            ["baseColorFactor"] = new JsonArray(1, 1, 1, finish == Finish.Glass ? 0.4 : 1),
            ["metallicFactor"] = 0,
            ["roughnessFactor"] = finish == Finish.Matte ? 0.9 : 0.15,
        },
    }).ToJson();

    private byte[] Pack(Model model, string sceneName)
    {
        // Made into a list at once: AddMesh appends to the file, and a lazy sequence would write
        // the meshes again for each root that reads it.
        var parts = model.Parts.Select(part => (Part: part, Node: AddMesh(part))).ToList();
        var starts = model.Starts.Select((start, i) => new JsonObject
        {
            ["name"] = $"Start {i + 1}",
            ["translation"] = Numbers(Turned(new Vector3(start, 0))),
        });
        JsonArray roots =
        [
            AddRoot("Scaler", Nodes(role => role != PartRole.Existing)),
            AddRoot("Colliders", [.. Nodes(role => role != PartRole.Existing), .. NeighboursOnSite(model)]),
            AddRoot("Ground", Nodes(role => role == PartRole.Ground)),
            AddRoot("Masks", Nodes(role => role == PartRole.Existing)),
            AddRoot("POIs", starts),
            AddSun(),
        ];
        // Built after the roots, when the lists and the buffer are complete. The lists become
        // children of this document, and a JSON node takes only one parent, so a writer can pack
        // only once.
        return Container(new JsonObject
        {
            ["asset"] = new JsonObject { ["version"] = "2.0", ["generator"] = "Agorion local back end" },
            ["extensionsUsed"] = new JsonArray("KHR_lights_punctual"),
            ["extensions"] = JsonNode.Parse("""
                {"KHR_lights_punctual": {"lights": [{"name": "Sun", "type": "directional", "color": [1, 0.96, 0.9]}]}}
                """),
            ["scene"] = 0,
            ["scenes"] = new JsonArray(new JsonObject { ["name"] = sceneName, ["nodes"] = roots }),
            ["nodes"] = nodes,
            ["meshes"] = meshes,
            ["materials"] = Materials(),
            ["accessors"] = accessors,
            ["bufferViews"] = views,
            ["buffers"] = new JsonArray(new JsonObject { ["byteLength"] = buffer.Length }),
        });

        // Cloned because a node may hang under one parent only, in glTF as in the JSON tree. The
        // clones share their mesh by index: a ground part gets nodes under Scaler, Colliders and
        // Ground, but its triangles are written once.
        IEnumerable<JsonNode> Nodes(Func<PartRole, bool> wanted) =>
            parts.Where(p => wanted(p.Part.Role)).Select(p => p.Node.DeepClone());
    }

    // The colliders give the model its bounds, so they stop at the site's edge.
    private IEnumerable<JsonNode> NeighboursOnSite(Model model)
    {
        var mesh = new Mesh();
        mesh.Triangles.AddRange(model.Parts.Where(part => part.Role == PartRole.Existing).SelectMany(part => part.Mesh.Triangles)
            .Where(t => IsOnSite(t.A) && IsOnSite(t.B) && IsOnSite(t.C)));
        // An empty mesh must not reach AddMesh, whose mean would divide by zero.
        return mesh.Triangles.Count == 0 ? [] : [AddMesh(new Part("Neighbours", PartRole.Existing, mesh))];

        // Height does not count. With a size of 100, corners from -50 to 50 pass, the edge
        // included; a triangle with one corner beyond is dropped whole, not clipped.
        bool IsOnSite(Vector3 point) => Math.Max(MathF.Abs(point.X), MathF.Abs(point.Y)) <= model.Site.Size / 2;
    }

    private int AddNode(JsonNode node)
    {
        nodes.Add(node);
        return nodes.Count - 1;
    }

    private int AddRoot(string name, IEnumerable<JsonNode> children)
    {
        var root = new JsonObject { ["name"] = name };
        // Children are listed before their root, which needs their indices. Without any, the
        // property is left out, since glTF allows no empty array.
        if (children.Select(child => (JsonNode)AddNode(child)).ToJson() is { Count: > 0 } indices)
            root["children"] = indices;
        return AddNode(root);
    }

    // A light shines along its node's -z.
    private int AddSun()
    {
        // CreateWorld points -z along the given forward vector, here away from Model.Sun, so that
        // light travels from the sun to the ground. The sun must not stand straight overhead: its
        // direction would be parallel to UnitY and leave no sideways axis.
        var turn = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -Turned(Model.Sun), Vector3.UnitY));
        return AddNode(new JsonObject
        {
            ["name"] = "Sun",
            ["rotation"] = new JsonArray(turn.X, turn.Y, turn.Z, turn.W),
            ["extensions"] = new JsonObject { ["KHR_lights_punctual"] = new JsonObject { ["light"] = 0 } },
        });
    }

    /// <summary>Returns a node for the mesh, with its pivot in the middle: the app files glass by its node's position.</summary>
    private JsonObject AddMesh(Part part)
    {
        var triangles = part.Mesh.Triangles;
        // The mean of all corners, so a corner counts once for each triangle that uses it.
        var pivot = triangles.Aggregate(Vector3.Zero, (sum, t) => sum + t.A + t.B + t.C) / (3 * triangles.Count);
        // A mean of (3.4, 7.8, 1.2) gives the pivot (3.25, 8.25, 1.25). Primitive subtracts it
        // from the corners and the node's translation adds it back, so the shape stays in place.
        pivot = Vector3.Round(pivot) + new Vector3(0.25f);
        // One primitive for each finish, in the order of their first triangles.
        var finishes = triangles.Select(t => t.Paint.Finish).Distinct();
        // Lazy, so the primitives are built one after another as ToJson reads them. They share the
        // vertex and index lists, and each has copied its data to the buffer before the next
        // clears them.
        var primitives = finishes.Select(finish => Primitive(triangles.Where(t => t.Paint.Finish == finish), finish, pivot));
        meshes.Add(new JsonObject { ["name"] = part.Name, ["primitives"] = primitives.ToJson() });
        return new JsonObject { ["name"] = part.Name, ["mesh"] = meshes.Count - 1, ["translation"] = Numbers(Turned(pivot)) };
    }

    private JsonObject Primitive(IEnumerable<Triangle> triangles, Finish finish, Vector3 pivot)
    {
        vertices.Clear();
        indices.Clear();
        foreach (var triangle in triangles)
        {
            // Rounded, so that the two halves of a quad share their vertices.
            var normal = Vector3.Normalize(Vector3.Round(Turned(triangle.Normal) * 512));
            // Turned is a pure rotation, so keeping the corners' order also keeps the side that a
            // triangle faces.
            foreach (var corner in (ReadOnlySpan<Vector3>)[triangle.A, triangle.B, triangle.C])
            {
                // Gives the index of an equal vertex, or adds this one under the next free number.
                // Position, normal and colour must all agree: a flat quad of one colour has six
                // corners but four vertices, while a box's corner stays separate for each face.
                vertices.TryAdd((Turned(corner - pivot), normal, triangle.Paint.Linear), vertices.Count, out var index);
                indices.Add(index);
            }
        }

        return new JsonObject
        {
            ["attributes"] = new JsonObject
            {
                ["POSITION"] = AddVectors(vertex => vertex.Position),
                ["NORMAL"] = AddVectors(vertex => vertex.Normal),
                ["COLOR_0"] = AddVectors(vertex => vertex.Colour),
            },
            ["indices"] = AddAccessor<int>(CollectionsMarshal.AsSpan(indices), "SCALAR", UnsignedInt, IndexBuffer),
            ["material"] = (int)finish,
        };
    }

    /// <summary>One of the vertices' attributes.</summary>
    private int AddVectors(Func<(Vector3 Position, Vector3 Normal, Vector3 Colour), Vector3> attribute)
    {
        vectors.Clear();
        // The dictionary keeps the order of insertion, so the n-th vector belongs to index n, and
        // the three attributes have equal counts.
        foreach (var vertex in vertices.Keys)
            vectors.Add(attribute(vertex));
        var index = AddAccessor<Vector3>(CollectionsMarshal.AsSpan(vectors), "VEC3", Float, VertexBuffer);
        // glTF demands these bounds for positions; here the other attributes get them too.
        // Aggregate would throw on an empty list, but a finish comes from at least one triangle.
        accessors[index]!["min"] = Numbers(vectors.Aggregate(Vector3.Min));
        accessors[index]!["max"] = Numbers(vectors.Aggregate(Vector3.Max));
        return index;
    }

    private int AddAccessor<T>(ReadOnlySpan<T> values, string type, int componentType, int target) where T : struct
    {
        var bytes = MemoryMarshal.AsBytes(values);
        // Recorded before the write, while the buffer's length is still this view's offset. Floats
        // and ints take four bytes each, so offsets stay aligned: four vertices fill three views
        // at 0, 48 and 96, and their indices start at 144.
        views.Add(new JsonObject
        {
            ["buffer"] = 0,
            ["byteOffset"] = buffer.Length,
            ["byteLength"] = bytes.Length,
            ["target"] = target,
        });
        buffer.Write(bytes);
        accessors.Add(new JsonObject
        {
            ["bufferView"] = views.Count - 1,
            ["componentType"] = componentType,
            ["count"] = values.Length,
            ["type"] = type,
        });
        return accessors.Count - 1;
    }

    private byte[] Container(JsonObject document)
    {
        var text = document.ToJsonString();
        // GLB wants each chunk's length to be a multiple of four, and spaces are the padding for
        // JSON: 101 characters become 104. The serializer escapes other characters by default, so
        // one character is one byte.
        var json = Encoding.ASCII.GetBytes(text.PadRight((text.Length + 3) / 4 * 4));
        // Sized at once: a stream that grew to it would leave its smaller buffers, and a copy of the whole, behind.
        var file = new byte[28 + json.Length + (int)buffer.Length];
        // The 28 bytes are the file header of 12 and two chunk headers of 8. A stream over a fixed
        // array cannot grow, so what is written must fit this sum.
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("glTF"u8);
        writer.Write(2);
        writer.Write(file.Length);
        writer.Write(json.Length);
        writer.Write("JSON"u8);
        writer.Write(json);
        // Needs no padding, as the buffer holds only four-byte values.
        writer.Write((int)buffer.Length);
        writer.Write("BIN\0"u8);
        // GetBuffer avoids a copy but may have spare room at its end, hence the cut to the written
        // length.
        writer.Write(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        return file;
    }
}
