using System.Buffers.Binary;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Stage;

internal static class GlbFile
{
    private const long MaxBytes = 1L << 30;
    private const int HeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;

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
        return root.IncompatibleExtensions.FirstOrDefault() is { } extension
            ? throw new InvalidDataException($"The model needs the extension {extension}, which is not supported.")
            : root;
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
            file.Position += BinaryPrimitives.ReadUInt32LittleEndian(header);
        }

        if (file.Position != length)
            throw new InvalidDataException("The model file is cut short.");

        file.Position = 0;
    }
}
