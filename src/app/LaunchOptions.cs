using System.CommandLine;
using Stage;
using Stage.Desktop;

namespace Agorion.App;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">Null means the embedded demo back end.</param>
/// <param name="DataFolder">Null means the user's own.</param>
/// <param name="Size">Of the window, in logical pixels.</param>
public sealed record LaunchOptions(Uri? Server, string? DataFolder, (int Width, int Height) Size, bool Development)
{
    /// <summary>Runs <paramref name="launch"/> with the options, unless they ask for help or are wrong.</summary>
    /// <returns>The exit code.</returns>
    public static int Parse(string[] arguments, Func<LaunchOptions, int> launch)
    {
        var server = WindowArguments.Server("The back end to use. Default: the embedded demo back end.");
        var dataFolder = new Option<string?>("--data-dir")
        {
            Description = "Where logins, projects and the cache are kept. Default: a folder in your profile.",
            HelpName = "DIR",
        };
        var size = WindowArguments.Size(Screen.DefaultWidth, Screen.DefaultHeight);
        var development = new Option<bool>("--development")
        {
            Description = "Run as a development build, with its tools and logs.",
        };
        var command = new RootCommand(
            "Find urban projects, view them in 3D and have your say.\n\n"
            + "The language is the one last chosen with the language button, kept in the data folder; else the\n"
            + "system's (outside Windows, from the first of LC_ALL, LC_MESSAGES and LANG that is not empty); else\n"
            + "English. Offered: English, French, Italian, Finnish, Spanish and Catalan.")
        {
            server,
            dataFolder,
            size,
            development,
        };

        return WindowArguments.Run(command, arguments, line => new LaunchOptions(
            line.GetValue(server),
            line.GetValue(dataFolder),
            line.GetValue(size) ?? (Screen.DefaultWidth, Screen.DefaultHeight),
            line.GetValue(development)), launch);
    }
}
