/*
 * Adapts BinaryFormatter to the forms of Serializer<T>. The format is bytes, so the stream
 * overloads do the work and the text-stream ones throw. Files and byte arrays still work, because
 * the base classes route them through the stream overloads.
 */
namespace Orvelle.Common.Serialization;

public class SerializerBin<T>(BinaryFormatter binaryFormatter)
    : Serializer<T>(new Reader(binaryFormatter), new Writer(binaryFormatter))
{
    private const string NoText = "The binary format has no text stream form.";

    public SerializerBin() : this(new BinaryFormatter()) { }

    public new class Reader(BinaryFormatter binaryFormatter) : Serializer<T>.Reader
    {
        public Reader() : this(new BinaryFormatter()) { }

        public override T? Deserialize(TextReader text) => throw new NotImplementedException(NoText);

        /// <summary>
        /// Leaves the stream open, unlike the base version, whose StreamReader closes it.
        /// </summary>
        public override T? Deserialize(Stream stream) => binaryFormatter.Deserialize<T>(stream);
    }

    public new class Writer(BinaryFormatter binaryFormatter) : Serializer<T>.Writer
    {
        public Writer() : this(new BinaryFormatter()) { }

        public override void Serialize(T obj, TextWriter text) => throw new NotImplementedException(NoText);

        /// <summary>As Base64.</summary>
        public override string Serialize(T obj)
        {
            using var stream = new MemoryStream();
            Serialize(obj, stream);
            return Convert.ToBase64String(stream.ToArray());
        }

        /// <summary>
        /// Also leaves the stream open, so the caller has to close it.
        /// </summary>
        public override void Serialize(T obj, Stream stream) => binaryFormatter.Serialize(stream, obj);
    }
}
