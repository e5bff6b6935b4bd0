using System.Formats.Nrbf;
using System.Globalization;
using System.Reflection;
using System.Runtime.Serialization;

namespace Orvelle.Common.Serialization;

/// <summary>
/// Writes one object graph as MS-NRBF records. Objects refer to each other by id, so sharing and cycles survive.
/// </summary>
internal sealed class NrbfWriter(BinaryWriter output)
{
    private const int RootId = 1;

    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Assembly, int> libraries = [];
    private readonly Queue<object> pending = new();
    private int lastId;

    private enum BinaryType : byte { Primitive = 0, Object = 2, SystemClass = 3, Class = 4 }

    public void Write(object root)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        output.Write(-1); // no header array
        output.Write(1); // format version 1.0
        output.Write(0);
        IdOf(root);
        while (pending.TryDequeue(out var next))
            WriteObject(next, ids[next]);
        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    private int IdOf(object value)
    {
        if (ids.TryAdd(value, lastId + 1))
        {
            lastId++;
            pending.Enqueue(value);
        }

        return ids[value];
    }

    private void Begin(SerializationRecordType record, int id)
    {
        output.Write((byte)record);
        output.Write(id);
    }

    private void WriteObject(object value, int id)
    {
        if (value is string text)
        {
            Begin(SerializationRecordType.BinaryObjectString, id);
            output.Write(text);
        }
        else if (value is Array array)
        {
            WriteArray(array, id);
        }
        else
        {
            WriteClass(value, id);
        }
    }

    private void WriteClass(object value, int id)
    {
        var type = value.GetType();

        // A primitive that stands alone is a system class around its one value.
        (string Name, Type Type, object? Value)[] members = type.IsPrimitive && NrbfShape.IsPrimitive(type)
            ? [("m_value", type, value)]
            : [.. NrbfShape.Members(type).Select(member => (member.Name, member.Field.FieldType, member.Field.GetValue(value)))];
        var library = DeclareLibrary(type);
        var record = library is null
            ? SerializationRecordType.SystemClassWithMembersAndTypes
            : SerializationRecordType.ClassWithMembersAndTypes;
        Begin(record, id);
        output.Write(type.FullName!);
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member.Name);

        // A member that is no primitive is declared as an object: its own record names its type.
        foreach (var member in members)
            output.Write((byte)(NrbfShape.IsPrimitive(member.Type) ? BinaryType.Primitive : BinaryType.Object));
        foreach (var member in members.Where(member => NrbfShape.IsPrimitive(member.Type)))
            output.Write(NrbfShape.PrimitiveCode(member.Type));
        if (library is not null)
            output.Write(library.Value);
        foreach (var member in members)
            WriteValue(member.Value, member.Type);
    }

    private void WriteArray(Array array, int id)
    {
        if (!array.GetType().IsSZArray)
            throw new SerializationException($"{array.GetType()} is not a one-dimensional array.");

        var element = array.GetType().GetElementType()!;
        if (NrbfShape.IsPrimitive(element))
        {
            Begin(SerializationRecordType.ArraySinglePrimitive, id);
            output.Write(array.Length);
            output.Write(NrbfShape.PrimitiveCode(element));
        }
        else if (element == typeof(string) || element == typeof(object))
        {
            var record = element == typeof(string)
                ? SerializationRecordType.ArraySingleString
                : SerializationRecordType.ArraySingleObject;
            Begin(record, id);
            output.Write(array.Length);
        }
        else
        {
            var library = DeclareLibrary(element);
            Begin(SerializationRecordType.BinaryArray, id);
            output.Write(element.IsArray); // the shape: single 0, jagged 1
            output.Write(1); // rank
            output.Write(array.Length);
            output.Write((byte)(library is null ? BinaryType.SystemClass : BinaryType.Class));
            output.Write(element.FullName!);
            if (library is not null)
                output.Write(library.Value);
        }

        foreach (var item in array)
            WriteValue(item, element);
    }

    /// <returns>Null for the system library, which needs no record.</returns>
    private int? DeclareLibrary(Type type)
    {
        if (NrbfShape.IsSystem(type))
            return null;

        if (libraries.TryAdd(type.Assembly, lastId + 1))
        {
            Begin(SerializationRecordType.BinaryLibrary, ++lastId);
            output.Write(type.Assembly.FullName!);
        }

        return libraries[type.Assembly];
    }

    private void WriteValue(object? value, Type declared)
    {
        if (value is null)
        {
            output.Write((byte)SerializationRecordType.ObjectNull);
        }
        else if (!NrbfShape.IsPrimitive(value.GetType()))
        {
            Begin(SerializationRecordType.MemberReference, IdOf(value));
        }
        else
        {
            if (!NrbfShape.IsPrimitive(declared))
                output.Write([(byte)SerializationRecordType.MemberPrimitiveTyped, NrbfShape.PrimitiveCode(value.GetType())]);
            WritePrimitive(value);
        }
    }

    private void WritePrimitive(object value)
    {
        switch (value)
        {
            case bool flag: output.Write(flag); break;
            case char letter: output.Write(letter); break;
            case byte number: output.Write(number); break;
            case sbyte number: output.Write(number); break;
            case short number: output.Write(number); break;
            case ushort number: output.Write(number); break;
            case int number: output.Write(number); break;
            case uint number: output.Write(number); break;
            case long number: output.Write(number); break;
            case ulong number: output.Write(number); break;
            case float number: output.Write(number); break;
            case double number: output.Write(number); break;
            case decimal number: output.Write(number.ToString(CultureInfo.InvariantCulture)); break;
            case TimeSpan span: output.Write(span.Ticks); break;
            case DateTime time: output.Write(time.Ticks | (long)time.Kind << 62); break;
        }
    }
}
