using Stage;

namespace Orvelle.Common.Serialization;

/// <summary>A reader and a writer of one format. Their bases derive every other form from the one for text streams.</summary>
public class Serializer<T>(Serializer<T>.Reader? reader, Serializer<T>.Writer? writer) : IDisposable
{
    public Serializer() : this(null, null) { }

    public Serializer(Reader reader) : this(reader, null) { }

    public Serializer(Writer writer) : this(null, writer) { }

    public T? Deserialize(Stream stream) => reader!.Deserialize(stream);

    public T? Deserialize(string text) => reader!.Deserialize(text);

    public T? Deserialize(TextReader text) => reader!.Deserialize(text);

    public T? DeserializeFile(string path) => reader!.DeserializeFile(path);

    public string Serialize(T obj) => writer!.Serialize(obj);

    public void Serialize(T obj, Stream stream) => writer!.Serialize(obj, stream);

    public void Serialize(T obj, string path) => writer!.Serialize(obj, path);

    public void Serialize(T obj, TextWriter text) => writer!.Serialize(obj, text);

    public virtual void Dispose()
    {
        reader?.Dispose();
        writer?.Dispose();
    }

    public abstract class Reader : IDisposable
    {
        public abstract T? Deserialize(TextReader text);

        /// <summary>UTF-8, unless a byte-order mark says otherwise. Closes the stream.</summary>
        public virtual T? Deserialize(Stream stream)
        {
            using var text = new StreamReader(stream);
            return Deserialize(text);
        }

        public virtual T? Deserialize(string text)
        {
            using var source = new StringReader(text);
            return Deserialize(source);
        }

        public virtual T? Deserialize(byte[] bytes)
        {
            using var stream = new MemoryStream(bytes);
            return Deserialize(stream);
        }

        /// <summary>A missing file gives the default.</summary>
        public virtual T? DeserializeFile(string path)
        {
            if (!File.Exists(path))
                return default;

            using var stream = File.OpenRead(path);
            return Deserialize(stream);
        }

        public virtual void Dispose()
        {
        }
    }

    public abstract class Writer : IDisposable
    {
        public abstract void Serialize(T obj, TextWriter text);

        public virtual string Serialize(T obj)
        {
            using var text = new StringWriter();
            Serialize(obj, text);
            return text.ToString();
        }

        /// <summary>UTF-8 without a byte-order mark. Closes the stream.</summary>
        public virtual void Serialize(T obj, Stream stream)
        {
            using var text = new StreamWriter(stream);
            Serialize(obj, text);
        }

        /// <summary>Makes the folder when it is missing. A failure leaves the old file whole.</summary>
        public virtual void Serialize(T obj, string path) => AtomicFile.Write(path, stream => Serialize(obj, stream));

        public virtual void Dispose()
        {
        }
    }
}
