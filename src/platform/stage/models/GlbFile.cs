using System.Buffers.Binary;
using System.Text.Json;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Stage;

internal static class GlbFile
{
    private const long MaxBytes = 1L << 30;
    private const int HeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const uint JsonChunk = 0x4E4F534A;

    // Extensions that a file may require and still be shown: their data are read, or can be left out without loss of shape.
    private static readonly string[] readableExtensions =
        ["KHR_lights_punctual", "KHR_texture_transform", "KHR_mesh_quantization", "EXT_texture_webp", "KHR_materials_"];

    /// <exception cref="NotSupportedException">The file needs an extension that is not read, such as a compression.</exception>
    /// <exception cref="EndOfStreamException">The file is cut short, as by a download that broke off.</exception>
    /// <exception cref="InvalidDataException">The file is damaged or too large.</exception>
    public static ModelRoot Read(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no model file \"{path}\".", path);

        using var file = File.OpenRead(path);
        CheckContainer(file);
        var context = ReadContext.Create(
            uri => throw new InvalidDataException($"The model refers to an outside file, \"{uri}\"."));

        // The library's own validation turns down many files that draw well, and is no defence. 
        // The importers check what they use.
        context.Validation = ValidationMode.Skip;
        var root = context.ReadBinarySchema2(file);
        return root.IncompatibleExtensions.FirstOrDefault() is { } extension ? throw Unsupported(extension) : root;
    }

    private static NotSupportedException Unsupported(string extension) =>
        new($"The model needs the extension {extension}, which is not supported.");

    private static EndOfStreamException CutShort() => new("The model file is cut short.");

    /// <summary>Before the library reads the file, which turns down a compressed one as if it were damaged.</summary>
    private static void CheckExtensions(byte[] json)
    {
        if (json.AsSpan().IndexOf("extensionsRequired"u8) < 0 && json.AsSpan().IndexOf("_compression"u8) < 0)
            return;

        string? missing;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            missing = Strings(root, "extensionsRequired")
                .FirstOrDefault(name => !readableExtensions.Any(known => name.StartsWith(known, StringComparison.Ordinal)))
                ?? CompressionWithoutFallback(root);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The model's description is not JSON: {error.Message}", error);
        }

        if (missing is not null)
            throw Unsupported(missing);
    }

    /// <summary>
    /// A compression that a file only lists as used still leaves it unreadable when the plain data it may carry beside the
    /// compressed ones are not there: every vertex would read as zero.
    /// </summary>
    private static string? CompressionWithoutFallback(JsonElement root)
    {
        var accessors = Items(root, "accessors");
        foreach (var primitive in Items(root, "meshes").SelectMany(mesh => Items(mesh, "primitives")))
        {
            if (Extensions(primitive).FirstOrDefault(name => name.EndsWith("_compression", StringComparison.Ordinal)) is not { } name)
                continue;

            var position = primitive.TryGetProperty("attributes", out var attributes) && attributes.ValueKind == JsonValueKind.Object
                && attributes.TryGetProperty("POSITION", out var index) && index.TryGetInt32(out var number)
                && number >= 0 && number < accessors.Length
                    ? accessors[number]
                    : default;
            if (position.ValueKind != JsonValueKind.Object
                || !position.TryGetProperty("bufferView", out _) && !position.TryGetProperty("sparse", out _))
                return name;
        }

        // A compressed view may point at a buffer that only stands in for the plain data, marked as a fallback: it holds none.
        var buffers = Items(root, "buffers");
        foreach (var view in Items(root, "bufferViews"))
        {
            if (Extensions(view).FirstOrDefault(name => name.EndsWith("_compression", StringComparison.Ordinal)) is not { } name)
                continue;

            var buffer = view.TryGetProperty("buffer", out var index) && index.TryGetInt32(out var number)
                && number >= 0 && number < buffers.Length
                    ? buffers[number]
                    : default;
            if (buffer.ValueKind != JsonValueKind.Object || IsFallback(buffer))
                return name;
        }

        return null;
    }

    private static bool IsFallback(JsonElement buffer) =>
        Extensions(buffer).Any() && buffer.GetProperty("extensions").EnumerateObject().Any(extension =>
            extension.Value.ValueKind == JsonValueKind.Object
            && extension.Value.TryGetProperty("fallback", out var fallback) && fallback.ValueKind == JsonValueKind.True);

    private static JsonElement[] Items(JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray()]
            : [];

    private static IEnumerable<string> Strings(JsonElement parent, string name) =>
        Items(parent, name).Select(item => item.ValueKind == JsonValueKind.String ? item.GetString()! : "");

    private static IEnumerable<string> Extensions(JsonElement item) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty("extensions", out var extensions) && extensions.ValueKind == JsonValueKind.Object
            ? extensions.EnumerateObject().Select(extension => extension.Name)
            : [];

    private static void CheckContainer(FileStream file)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        var read = file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false);
        if (read < HeaderBytes && "glTF"u8.StartsWith(header[..Math.Min(read, 4)]))
            throw CutShort();
        if (read < HeaderBytes || !header.StartsWith("glTF"u8))
            throw new InvalidDataException("The model is not a glTF binary.");

        long length = BinaryPrimitives.ReadUInt32LittleEndian(header[8..]);
        if (length > MaxBytes)
            throw new InvalidDataException("The model is larger than 1 GB.");

        while (length <= file.Length && file.Position + ChunkHeaderBytes <= length)
        {
            file.ReadExactly(header[..ChunkHeaderBytes]);
            long chunk = BinaryPrimitives.ReadUInt32LittleEndian(header);
            if (file.Position == HeaderBytes + ChunkHeaderBytes && BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) == JsonChunk
                && file.Position + chunk <= length)
            {
                var json = new byte[chunk];
                file.ReadExactly(json);
                CheckExtensions(json);
                continue;
            }

            file.Position += chunk;
        }

        if (length > file.Length || file.Position > file.Length)
            throw CutShort();
        if (file.Position != length)
            throw new InvalidDataException("The model file's chunks do not add up to its length.");

        file.Position = 0;
    }
}
