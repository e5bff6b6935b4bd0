using System.Globalization;

namespace Stage.UI;

/// <summary>The language that the system asks the application to speak.</summary>
public static class SystemLanguage
{
    // In the order in which POSIX reads them for the language of messages.
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// Two lower-case letters, such as "fi"; empty for the portable locale. Outside Windows the environment names it, else the
    /// system's own settings do.
    /// </summary>
    public static string Code =>
        (OperatingSystem.IsWindows() ? null : Of(Environment.GetEnvironmentVariable))
        ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>
    /// The language of the first of LC_ALL, LC_MESSAGES and LANG that is set, where an empty one counts as unset, as POSIX
    /// has it: "fi_FI.UTF-8" gives "fi"; "C" and "POSIX" give the empty text. Null when none is set.
    /// </summary>
    public static string? Of(Func<string, string?> variable)
    {
        if (Variables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value)) is not { } locale)
            return null;

        // language[_territory][.codeset][@modifier]
        var language = locale.Split('_', '-', '.', '@')[0];
        return language is "C" or "POSIX" ? "" : language.ToLowerInvariant();
    }
}
