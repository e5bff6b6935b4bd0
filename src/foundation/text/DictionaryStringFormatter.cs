using System.Collections;
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Stage;

namespace Orvelle.Common;

/// <summary>Fills named placeholders, "{name}" or "{name:format}", in the current culture.</summary>
public static class DictionaryStringFormatter
{
    /// <summary>Fills key by key, so a value that holds the placeholder of a later key is filled too.</summary>
    [return: NotNullIfNotNull(nameof(format))]
    public static string? Format(string? format, IDictionary? values)
    {
        if (format is null || values is null)
            return format;

        foreach (DictionaryEntry entry in values)
            format = InjectSingleValue(format, $"{entry.Key}", entry.Value);
        return format;
    }

    [return: NotNullIfNotNull(nameof(format))]
    public static string? FormatByReflection(string? format, object? source) => Format(format, GetPropertyHash(source));

    /// <summary>The public properties by name. One that throws is logged and left out.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static Hashtable? GetPropertyHash(object? source)
    {
        if (source is null)
            return null;

        var table = new Hashtable();
        foreach (PropertyDescriptor property in TypeDescriptor.GetProperties(source))
            Guard.Run(() => table[property.Name] = property.GetValue(source));
        return table;
    }

    /// <summary>The key is read as a regular expression.</summary>
    public static string InjectSingleValue(string format, string key, object? value) =>
        Regex.Replace(format, "{(" + key + ")(?:}|(?::(?<format>.[^}]*)}))", match =>
            match.Groups["format"] is { Success: true } given
                ? string.Format(CultureInfo.CurrentCulture, "{0:" + given.Value + "}", value)
                : $"{value}");
}
