using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Stage.Java;

/// <summary>
/// Finds members by name and converts the values that cross the bridge. What a name finds on a class is looked up once, since
/// sensors ask the display for its rotation in every frame; the overload is still chosen by the arguments of each call.
/// </summary>
internal static class Dispatch
{
    private const BindingFlags Members =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.FlattenHierarchy | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<(Type Type, string Name), Overload[]> methods = new();
    private static readonly ConcurrentDictionary<(Type Type, string Name), MemberInfo?> values = new();

    public static object? Call(object target, string name, object?[]? arguments)
    {
        // A lone null binds to the params array itself.
        var given = Unwrapped(arguments ?? [null]);
        var overload = Find(target, name, given);
        return overload.Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, overload.Converted(given), null);
    }

    /// <summary>
    /// As <see cref="Call"/> then <see cref="Convert{T}"/>, without boxing what a method of no parameters returns.
    /// </summary>
    public static T Call<T>(object target, string name, object?[]? arguments)
    {
        if (arguments is [] && Find(target, name, []).Typed<T>() is { } call)
            return call(target);
        return Convert<T>(Call(target, name, arguments));
    }

    public static object? Read(object target, string name) =>
        values.GetOrAdd((target.GetType(), name), static key =>
            key.Type.GetMember(key.Name, MemberTypes.Field | MemberTypes.Property, Members).FirstOrDefault()) switch
        {
            FieldInfo field => field.GetValue(target),
            PropertyInfo property => property.GetValue(target, BindingFlags.DoNotWrapExceptions, null, null, null),
            _ => throw new JavaException($"java.lang.NoSuchFieldError: {target.GetType().Name}.{name}"),
        };

    public static T Convert<T>(object? value) => (T)Convert(value, typeof(T))!;

    private static Overload Find(object target, string name, object?[] given)
    {
        // The exact name comes before those that differ in case only.
        var overloads = methods.GetOrAdd((target.GetType(), name), static key =>
        [
            .. key.Type.GetMember(key.Name, MemberTypes.Method, Members).Cast<MethodInfo>()
                .OrderByDescending(method => method.Name == key.Name)
                .Select(method => new Overload(method)),
        ]);
        foreach (var overload in overloads)
        {
            if (overload.Accepts(given))
                return overload;
        }

        throw new JavaException($"java.lang.NoSuchMethodError: {target.GetType().Name}.{name} with {given.Length} arguments");
    }

    /// <summary>The arguments with the targets of their handles, copied only when one is a handle.</summary>
    private static object?[] Unwrapped(object?[] arguments)
    {
        if (!Array.Exists(arguments, static value => value is JavaObject))
            return arguments;
        return Array.ConvertAll(arguments, static value => value is JavaObject handle ? handle.Target : value);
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

    private sealed class Overload(MethodInfo method)
    {
        private readonly ParameterInfo[] parameters = method.GetParameters();
        private readonly ConcurrentDictionary<Type, Delegate?> typed = new();

        public MethodInfo Method => method;

        public bool Accepts(object?[] given)
        {
            if (parameters.Length != given.Length)
                return false;
            for (int i = 0; i < given.Length; i++)
            {
                if (!Fits(given[i], parameters[i].ParameterType))
                    return false;
            }

            return true;
        }

        public object?[] Converted(object?[] given)
        {
            if (given.Length == 0)
                return given;
            var converted = new object?[given.Length];
            for (int i = 0; i < given.Length; i++)
                converted[i] = Convert(given[i], parameters[i].ParameterType);
            return converted;
        }

        /// <summary>
        /// The method as a function of its target that returns <typeparamref name="T"/> unboxed, where that is only a change of
        /// type: the same type, or an enumeration of the number returned. Null for every other conversion, which
        /// <see cref="Convert"/> does.
        /// </summary>
        public Func<object, T>? Typed<T>() => (Func<object, T>?)typed.GetOrAdd(typeof(T), static (type, method) =>
        {
            if (method.GetParameters().Length > 0
                || (method.ReturnType != type && !(type.IsEnum && method.ReturnType == Enum.GetUnderlyingType(type))))
                return null;
            var target = Expression.Parameter(typeof(object));
            var call = Expression.Call(method.IsStatic ? null : Expression.Convert(target, method.DeclaringType!), method);
            return Expression.Lambda<Func<object, T>>(Expression.Convert(call, type), target).Compile();
        }, method);
    }
}
