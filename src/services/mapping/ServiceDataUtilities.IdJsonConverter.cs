/*
 * Lets a model's reference member be read from either form in which an id arrives, as one of the
 * converters in the mapping settings.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using IriReference = Agorion.Model.IriReference;

namespace Services.Datas;

public static partial class ServiceDataUtilities
{
    /// <summary>Reads a reference from a text or from the object that a typed id is written as. A blank one gives null.</summary>
    public sealed class IdJsonConverter : JsonConverter<IriReference?>
    {
        /// <summary>
        /// False keeps the serializer from calling WriteJson, so references are written without
        /// this converter.
        /// </summary>
        public override bool CanWrite => false;

        public override IriReference? ReadJson(
            JsonReader reader, Type objectType, IriReference? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            // The object's first property is taken by position, whatever its name: {"id": "/x/5"}
            // gives /x/5, and an empty object gives null. Load also moves the reader to the
            // object's end, as the serializer expects.
            var iri = reader.TokenType switch
            {
                JsonToken.StartObject => (string?)JObject.Load(reader).Properties().FirstOrDefault()?.Value,
                JsonToken.String or JsonToken.Null => (string?)reader.Value,
                var kind => throw new JsonSerializationException($"A reference cannot be read from {kind} at '{reader.Path}'."),
            };
            return iri?.Trim();
        }

        public override void WriteJson(JsonWriter writer, IriReference? value, JsonSerializer serializer) =>
            throw new NotImplementedException("This converter only reads.");
    }
}
