using System.Reflection;
using System.Runtime.Serialization;

namespace Orvelle.Common.Serialization;

/// <summary>How types appear in the binary format.</summary>
internal static class NrbfShape
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The position is the format's code for the type; it has no 0 and no 4.
    private static readonly Type?[] primitives =
    [
        null, typeof(bool), typeof(byte), typeof(char), null, typeof(decimal), typeof(double), typeof(short), typeof(int),
        typeof(long), typeof(sbyte), typeof(float), typeof(TimeSpan), typeof(DateTime), typeof(ushort),
        typeof(uint), typeof(ulong),
    ];

    public static bool IsPrimitive(Type type) => primitives.Contains(type);

    public static byte PrimitiveCode(Type type) => (byte)Array.IndexOf(primitives, type);

    public static bool IsSystem(Type type) => type.Assembly == typeof(object).Assembly;

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// The stored fields with their member names. Enumerations and lists are classes with fields like any other.
    /// </summary>
    public static (string Name, FieldInfo Field)[] Members(Type type)
    {
        var isPlain = type.IsDefined(typeof(SerializableAttribute), inherit: false)
            && !IsSystem(type)
            && !type.IsAssignableTo(typeof(ISerializable));
        if (!isPlain && !type.IsEnum && !IsList(type))
            throw new SerializationException($"{type} is not a plain serializable class or struct.");

        var members = new List<(string, FieldInfo)>();
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Declared).Where(field => !field.IsDefined(typeof(NonSerializedAttribute))))
                members.Add((level == type || field.IsPublic ? field.Name : $"{level.Name}+{field.Name}", field));
        }

        return [.. members];
    }
}
