using System.Globalization;
using System.Reflection;

namespace Stage.Java;

/// <summary>Finds members by name and converts the values that cross the bridge.</summary>
internal static class Dispatch
{
    private const BindingFlags Members =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.FlattenHierarchy | BindingFlags.IgnoreCase;

    public static object? Call(object target, string name, object?[]? arguments)
    {
        // A lone null binds to the params array itself.
        var values = (arguments ?? [null]).Select(value => value is JavaObject handle ? handle.Target : value).ToArray();
        var method = target.GetType().GetMember(name, MemberTypes.Method, Members).Cast<MethodInfo>()
            .Where(candidate => Accepts(candidate, values))
            .MaxBy(candidate => candidate.Name == name)
            ?? throw new JavaException(
                $"java.lang.NoSuchMethodError: {target.GetType().Name}.{name} with {values.Length} arguments");
        var converted = method.GetParameters().Select((parameter, i) => Convert(values[i], parameter.ParameterType)).ToArray();
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, converted, null);
    }

    public static object? Read(object target, string name) =>
        target.GetType().GetMember(name, MemberTypes.Field | MemberTypes.Property, Members).FirstOrDefault() switch
        {
            FieldInfo field => field.GetValue(target),
            PropertyInfo property => property.GetValue(target, BindingFlags.DoNotWrapExceptions, null, null, null),
            _ => throw new JavaException($"java.lang.NoSuchFieldError: {target.GetType().Name}.{name}"),
        };

    public static T Convert<T>(object? value) => (T)Convert(value, typeof(T))!;

    private static bool Accepts(MethodInfo method, object?[] values)
    {
        var parameters = method.GetParameters();
        return parameters.Length == values.Length
            && parameters.Zip(values).All(pair => Fits(pair.Second, pair.First.ParameterType));
    }

    private static bool Fits(object? value, Type type) => value is null
        ? !type.IsValueType
        : type.IsInstanceOfType(value) || type == typeof(JavaObject) || (IsNumber(type) && IsNumber(value.GetType()));

    private static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Double;

    private static object? Convert(object? value, Type type)
    {
        if (!Fits(value, type))
            throw new JavaException($"java.lang.ClassCastException: {value?.GetType().Name ?? "null"} is not {type.Name}");
        if (value is null || type.IsInstanceOfType(value))
            return value;
        if (type == typeof(JavaObject))
            return JavaObject.Wrap(value);
        return type.IsEnum ? Enum.ToObject(type, value) : System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }
}
