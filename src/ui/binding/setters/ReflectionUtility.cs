/*
 * Lets callers handle fields and properties through MemberInfo, sorting them with type switches. A
 * property without the needed accessor reads as null and ignores writes, in both cases without a
 * log entry. Member kinds that no switch arm names, such as events, end in Unhandled, which logs
 * them and gives null.
 */
using System.Reflection;
using Stage;

namespace Orvelle.UiBinding;

/// <summary>Reads and writes fields and properties alike.</summary>
public static class ReflectionUtility
{
    /// <summary>
    /// Turns down only a property without a getter; methods and types pass too, so a true result
    /// does not mean there is a value to read.
    /// </summary>
    public static bool CanRead(MemberInfo memberInfo) => memberInfo is not PropertyInfo { CanRead: false };

    public static bool CanWrite(MemberInfo memberInfo) => memberInfo is not PropertyInfo { CanWrite: false };

    public static bool IsPublic(MemberInfo memberInfo) => memberInfo is not FieldInfo { IsPublic: false };

    /// <summary>
    /// Exceptions are not caught here as they are in SetValue: one thrown by a getter reaches the
    /// caller inside a TargetInvocationException.
    /// </summary>
    public static object? GetValue(object? target, MemberInfo memberInfo) => memberInfo switch
    {
        FieldInfo field => field.GetValue(target),
        PropertyInfo property => CanRead(property) ? property.GetValue(target) : null,
        MethodBase or Type => null,
        _ => Unhandled(memberInfo.MemberType),
    };

    /// <summary>A write that fails is logged, and not thrown.</summary>
    public static void SetValue(object? target, MemberInfo memberInfo, object? memberValue)
    {
        if (!CanWrite(memberInfo))
            return;
        try
        {
            (memberInfo as FieldInfo)?.SetValue(target, memberValue);
            (memberInfo as PropertyInfo)?.SetValue(target, memberValue);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    public static Type? GetMemberType(MemberInfo memberInfo) => memberInfo switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        MethodInfo method => method.ReturnType,
        ConstructorInfo or Type => null,
        _ => Unhandled(memberInfo),
    };

    private static Type? Unhandled(object description)
    {
        Log.Info($"{description}");
        return null;
    }
}
