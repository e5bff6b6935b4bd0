using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>Copies a subtree's authored state, pointing references inside the subtree at their copies.</summary>
/// <remarks>
/// A component's fields are copied by a method made for its class the first time one is copied, so that a value is never
/// boxed on its way: a long list of copies, such as the pages of a document, then leaves little behind but the copies.
/// </remarks>
internal sealed class SubtreeCopier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Fields> fieldsToCopy = [];

    // The copier of the last copy, whose tables are kept for the next one; a copy made inside another makes its own.
    [ThreadStatic] private static SubtreeCopier? spare;

    private static readonly Func<object, object> shallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!.CreateDelegate<Func<object, object>>();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    // The parts of the object being copied, but its transform.
    private readonly List<Component> made = [];

    static SubtreeCopier() => ProcessState.OnReset(() => spare = null);

    public static T Copy<T>(T original, Transform? parent) where T : SceneElement
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var copier = spare ?? new SubtreeCopier();
        spare = null;
        try
        {
            var root = copier.CopyStructure(original as SceneObject ?? ((Component)(object)original).SceneObject);
            foreach (var (source, copy) in copier.components)
            {
                var fields = FieldsOf(source.GetType());
                fields.Copy?.Invoke(source, copy, copier);
                foreach (var field in fields.Boxed)
                {
                    object? value = field.GetValue(source);
                    if (IsCopied(value))
                        field.SetValue(copy, copier.Map(value));
                }

                (copy as Transform)?.Invalidate();
            }

            root.Transform.SetParent(parent, keepWorldPose: false);
            return (T)copier.copies[original];
        }
        finally
        {
            copier.copies.Clear();
            copier.components.Clear();
            copier.made.Clear();
            spare = copier;
        }
    }

    // Streams and subscriptions are run-time state, however they are declared.
    private static bool IsCopied(object? value) => value is StageObject or StageEventBase || !IsStream(value);

    /// <summary>What the copy of a reference held in a field is; called by the methods that <see cref="Fields"/> makes.</summary>
    private static object? MapField(object? value, SubtreeCopier copier) => copier.Map(value);

    private SceneObject CopyStructure(SceneObject original)
    {
        // The transform comes with the object, so that none is made only to be replaced.
        var parts = original.ComponentArray;
        var transform = parts[0].GetType() == typeof(Transform) ? null : (Transform)Create(parts[0].GetType());
        var copy = transform is null ? new SceneObject(original.Name) : new SceneObject(original.Name, transform);
        (copy.Tag, copy.Layer) = (original.Tag, original.Layer);
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;
        copies[parts[0]] = copy.Transform;
        components.Add((parts[0], copy.Transform));
        foreach (var component in parts.AsSpan(1))
        {
            var twin = Create(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
            made.Add(twin);
        }

        copy.AddAll(CollectionsMarshal.AsSpan(made));
        made.Clear();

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

    private static Component Create(Type type) => (Component)Activator.CreateInstance(type, nonPublic: true)!;

    private object CopyRecord(object record, Type type)
    {
        var fields = FieldsOf(type).Boxed;
        if (type.IsValueType && fields.Length == 0)
            return record;

        object copy = copies[record] = shallowCopy(record);
        foreach (var field in fields)
            field.SetValue(copy, Map(field.GetValue(record)));

        return copy;
    }

    private static Fields FieldsOf(Type type)
    {
        if (fieldsToCopy.TryGetValue(type, out var cached))
            return cached;

        var fields = new List<FieldInfo>();
        for (var level = type; level is not null && level != typeof(SceneElement); level = level.BaseType)
            fields.AddRange(level.GetFields(Declared));

        if (!type.IsAssignableTo(typeof(Component)))
            return fieldsToCopy[type] = new([.. fields.Where(field => !field.FieldType.IsPrimitive && !field.FieldType.IsEnum)]);

        // A value whose copy is itself, or a reference, goes straight from field to field; any other value by way of a box.
        var authored = fields.Where(IsAuthored).ToList();
        var typed = authored.FindAll(field => !field.FieldType.IsValueType || IsCopiedAsItIs(field.FieldType));
        return fieldsToCopy[type] = new([.. authored.Except(typed)], CopierOf(type, typed));
    }

    /// <summary>Makes a method that copies these fields of one <paramref name="type"/> to another, as the boxed road does.</summary>
    private static Action<object, object, SubtreeCopier>? CopierOf(Type type, List<FieldInfo> fields)
    {
        if (fields.Count == 0)
            return null;

        var method = new DynamicMethod(
            $"Copy{type.Name}", null, [typeof(object), typeof(object), typeof(SubtreeCopier)], typeof(SubtreeCopier), skipVisibility: true);
        var il = method.GetILGenerator();
        var value = il.DeclareLocal(typeof(object));
        foreach (var field in fields)
        {
            if (field.FieldType.IsValueType || field.FieldType == typeof(string))
            {
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
                continue;
            }

            var skip = il.DefineLabel();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stloc, value);
            il.Emit(OpCodes.Ldloc, value);
            il.Emit(OpCodes.Call, Member(nameof(IsCopied)));
            il.Emit(OpCodes.Brfalse, skip);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldloc, value);
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Call, Member(nameof(MapField)));
            il.Emit(OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
            il.MarkLabel(skip);
        }

        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, SubtreeCopier>>();

        static MethodInfo Member(string name) => typeof(SubtreeCopier).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!;
    }

    /// <summary>
    /// Whether <see cref="Map"/> gives back an equal value for every value of the type: a number, a flag, or a structure made
    /// of such alone, as a vector, a colour or a rectangle is.
    /// </summary>
    private static bool IsCopiedAsItIs(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return IsCopiedAsItIs(underlying);
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
            return true;
        if (!type.IsValueType || type.IsAssignableTo(typeof(IDisposable)))
            return false;

        return !IsRecord(type) || FieldsOf(type).Boxed.All(field => IsCopiedAsItIs(field.FieldType));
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

    /// <param name="Boxed">All the fields to copy of a record; those of a component that go by way of a box.</param>
    /// <param name="Copy">Copies the other fields of a component.</param>
    private sealed record Fields(FieldInfo[] Boxed, Action<object, object, SubtreeCopier>? Copy = null);
}
