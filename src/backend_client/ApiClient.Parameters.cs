/*
 * Turns values into the text that requests carry, and picks the media types for their headers.
 * ParameterToKeyValuePairs builds on ParameterToString, which formats dates by the Configuration
 * and everything else through the nested, culture-independent Convert.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Agorion.Client;

// The text forms of path, query and header values.
public partial class ApiClient
{
    private const string Json = "application/json";

    /// <summary>
    /// Escapes reserved characters too: "a b/c" becomes "a%20b%2Fc".
    /// </summary>
    public static string UrlEncode(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return Uri.EscapeDataString(input);
    }

    /// <summary>
    /// Encodes the UTF-8 bytes, so "a:b" gives "YTpi". System.Convert is written out because the
    /// nested Convert hides it.
    /// </summary>
    public static string Base64Encode(string text) => System.Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static object? ConvertType(object? fromObject, Type toObject) => Convert.ChangeType(fromObject, toObject);

    public string EscapeString(string str) => UrlEncode(str);

    /// <summary>
    /// A list [1, 2] becomes "1,2", and null becomes an empty string.
    /// </summary>
    public string ParameterToString(object? obj) => obj switch
    {
        DateTime date => date.ToString(Configuration.DateTimeFormat, CultureInfo.InvariantCulture),
        DateTimeOffset date => date.ToString(Configuration.DateTimeFormat, CultureInfo.InvariantCulture),
        bool flag => flag ? "true" : "false",
        IList items => string.Join(",", items.Cast<object?>().Select(Convert.ToString)),
        _ => Convert.ToString(obj),
    };

    /// <summary>One query pair, or, for a collection in the format "multi", one for each item.</summary>
    public List<KeyValuePair<string, string>> ParameterToKeyValuePairs(string collectionFormat, string name, object? value) =>
        IsCollection(value) && collectionFormat == "multi"
            ? [.. ((IEnumerable)value!).Cast<object?>().Select(item => KeyValuePair.Create(name, ParameterToString(item)))]
            : [new(name, ParameterToString(value))];

    /// <summary>
    /// Prefers the first JSON type, then the first type listed, and falls back to JSON for an empty
    /// array.
    /// </summary>
    public string SelectHeaderContentType(string[] contentTypes) =>
        contentTypes.FirstOrDefault(IsJsonMime) ?? contentTypes.FirstOrDefault(Json);

    public string? SelectHeaderAccept(string[] accepts)
    {
        if (accepts.Length == 0)
            return null;

        // JSON, if offered, is asked for alone.
        return accepts.Contains(Json, StringComparer.OrdinalIgnoreCase) ? Json : string.Join(",", accepts);
    }

    public bool IsJsonMime(string? mime) => mime is not null && JsonMime().IsMatch(mime);

    /// <summary>
    /// A string is no ICollection, so it stays one value.
    /// </summary>
    private static bool IsCollection(object? value) => value is ICollection;

    /// <summary>
    /// Matches "application/vnd.api+json; charset=utf-8" but not "text/json".
    /// </summary>
    [GeneratedRegex(@"(?i)^(application/json|[^;/ \t]+/[^;/ \t]+[+]json)[ \t]*(;.*)?$")]
    private static partial Regex JsonMime();

    /// <summary>Conversions that do not depend on the user's language.</summary>
    public static class Convert
    {
        /// <summary>
        /// Gives "1.5" even where the user's language writes "1,5".
        /// </summary>
        public static string ToString(object? obj) => System.Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";

        public static object? ChangeType(object? value, Type conversionType) =>
            System.Convert.ChangeType(value, conversionType, CultureInfo.InvariantCulture);
    }
}
