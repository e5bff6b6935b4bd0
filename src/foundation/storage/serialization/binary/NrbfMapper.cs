using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Orvelle.Common.Serialization;

/// <summary>Builds objects from decoded records. Each type passes the binder before anything of it is built.</summary>
internal sealed class NrbfMapper(VersionSerializationBinder binder)
{
    // A few bytes can claim an array of two billion nulls.
    private const int MaxArrayLength = 1 << 26;

    private readonly Dictionary<SerializationRecord, object> built = [];

    /// <param name="raw">A record, or a value that the decoder has unwrapped already.</param>
    /// <param name="declared">The type of the place that it goes into.</param>
    public object? Map(object? raw, Type declared)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        declared = System.Nullable.GetUnderlyingType(declared) ?? declared;
        var value = raw switch
        {
            SerializationRecord record when built.TryGetValue(record, out var known) => known,
            PrimitiveTypeRecord primitive => primitive.Value,
            ArrayRecord array => MapArray(array, binder.BindToType(array.TypeName, declared)),
            ClassRecord record => MapClass(record, binder.BindToType(record.TypeName, declared)),
            _ => raw,
        };
        return value is null || declared.IsInstanceOfType(value)
            ? value
            : throw new InvalidCastException($"The data holds a {value.GetType()} where a {declared} is expected.");
    }

    private Array MapArray(ArrayRecord record, Type type)
    {
        if (record.Rank != 1 || record.Lengths[0] > MaxArrayLength)
            throw new SerializationException($"The array {type} has several dimensions or is too long.");

        var items = record is SZArrayRecord<SerializationRecord> records ? records.GetArray() : record.GetArray(type);
        if (items.GetType() == type && type != typeof(object[]))
            return items;

        var array = Array.CreateInstanceFromArrayType(type, items.Length);
        built[record] = array;
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Map(items.GetValue(i), type.GetElementType()!), i);
        return array;
    }

    private object MapClass(ClassRecord record, Type type)
    {
        if (NrbfShape.IsList(type))
            return MapList(record, type);

        var members = NrbfShape.Members(type);
        var instance = built[record] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (name, field) in members.Where(member => record.HasMember(member.Name)))
            field.SetValue(instance, Map(record.GetRawValue(name), field.FieldType));
        return instance;
    }

    // Through Add, because a list that took its size from the data could be made to disagree with its own array.
    private IList MapList(ClassRecord record, Type type)
    {
        var list = (IList)(built[record] = Activator.CreateInstance(type)!);
        var items = (Array?)Map(record.GetRawValue("_items"), type.GenericTypeArguments[0].MakeArrayType());
        foreach (var item in items?.Cast<object?>().Take(record.GetInt32("_size")) ?? [])
            list.Add(item);
        return list;
    }
}
