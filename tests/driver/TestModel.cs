/*
 * Builds a glTF binary in memory from a JSON tree and a byte buffer that grow together, then loads
 * such files into a stage. Each entry is referred to by the index that its Add method returned, so
 * meshes come before their nodes, children before their groups, and nodes before the scene.
 * ToBytes joins both halves at the end; the loading helpers write the result to the stage's
 * storage and open it from there.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stage.Testing;

/// <summary>Writes a glTF binary by hand, valid or not. Coordinates are the file's: right-handed, with -z north.</summary>
public sealed class TestModel
{
    /// <summary>
    /// Leaves out optional properties that are null, such as a mesh's material, instead of writing
    /// them as JSON nulls.
    /// </summary>
    private static readonly JsonSerializerOptions withoutNulls =
        new() { DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };

    /// <summary>
    /// Its length stays a multiple of four, because only AddView writes here and it pads.
    /// </summary>
    private readonly MemoryStream binary = new();

    public JsonObject Json { get; } = new() { ["asset"] = new JsonObject { ["version"] = "2.0" } };

    /// <summary>Appends to one of the file's lists, such as "nodes".</summary>
    /// <returns>The index of the entry.</returns>
    public int Add(string list, object entry)
    {
        var entries = (JsonArray)(Json[list] ??= new JsonArray());
        entries.Add(JsonSerializer.SerializeToNode(entry, withoutNulls));
        return entries.Count - 1;
    }

    public int AddView(ReadOnlySpan<byte> bytes)
    {
        // The offset is read before the bytes are written, so it is where they will start; the
        // length leaves out the padding.
        var view = Add("bufferViews", new { buffer = 0, byteOffset = binary.Length, byteLength = bytes.Length });
        binary.Write(bytes);
        // Pads to the next multiple of four, so that the next view starts aligned: 6 bytes get 2
        // more, 8 get none.
        binary.Write(new byte[-bytes.Length & 3]);
        return view;
    }

    /// <param name="componentType">5126 float, 5125 unsigned int, 5121 unsigned byte.</param>
    public int AddAccessor<T>(T[] values, string type, int componentType = 5126) where T : unmanaged =>
        Add("accessors", new
        {
            // The values are copied as they lie in memory, so the layout of T must match the type
            // and component type; nothing checks it.
            bufferView = AddView(MemoryMarshal.AsBytes(values.AsSpan())),
            count = values.Length,
            type,
            componentType,
        });

    /// <summary>The colour is a display colour, as Stage will report it.</summary>
    public int AddMaterial(string name, Color color, string alphaMode = "OPAQUE")
    {
        // glTF keeps its colour factors linear.
        var linear = color.Linear;
        float[] baseColorFactor = [linear.r, linear.g, linear.b, linear.a];
        return Add("materials", new { name, alphaMode, pbrMetallicRoughness = new { baseColorFactor, metallicFactor = 0 } });
    }

    /// <summary>Writes the numbers as they are, so the faces are counter-clockwise in the file.</summary>
    public int AddMesh(Mesh shape, int? material = null)
    {
        var position = AddAccessor(shape.Vertices, "VEC3");
        // The bounds are widened by 1e-4 on each side, so a flat mesh gets a box 0.0002 thick.
        Json["accessors"]![position]!["min"] = JsonSerializer.SerializeToNode(Numbers(shape.Bounds.Min - Vector3.One * 1e-4f));
        Json["accessors"]![position]!["max"] = JsonSerializer.SerializeToNode(Numbers(shape.Bounds.Max + Vector3.One * 1e-4f));
        var attributes = new
        {
            POSITION = position,
            NORMAL = shape.Normals.Length > 0 ? AddAccessor(shape.Normals, "VEC3") : (int?)null,
            TEXCOORD_0 = shape.Uv.Length > 0 ? AddAccessor(shape.Uv, "VEC2") : (int?)null,
        };
        var indices = AddAccessor(shape.Triangles, "SCALAR", 5125);
        return Add("meshes", new { primitives = new[] { new { attributes, indices, material } } });
    }

    /// <summary>
    /// Each call writes its own cube mesh; the size goes into the node's scale, not the vertices.
    /// </summary>
    public int AddBox(string name, Vector3 center, Vector3 size, int? material = null) =>
        Add("nodes", new
        {
            name,
            mesh = AddMesh(Primitives.Cube(), material),
            translation = Numbers(center),
            scale = Numbers(size),
        });

    /// <summary>
    /// glTF allows no empty list of children, so a group without any omits the property.
    /// </summary>
    public int AddGroup(string name, params int[] children) =>
        Add("nodes", new { name, children = children.Length > 0 ? children : null });

    /// <param name="towards">The way that the light travels.</param>
    public int AddSun(Vector3 towards)
    {
        // Both assignments replace what was there, and the node always refers to light 0.
        Json["extensionsUsed"] = new JsonArray("KHR_lights_punctual");
        Json["extensions"] = JsonNode.Parse("""{ "KHR_lights_punctual": { "lights": [{ "type": "directional" }] } }""");
        // A glTF light shines along its node's -z, so the rotation is the one that takes Back to
        // the wanted direction.
        var turn = Quaternion.FromToRotation(Vector3.Back, towards);
        float[] rotation = [turn.x, turn.y, turn.z, turn.w];
        return Add("nodes", new { name = "Sun", rotation, extensions = new { KHR_lights_punctual = new { light = 0 } } });
    }

    public TestModel AddScene(params int[] nodes)
    {
        Add("scenes", new { nodes });
        return this;
    }

    public byte[] ToBytes()
    {
        // An entry that the test has put there itself is kept, even a wrong one. Otherwise the
        // length is fixed by the first call, so add all data before it.
        Json["buffers"] ??= new JsonArray(new JsonObject { ["byteLength"] = binary.Length });
        var text = Encoding.UTF8.GetBytes(Json.ToJsonString());
        // Chunks must end on a multiple of four, and JSON is padded with spaces: 61 bytes get 3.
        // This comes before the lengths below are taken.
        text = [.. text, .. Enumerable.Repeat((byte)' ', -text.Length & 3)];
        // The 28 bytes are the file header of 12 and two chunk headers of 8: with 64 bytes of JSON
        // and 32 of binary, the total is 124.
        return
        [
            .. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(28 + text.Length + (int)binary.Length),
            .. BitConverter.GetBytes(text.Length), .. "JSON"u8, .. text,
            .. BitConverter.GetBytes((int)binary.Length), .. "BIN\0"u8, .. binary.ToArray(),
        ];
    }

    private static float[] Numbers(Vector3 vector) => [vector.x, vector.y, vector.z];
}

public static class ModelLoading
{
    /// <summary>Writes the bytes to a file without an extension, as the cache does.</summary>
    public static string SaveModel(this StageDriver stage, byte[] file)
    {
        // A new name each time lets one test save several models.
        var path = Path.Combine(stage.StoragePath, Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, file);
        return path;
    }

    /// <summary>Loads the last scene of the file, and releases the bundle.</summary>
    public static Scene LoadModel(this StageDriver stage, byte[] file)
    {
        // Await steps the engine until the bundle is open, and rethrows what opening it threw.
        using var bundle = stage.Await(SceneBundle.OpenAsync(stage.SaveModel(file)));
        return Scenes.Load(Path.GetFileNameWithoutExtension(bundle.ScenePaths[^1]));
    }
}
