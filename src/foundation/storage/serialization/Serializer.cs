namespace Orvelle.Common.Serialization;

/// <summary>Objects to text, streams and files and back, in a format that the caller or a file's extension chooses.</summary>
public static class Serializer
{
    public enum Format
    {
        /// <summary>The MS-NRBF object format. As text it is Base64, which cannot be read back.</summary>
        BIN = 0,
        XML = 1,

        /// <summary>The engine's JSON of public fields, pretty-printed.</summary>
        Json = 2,

        /// <summary>The full JSON library with its default settings.</summary>
        FullJson = 5,

        /// <summary>Has no reader or writer.</summary>
        YAML = 6,
    }

    /// <summary>An unknown extension means XML.</summary>
    public static Format GetFormat(string extention) => extention.ToLowerInvariant() switch
    {
        ".json" or ".js" => Format.FullJson,
        ".bin" => Format.BIN,
        _ => Format.XML,
    };

    public static Serializer<T>.Reader? GetReader<T>(Format format) => format switch
    {
        Format.BIN => new SerializerBin<T>.Reader(),
        Format.XML => new SerializerXml<T>.Reader(),
        Format.Json => new SerializerJson<T>.Reader(),
        Format.FullJson => new SerializerFullJson<T>.Reader(),
        _ => null,
    };

    public static Serializer<T>.Writer? GetWriter<T>(Format format) => format switch
    {
        Format.BIN => new SerializerBin<T>.Writer(),
        Format.XML => new SerializerXml<T>.Writer(),
        Format.Json => new SerializerJson<T>.Writer(),
        Format.FullJson => new SerializerFullJson<T>.Writer(),
        _ => null,
    };

    /// <param name="stream">The serialized text.</param>
    /// <param name="format">Its format.</param>
    public static T? Deserialize<T>(string stream, Format format)
    {
        using var reader = Required(GetReader<T>(format), format);
        return reader.Deserialize(stream);
    }

    /// <summary>A missing file gives the default.</summary>
    public static T? DeserializeFile<T>(string path, Format format)
    {
        using var reader = Required(GetReader<T>(format), format);
        return reader.DeserializeFile(path);
    }

    public static T? DeserializeFile<T>(string path) => DeserializeFile<T>(path, GetFormat(Path.GetExtension(path)));

    public static T? DeserializeFile<T>(Uri uri) => DeserializeFile<T>(uri.LocalPath);

    public static T? DeserializeFile<T>(Uri uri, Format format) => DeserializeFile<T>(uri.LocalPath, format);

    public static string Serialize<T>(T obj, Format format)
    {
        using var writer = Required(GetWriter<T>(format), format);
        return writer.Serialize(obj);
    }

    public static void Serialize<T>(T obj, Stream stream, Format format)
    {
        using var writer = Required(GetWriter<T>(format), format);
        writer.Serialize(obj, stream);
    }

    public static void Serialize<T>(T obj, string path, Format format)
    {
        using var writer = Required(GetWriter<T>(format), format);
        writer.Serialize(obj, path);
    }

    public static void Serialize<T>(T obj, string path) => Serialize(obj, path, GetFormat(Path.GetExtension(path)));

    private static T Required<T>(T? coder, Format format) where T : class =>
        coder ?? throw new NullReferenceException($"The format {format} has no reader or writer.");
}
