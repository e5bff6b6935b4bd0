/*
 * Converts whole strings through JsonConvert. The text-stream overloads hand over to the string
 * ones, the reverse of the base classes, so both must stay overridden or they would call each
 * other endlessly.
 */
using Newtonsoft.Json;

namespace Orvelle.Common.Serialization;

public class SerializerFullJson<T>() : Serializer<T>(new Reader(), new Writer())
{
    public new class Reader : Serializer<T>.Reader
    {
        public override T? Deserialize(TextReader text) => Deserialize(text.ReadToEnd());

        public override T? Deserialize(string text) => JsonConvert.DeserializeObject<T>(text);
    }

    public new class Writer : Serializer<T>.Writer
    {
        public override void Serialize(T obj, TextWriter text) => text.Write(Serialize(obj));

        public override string Serialize(T obj) => JsonConvert.SerializeObject(obj);
    }
}
