using System.Reflection;
using System.Runtime.CompilerServices;
using Stage;

namespace Orvelle.Common;

public static class GuidelinesCheckingTools
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Logs an error when a class that should only hold data has a method of its own or a static initializer.</summary>
    public static void CheckDataClass(Type classType)
    {
        if (classType.TypeInitializer is not null || classType.GetMethods(Declared).Any(IsBehaviour))
            Log.Error($"Guidelines: the class '{classType}' is a data class and should not contain any method or constructor!");
    }

    private static bool IsBehaviour(MethodInfo method) =>
        !method.IsSpecialName
        && (method.IsStatic || (method.GetBaseDefinition() == method && !method.IsDefined(typeof(CompilerGeneratedAttribute))));
}
