using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Stage.UI;

/// <summary>The terms, their translations and the current language. Any thread may read; switch on the main thread.</summary>
public static class Localizer
{
    private const string PreferenceKey = "Language";

    private static readonly ConcurrentDictionary<(string Code, string Term), string> texts = new();
    private static bool remembersChoice;

    static Localizer() => ProcessState.OnReset(() =>
    {
        texts.Clear();
        (Current, Changed, HighlightLocalized, remembersChoice) = (Language.All[0], null, false, false);
    });

    /// <summary>Raised after a switch of language, and after terms were added.</summary>
    public static event Action? Changed;

    public static Language Current { get; private set; } = Language.All[0];

    /// <summary>By name, such as "French". An unknown name changes nothing.</summary>
    public static string CurrentLanguage
    {
        get => Current.Name;
        set
        {
            if (Named(value) is not { } language || language == Current)
                return;

            Current = language;
            Announce();
            if (remembersChoice)
                Guard.Run(() => Preferences.SetString(PreferenceKey, language.Name));
        }
    }

    public static string CurrentLanguageCode => Current.Code;

    public static CultureInfo CurrentCulture => Current.Culture;

    /// <summary>For translators: asks the application to mark the texts that fall back to another language.</summary>
    public static bool HighlightLocalized { get; set; }

    /// <summary>Counts the times that <see cref="Changed"/> was raised.</summary>
    internal static int Revision { get; private set; } = 1;

    public static bool HasLanguage(string? name) => Named(name) is not null;

    public static bool HasTerm(string? term) => Translate(term) is not null;

    /// <summary>The text in the current language, or else in the default one. Null for an unknown term.</summary>
    public static string? Translate(string? term) => term is null
        ? null
        : texts.GetValueOrDefault((Current.Code, term)) ?? texts.GetValueOrDefault((Language.All[0].Code, term));

    public static void Add(string languageCode, IEnumerable<KeyValuePair<string, string>> terms)
    {
        foreach (var (term, text) in terms)
            texts[(languageCode, term)] = text;
        Announce();
    }

    /// <summary>Adds every <see cref="TermFile"/> embedded in the assembly.</summary>
    public static void Load(Assembly assembly)
    {
        foreach (var file in TermFile.EmbeddedIn(assembly))
            Add(file.LanguageCode, file.Terms);
    }

    /// <summary>
    /// Takes the language that the user chose last, or else the system's, and from now on remembers each choice.
    /// </summary>
    public static void RestoreChoice()
    {
        Current = Named(Preferences.GetString(PreferenceKey)) ?? OfSystem ?? Current;
        remembersChoice = true;
        Announce();
    }

    /// <summary>The system's language (<see cref="SystemLanguage"/>), when it is one of these.</summary>
    public static Language? OfSystem => Language.All.FirstOrDefault(language => language.Code == SystemLanguage.Code);

    private static Language? Named(string? name) =>
        Language.All.FirstOrDefault(language => language.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static void Announce()
    {
        Revision++;
        Guard.Raise(Changed);
    }
}
