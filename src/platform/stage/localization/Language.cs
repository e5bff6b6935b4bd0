using System.Globalization;

namespace Stage.UI;

/// <param name="Code">Two lower-case letters.</param>
/// <param name="Name">In English.</param>
/// <param name="CultureName">The culture that formats its numbers and dates.</param>
public sealed record Language(string Code, string Name, string CultureName)
{
    /// <summary>The first is the default, and stands in for a missing translation.</summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        new("en", "English", "en-GB"),
        new("fr", "French", "fr-FR"),
        new("it", "Italian", "it-IT"),
        new("fi", "Finnish", "fi-FI"),
        new("es", "Spanish", "es-ES"),
        new("ca", "Catalan", "ca-ES"),
    ];

    public CultureInfo Culture => CultureInfo.GetCultureInfo(CultureName);
}
