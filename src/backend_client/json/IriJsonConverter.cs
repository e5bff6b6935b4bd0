using Agorion.Model;
using Newtonsoft.Json;

namespace Agorion.Client;

/// <summary>Writes a reference as its bare IRI. Answers are read with <see cref="IriReader"/>, which takes more forms.</summary>
public sealed class IriJsonConverter : JsonConverter
{
    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(IriReference);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((IriReference?)value)?.Id);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotImplementedException("This converter only writes.");
}
