using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>Copies a subtree's authored state, pointing references inside the subtree at their copies.</summary>
internal sealed class SubtreeCopier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> fieldsToCopy = [];

    private static readonly Func<object, object> shallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!.CreateDelegate<Func<object, object>>();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static T Copy<T>(T original, Transform? parent) where T : SceneElement
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var copier = new SubtreeCopier();
        var root = copier.CopyStructure(original as SceneObject ?? ((Component)(object)original).SceneObject);
        foreach (var (source, copy) in copier.components)
        {
            foreach (var field in FieldsOf(source.GetType()))
            {
                // Streams and subscriptions are run-time state, however they are declared.
                object? value = field.GetValue(source);
                if (value is StageObject or StageEventBase || !IsStream(value))
                    field.SetValue(copy, copier.Map(value));
            }

            (copy as Transform)?.Invalidate();
        }

        root.Transform.SetParent(parent, keepWorldPose: false);
        return (T)copier.copies[original];
    }

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;
        foreach (var component in original.ComponentArray)
        {
            var twin = component.GetType() == typeof(Transform) ? copy.Transform : copy.AddComponent(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject).Transform.SetParent(copy.Transform, keepWorldPose: false);

        return copy;
    }

    private object? Map(object? value)
    {
        if (value is null or string)
            return value;

        if (copies.TryGetValue(value, out object? known))
            return known;

        var type = value.GetType();
        switch (value)
        {
            case StageObject:
                return value;

            case StageEventBase stageEvent:
                return stageEvent.CopyWired(Map);

            case Array { Rank: 1 } array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < array.Length && !type.GetElementType()!.IsPrimitive; i++)
                    arrayCopy.SetValue(Map(array.GetValue(i)), i);

                return arrayCopy;

            case IList list when IsGeneric(type, typeof(List<>)):
                var listCopy = (IList)Activator.CreateInstance(type)!;
                foreach (object? item in list)
                    listCopy.Add(Map(item));

                return listCopy;

            case IDictionary dictionary when IsGeneric(type, typeof(Dictionary<,>)):
                var dictionaryCopy = (IDictionary)Activator.CreateInstance(type)!;
                foreach (DictionaryEntry entry in dictionary)
                    dictionaryCopy.Add(Map(entry.Key)!, Map(entry.Value));

                return dictionaryCopy;

            default:
                return IsRecord(type) ? CopyRecord(value, type) : value;
        }
    }

    private object CopyRecord(object record, Type type)
    {
        var fields = FieldsOf(type);
        if (type.IsValueType && fields.Length == 0)
            return record;

        object copy = copies[record] = shallowCopy(record);
        foreach (var field in fields)
            field.SetValue(copy, Map(field.GetValue(record)));

        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsToCopy.TryGetValue(type, out var cached))
            return cached;

        var fields = new List<FieldInfo>();
        for (var level = type; level is not null && level != typeof(SceneElement); level = level.BaseType)
            fields.AddRange(level.GetFields(Declared));

        return fieldsToCopy[type] = type.IsAssignableTo(typeof(Component))
            ? [.. fields.Where(IsAuthored)]
            : [.. fields.Where(field => !field.FieldType.IsPrimitive && !field.FieldType.IsEnum)];
    }

    private static bool IsAuthored(FieldInfo field)
    {
        var property = field.Name.StartsWith('<')
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : null;
        if (field.IsDefined(typeof(NotAuthoredAttribute)) || property?.IsDefined(typeof(NotAuthoredAttribute)) == true)
            return false;

        var type = field.FieldType;
        if (field.IsDefined(typeof(AuthoredAttribute)) || type.IsAssignableTo(typeof(StageEventBase)))
            return true;

        if (type.IsAssignableTo(typeof(Delegate)))
            return false;

        if (property is { SetMethod.IsPublic: true } || field is { IsPublic: true, IsInitOnly: false })
            return true;

        // A member that cannot be assigned is authored by filling it.
        bool isVisible = field.IsPublic || property is { GetMethod.IsPublic: true, SetMethod: null };
        return isVisible && (IsGeneric(type, typeof(List<>)) || (type.IsClass && IsRecord(type)));
    }

    private static bool IsRecord(Type type) =>
        type.IsAssignableTo(typeof(ITuple)) || (type.Assembly != typeof(object).Assembly && !type.IsEnum
            && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
            && (type.IsValueType || IsMarkedSerializable(type)));

    private static bool IsMarkedSerializable(Type? type) =>
        type is not null && type != typeof(object)
        && (type.IsDefined(typeof(SerializableAttribute), inherit: false) || IsMarkedSerializable(type.BaseType));

    private static bool IsStream(object? value) => value is IDisposable && value.GetType().Namespace is { } space
        && (space.StartsWith("System.Reactive", StringComparison.Ordinal) || space == "Stage.Streams");

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
