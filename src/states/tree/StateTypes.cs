using Orvelle.States.Private;

namespace Orvelle.States;

/// <summary>Finds state instance classes by their full names.</summary>
internal static class StateTypes
{
    private static readonly Dictionary<string, Type> known = [];

    /// <summary>Returns the name under which the class is found.</summary>
    public static string Register(Type type)
    {
        known[type.FullName!] = type;
        return type.FullName!;
    }

    public static Type? Find(string name) => name.Length == 0
        ? null
        : known.GetValueOrDefault(name) ?? AppDomain.CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(AbstractBaseStateInstance)));
}
