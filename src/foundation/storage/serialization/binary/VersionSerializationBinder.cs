using System.Reflection.Metadata;

namespace Orvelle.Common.Serialization;

/// <summary>
/// Resolves the type names of binary data. Library names and versions are ignored, so that data from another build still reads.
/// The data cannot choose a type freely: it gets the declared one or one assignable to it.
/// </summary>
public sealed class VersionSerializationBinder
{
    public static VersionSerializationBinder Instance { get; } = new();

    /// <exception cref="InvalidCastException">The name is unknown, or is that of a type that does not fit.</exception>
    public Type BindToType(TypeName name, Type declared) =>
        Resolve(name, declared) is { } type && type.IsAssignableTo(declared)
            ? type
            : throw new InvalidCastException($"The data holds a {name.FullName} where a {declared} is expected.");

    private static Type? Resolve(TypeName name, Type declared)
    {
        if (name.IsSZArray)
            return Resolve(name.GetElementType(), declared.GetElementType() ?? declared)?.MakeArrayType();
        if (!name.IsConstructedGenericType)
            return name.IsSimple ? Find(name.FullName, declared) : null;

        var definition = Resolve(name.GetGenericTypeDefinition(), declared);
        var hints = declared.GenericTypeArguments;
        var arguments =
            name.GetGenericArguments().Select((argument, i) => Resolve(argument, hints.ElementAtOrDefault(i) ?? declared));
        return arguments.ToArray() is var types && !types.Contains(null) ? definition?.MakeGenericType(types!) : null;
    }

    // Only libraries that are loaded already are searched: a name in the data never loads one.
    private static Type? Find(string fullName, Type declared) => AppDomain.CurrentDomain.GetAssemblies()
        .Prepend(declared.Assembly)
        .Select(assembly => assembly.GetType(fullName))
        .FirstOrDefault(type => type is not null);
}
