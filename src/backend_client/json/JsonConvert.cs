using System.Globalization;
using Newtonsoft.Json;

namespace Agorion.Client;

/// <summary>
/// Writes request bodies. The JSON library has a class of the same name and another output, so never import both namespaces
/// into one file.
/// </summary>
public static class JsonConvert
{
    private static readonly JsonSerializerSettings WriterSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Culture = CultureInfo.InvariantCulture,
        Converters = { new IriJsonConverter() },
    };

    public static string SerializeObject(object? value) => Newtonsoft.Json.JsonConvert.SerializeObject(value, WriterSettings);

    public static object? DeserializeObject(string value, Type type, JsonSerializerSettings settings) =>
        Newtonsoft.Json.JsonConvert.DeserializeObject(value, type, settings);
}
