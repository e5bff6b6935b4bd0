/*
 * Reads and writes XML through an XmlSerializer, built for T unless the caller passes one. Only
 * the text-stream overloads are overridden; strings, streams and files reach them through the base
 * classes.
 */
using System.Xml;
using System.Xml.Serialization;

namespace Orvelle.Common.Serialization;

public class SerializerXml<T>(XmlSerializer xmlSerializer) : Serializer<T>(new Reader(xmlSerializer), new Writer(xmlSerializer))
{
    public SerializerXml() : this(new XmlSerializer(typeof(T))) { }

    public new class Reader(XmlSerializer xmlSerializer) : Serializer<T>.Reader
    {
        private readonly XmlReaderSettings xmlReaderSettings = new();

        public Reader() : this(new XmlSerializer(typeof(T))) { }

        public override T? Deserialize(TextReader text)
        {
            using var xml = XmlReader.Create(text, xmlReaderSettings);
            // A null result, as from a root marked xsi:nil, becomes the default, since casting
            // null to a value type would throw.
            return xmlSerializer.Deserialize(xml) is { } result ? (T)result : default;
        }
    }

    /// <summary>Indents, and writes neither a declaration nor namespaces.</summary>
    public new class Writer(XmlSerializer xmlSerializer) : Serializer<T>.Writer
    {
        private readonly XmlWriterSettings xmlWriterSettings = new() { OmitXmlDeclaration = true, Indent = true };
        /// <summary>
        /// The single empty name keeps XmlSerializer from declaring its usual xsi and xsd prefixes
        /// on the root.
        /// </summary>
        private readonly XmlSerializerNamespaces xmlSerializerNamespaces = new([XmlQualifiedName.Empty]);

        public Writer() : this(new XmlSerializer(typeof(T))) { }

        public override void Serialize(T obj, TextWriter text)
        {
            // Disposing this flushes its buffer into text but leaves text open.
            using var xml = XmlWriter.Create(text, xmlWriterSettings);
            xmlSerializer.Serialize(xml, obj, xmlSerializerNamespaces);
        }
    }
}
