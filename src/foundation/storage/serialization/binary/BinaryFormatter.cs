using System.Formats.Nrbf;

namespace Orvelle.Common.Serialization;

/// <summary>
/// Reads and writes object graphs in the MS-NRBF format: primitives, strings, enumerations, one-dimensional arrays, lists and
/// plain <c>[Serializable]</c> classes and structs. Anything else is refused with a <c>SerializationException</c>.
/// </summary>
public sealed class BinaryFormatter
{
    public VersionSerializationBinder Binder { get; init; } = VersionSerializationBinder.Instance;

    public void Serialize(Stream stream, object? graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        using var output = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        new NrbfWriter(output).Write(graph);
    }

    /// <exception cref="InvalidCastException">
    /// The data holds another type than <typeparamref name="T"/>, or than a field declares.
    /// </exception>
    public T? Deserialize<T>(Stream stream) =>
        (T?)new NrbfMapper(Binder).Map(NrbfDecoder.Decode(stream, leaveOpen: true), typeof(T));
}
