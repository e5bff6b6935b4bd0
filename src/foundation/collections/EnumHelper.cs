using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Orvelle.Common.Helpers;

/// <summary>In the texts read here, a vertical bar separates the names of flags.</summary>
public static class EnumHelper
{
    private const char Separator = '|';

    /// <returns>The combined number as a boxed <see cref="int"/>, not as a value of the enumeration.</returns>
    public static object Parse(Type enumType, string value, bool ignoreCase = false) =>
        value.Split(Separator).Aggregate(0, (flags, part) => flags | (int)Enum.Parse(enumType, part, ignoreCase));

    public static T Parse<T>(string value, bool ignoreCase = false) where T : struct, Enum =>
        (T)Parse(typeof(T), value, ignoreCase);

    /// <summary>Accepts names only, in any case, without blanks around them.</summary>
    public static bool TryParse(Type enumType, string valueName, [NotNullWhen(true)] out object? value)
    {
        var members = Enum.GetValues(enumType).Cast<Enum>().ToArray();
        var flags = 0L;
        foreach (var part in valueName.Split(Separator))
        {
            var member = members.FirstOrDefault(m => part.Equals(m.ToString(), StringComparison.InvariantCultureIgnoreCase));
            if (member is null)
            {
                value = null;
                return false;
            }

            flags |= Bits(member);
        }

        value = Enum.ToObject(enumType, flags);
        return true;
    }

    public static bool TryParse<T>(string valueName, out T value) where T : struct, Enum
    {
        var isParsed = TryParse(typeof(T), valueName, out var parsed);
        value = isParsed ? (T)parsed! : default;
        return isParsed;
    }

    public static T? GetAttribute<T>(this Enum value) where T : Attribute =>
        value.GetType().GetField(value.ToString())?.GetCustomAttributes<T>(inherit: false).SingleOrDefault();

    public static bool HasFlag<T>(T flags, T flag) where T : struct, Enum => flags.HasFlag(flag);

    /// <summary>
    /// Calls the action for each member that the flags contain, a zero member included; once for a plain enumeration.
    /// </summary>
    public static void SwitchFlag<T>(this T value, Action<T> action) where T : struct, Enum
    {
        if (!typeof(T).IsDefined(typeof(FlagsAttribute)))
        {
            action(value);
            return;
        }

        foreach (var member in Enum.GetValues<T>().Where(member => HasFlag(value, member)))
            action(member);
    }

    private static long Bits(Enum value) => value.GetTypeCode() == TypeCode.UInt64
        ? unchecked((long)Convert.ToUInt64(value, CultureInfo.InvariantCulture))
        : Convert.ToInt64(value, CultureInfo.InvariantCulture);
}
