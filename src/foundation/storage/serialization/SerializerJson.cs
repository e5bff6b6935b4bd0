/*
 * Converts whole strings through FieldJson, with the text-stream overloads handing over to the
 * string ones. SerializerJson objects of one T share a Reader and a Writer, whose inherited
 * Dispose does nothing, so disposing one object leaves the others usable.
 */
using Stage;

namespace Orvelle.Common.Serialization;

/// <summary>The engine's JSON of public fields.</summary>
public class SerializerJson<T>() : Serializer<T>(Reader.Instance, Writer.Instance)
{
    /// <summary>Shared by all serializers of <typeparamref name="T"/>.</summary>
    public bool PrettyPrint
    {
        get => Writer.Instance.prettyPrint;
        set => Writer.Instance.prettyPrint = value;
    }

    public new class Reader : Serializer<T>.Reader
    {
        public static Reader Instance { get; } = new();

        public override T? Deserialize(TextReader text) => Deserialize(text.ReadToEnd());

        public override T? Deserialize(string text) => FieldJson.FromJson<T>(text);
    }

    public new class Writer : Serializer<T>.Writer
    {
        /// <summary>
        /// Belongs to the instance: a writer made with new, as in Serializer.GetWriter, starts at
        /// true whatever PrettyPrint was set to.
        /// </summary>
        public bool prettyPrint = true;

        static Writer() => ProcessState.OnReset(() => Instance.prettyPrint = true);

        public static Writer Instance { get; } = new();

        public override void Serialize(T obj, TextWriter text) => text.Write(Serialize(obj));

        public override string Serialize(T obj) => FieldJson.ToJson(obj, prettyPrint);
    }
}
