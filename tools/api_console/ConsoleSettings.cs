using Stage;

namespace Agorion.ApiConsole;

/// <summary>
/// What differs from one place that runs the console to another. Each is a <see cref="Settings"/> key, so the variable
/// AGORION_CONSOLE_SERVER_LAB, for one, or the data folder's settings.json can give it.
/// </summary>
public static class ConsoleSettings
{
    /// <summary>The keys of the four back ends, by their index: production, test, development and lab.</summary>
    public static readonly IReadOnlyList<string> ServerKeys =
        ["ConsoleServerProduction", "ConsoleServerTest", "ConsoleServerDevelopment", "ConsoleServerLab"];

    public const int Development = 2;

    public const string MailSuffixKey = "ConsoleMailSuffix";
    public const string TestPasswordKey = "ConsoleTestPassword";
    public const string ExpiredTokenKey = "ConsoleExpiredToken";
    public const string DemoProjectsKey = "ConsoleDemoProjects";
    public const string PilotMainProjectKey = "ConsolePilotMainProject";
    public const string PilotProjectKey = "ConsolePilotProject";
    public const string RequestTimeoutKey = "ConsoleRequestTimeout";
    public const string PageSizeKey = "ConsolePageSize";

    /// <summary>The first three projects of the local back end's demo town.</summary>
    private const string DefaultDemoProjects = "b00000000000000000000001,b00000000000000000000002,b00000000000000000000003";

    /// <summary>An absent address stays absent, and the console that asks for it fails at creation.</summary>
    public static string? Server(int index) => Settings.Get(ServerKeys[index]);

    /// <summary>A plus sign, a tag, an at sign and a mail domain, put after the user's name.</summary>
    public static string MailSuffix => Settings.Get(MailSuffixKey) ?? "+console@example.org";

    /// <summary>The password field's first value: empty while the setting is unset. The source holds none.</summary>
    public static string TestPassword => Settings.Get(TestPasswordKey) ?? "";

    /// <summary>The projects that the demo download copies, in their order; ids separated by commas.</summary>
    public static IReadOnlyList<string> DemoProjects =>
        (Settings.Get(DemoProjectsKey) ?? DefaultDemoProjects).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The main project whose published project's questions the pilot fix exports; none until set.</summary>
    public static string? PilotMainProject => Settings.Get(PilotMainProjectKey);

    public static string PilotProject => Settings.Get(PilotProjectKey) ?? "Pilot";

    /// <summary>
    /// How long one request may take, in milliseconds: the setting gives seconds. The embedded demo town makes its media when
    /// they are first listed, which a busy machine may take longer than the usual 100 s over.
    /// </summary>
    public static int RequestTimeout =>
        double.TryParse(Settings.Get(RequestTimeoutKey), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds is > 0 and < int.MaxValue / 1000
            ? (int)(seconds * 1000)
            : Agorion.Client.Configuration.UsualTimeout;

    /// <summary>
    /// How many records a page of the back end's listings holds, where the setting gives it: clean mode then knows a listing
    /// whole once its last page holds fewer. None when unset, or not a whole number above zero.
    /// </summary>
    public static int? PageSize =>
        int.TryParse(Settings.Get(PageSizeKey), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out var size) && size > 0 ? size : null;

    /// <summary>A token whose validity has ended, for the login path that is handed one.</summary>
    public static string ExpiredTokenText => Settings.Get(ExpiredTokenKey) ?? ExpiredToken.Make();
}
