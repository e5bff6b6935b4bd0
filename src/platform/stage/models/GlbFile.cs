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

    /// <summary>Before the library reads the file, which turns down a compressed one as if it were damaged.</summary>
    private static void CheckExtensions(byte[] json)
    {
        if (json.AsSpan().IndexOf("extensionsRequired"u8) < 0)
            return;

        string[] required;
        try
        {
            using var document = JsonDocument.Parse(json);
            required = document.RootElement.TryGetProperty("extensionsRequired", out var list) && list.ValueKind == JsonValueKind.Array
                ? [.. list.EnumerateArray().Select(name => name.ValueKind == JsonValueKind.String ? name.GetString()! : "")]
                : [];
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The model's description is not JSON: {error.Message}", error);
        }

        if (required.FirstOrDefault(name => !readableExtensions.Any(known => name.StartsWith(known, StringComparison.Ordinal))) is { } missing)
            throw Unsupported(missing);
    }

    private static void CheckContainer(FileStream file)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes || !header.StartsWith("glTF"u8))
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

        if (file.Position != length)
            throw new InvalidDataException("The model file is cut short.");

        file.Position = 0;
    }
}
