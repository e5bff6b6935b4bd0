using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvelle.Common;
using Stage;

namespace ServicesLocal;

/// <summary>
/// The application's own small files: compact JSON, replaced whole and kept out of device backups. What could not be read is
/// never written over: it is moved aside, beside the new file, for a person to look at.
/// </summary>
internal static class LocalJsonFile
{
    // Some lists of an entity are written twice; filling the existing list would double them on every load.
    private static readonly JsonSerializerSettings settings = new() { ObjectCreationHandling = ObjectCreationHandling.Replace };

    /// <summary>
    /// Null when the file is missing or empty, and when it cannot be read (damaged, or written by a newer version): it is then
    /// moved aside, so that the path holds nothing.
    /// </summary>
    /// <param name="mayHoldSecrets">
    /// The file may hold a password in the clear, as the saved logins of an old version do. One that is damaged, or that holds a
    /// member named "password", and so cannot have its password moved to the keyring, is deleted rather than kept aside: logins
    /// can be given again. One that the disk does not give is left as it is: the error is thrown, and the caller must not write
    /// the file.
    /// </param>
    /// <exception cref="IOException">Only with <paramref name="mayHoldSecrets"/>, when the file could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The same.</exception>
    public static T? Read<T>(string path, bool mayHoldSecrets = false) where T : class => Read<T>(path, out _, mayHoldSecrets);

    /// <inheritdoc cref="Read{T}(string, bool)"/>
    /// <param name="asWritten">
    /// The file's own form, for <see cref="Write(string, object, JToken?)"/> to give back what this version does not know;
    /// null where the content is.
    /// </param>
    public static T? Read<T>(string path, out JToken? asWritten, bool mayHoldSecrets = false) where T : class
    {
        asWritten = null;
        string text;
        try
        {
            if (!File.Exists(path))
                return null;

            text = File.ReadAllText(path);
        }
        catch (Exception error) when (!mayHoldSecrets && error is IOException or UnauthorizedAccessException)
        {
            SetAside(path, WhyUnreadable(path, error));
            return null;
        }

        try
        {
            var content = Parse<T>(text);
            asWritten = content is null ? null : Form(text);
            return content;
        }
        catch (JsonException error)
        {
            string why = WhyUnreadable(path, error);
            if (mayHoldSecrets && MayHoldPassword(text))
                Delete(path, why);
            else
                SetAside(path, why);
            return null;
        }
    }

    /// <summary>Reads a text of one of these files as <see cref="Read{T}(string, bool)"/> does, and leaves the file alone.</summary>
    /// <exception cref="JsonException">The text cannot be read.</exception>
    public static T? Parse<T>(string text) => JsonConvert.DeserializeObject<T>(text, settings);

    /// <param name="asWritten">The form that the file had when it was read: what this version does not know of it is written back.</param>
    public static void Write(string path, object content, JToken? asWritten = null)
    {
        var text = JsonConvert.SerializeObject(content);
        if (asWritten is not null)
        {
            // Both forms are read from text alike, so that a value compares with the one that it was written from.
            var form = Form(text);
            NewerMembers.Restore(form, asWritten);
            text = form.ToString(Formatting.None);
        }

        AtomicFile.WriteAllText(path, text);
        PlatformTools.SetNoBackupFlag(path);
    }

    /// <summary>The text as it stands: dates and numbers are left as they were written.</summary>
    private static JToken Form(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JToken.ReadFrom(reader);
    }

    // Not the error's text: it can quote the file, and an old one may hold a password.
    private static string WhyUnreadable(string path, Exception error) => $"{Path.GetFileName(path)} cannot be read ({error.GetType().Name})";

    /// <summary>A damaged text may hold one anywhere; a whole one, only under a member of that name.</summary>
    private static bool MayHoldPassword(string text)
    {
        try
        {
            return JToken.Parse(text) is JContainer whole && whole.Descendants().OfType<JProperty>()
                .Any(member => member.Name.Equals("password", StringComparison.OrdinalIgnoreCase));
        }
        catch (JsonException)
        {
            return true;
        }
    }

    /// <summary>The name that a file which could not be read takes, beside it: name.unreadable-time.json.</summary>
    private static string AsideOf(string path, DateTime utc) =>
        Path.ChangeExtension(path, $"unreadable-{utc:yyyyMMdd-HHmmss-fff}{Path.GetExtension(path)}");

    private static void Delete(string path, string why)
    {
        try
        {
            File.Delete(path);
            Log.Warning($"{why}; it may hold a password, so it is deleted, and a new one is begun.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{why}, nor deleted ({error.GetType().Name}).");
        }
    }

    /// <summary>
    /// Where the file cannot be moved, the folder refuses renames, so no new file can replace it either; that is only logged.
    /// </summary>
    private static void SetAside(string path, string why)
    {
        var aside = AsideOf(path, DateTime.UtcNow);
        try
        {
            File.Move(path, aside);
            Log.Warning($"{why}; it is moved aside to {Path.GetFileName(aside)}, and a new one is begun.");
        }
        catch (FileNotFoundException)
        {
            // Another process moved it first.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{why}, nor moved aside ({error.GetType().Name}).");
        }
    }
}
