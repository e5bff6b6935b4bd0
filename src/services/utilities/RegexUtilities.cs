using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>The input checks of the account forms.</summary>
public static partial class RegexUtilities
{
    public static bool IsValidEmail(string? email)
    {
        if (string.IsNullOrWhiteSpace(email))
            return false;

        try
        {
            return Address().IsMatch(Domain().Replace(email, match => "@" + new IdnMapping().GetAscii(match.Groups[2].Value)));
        }
        catch (Exception error) when (error is RegexMatchTimeoutException or ArgumentException)
        {
            return false;
        }
    }

    public static bool IsValidPassword(string? password) =>
        password is { Length: >= 8 } && password.Any(char.IsDigit) && password.Any(char.IsUpper) && password.Any(char.IsLower);

    public static bool IsValidUrl(string? url) => Uri.IsWellFormedUriString(url, UriKind.Absolute);

    // \z, not $: a $ at the end also matches before a final line feed, which would pass for part of the address.
    [GeneratedRegex(@"(@)(.+)\z", RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex Domain();

    [GeneratedRegex(
        """^(?(")(".+?(?<!\\)"@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))""" +
        """(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|(([0-9a-z][-0-9a-z]*[0-9a-z]*\.)+[a-z0-9][\-a-z0-9]{0,22}[a-z0-9]))\z""",
        RegexOptions.IgnoreCase,
        matchTimeoutMilliseconds: 250)]
    private static partial Regex Address();
}
