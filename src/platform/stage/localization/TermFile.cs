/*
 * Reads an assembly's embedded term files lazily, so a malformed one throws only after those
 * before it were yielded.
 */
using System.Reflection;
using System.Text.Json;

namespace Stage.UI;

/// <summary>The terms of one area of an application in one language: a flat JSON object of key and text.</summary>
public sealed record TermFile(string Area, string LanguageCode, IReadOnlyDictionary<string, string> Terms)
{
    /// <summary>
    /// A key repeated within one file raises JsonException, which Read rethrows with the resource's
    /// name.
    /// </summary>
    private static readonly JsonSerializerOptions options = new() { AllowDuplicateProperties = false };

    /// <summary>The resources named texts/AREA/LANGUAGE.json.</summary>
    public static IEnumerable<TermFile> EmbeddedIn(Assembly assembly)
    {
        // Ordinal order decides which area wins a shared term, since Localizer.Load lets later
        // files overwrite earlier ones.
        foreach (var name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            // "texts/menu/fr.json" gives "menu" and "fr"; names with more or fewer parts are
            // skipped.
            if (name.Split('/', '\\') is ["texts", var area, var file])
                yield return new TermFile(area, Path.GetFileNameWithoutExtension(file), Read(assembly, name));
        }
    }

    private static Dictionary<string, string> Read(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)!;
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(stream, options) ?? [];
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name}: {error.Message}", error);
        }
    }
}
