using System.CommandLine;
using Stage.Desktop;

namespace Agorion.ApiConsole;

/// <summary>What the command line asks of the console.</summary>
/// <param name="Backend">The index of the back end: 0 production, 1 test, 2 development, 3 lab; none takes the kept one.</param>
/// <param name="Server">Replaces the chosen back end's address. With neither, development is the embedded demo back end.</param>
/// <param name="DataFolder">Null means the user's own.</param>
/// <param name="Size">Of the window, in logical pixels.</param>
public sealed record ConsoleOptions(int? Backend, Uri? Server, string? DataFolder, (int Width, int Height) Size)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    internal static readonly string[] BackendNames = ["production", "test", "development", "lab"];

    /// <summary>Runs <paramref name="launch"/> with the options, unless they ask for help or are wrong.</summary>
    /// <returns>The exit code.</returns>
    public static int Parse(string[] arguments, Func<ConsoleOptions, int> launch)
    {
        var backend = new Option<string?>("--backend")
        {
            Description = "Which configured back end to work on. Default: the one of the last run, else development.",
        };
        backend.AcceptOnlyFromAmong(BackendNames);
        var server = WindowArguments.Server(
            "The address of that back end, in place of its setting. Default for development: the embedded demo back end.");
        var dataFolder = new Option<string?>("--data-dir")
        {
            Description = "Where the settings, the response cache and the embedded back end's data are kept.",
            HelpName = "DIR",
        };
        var size = WindowArguments.Size(DefaultWidth, DefaultHeight);
        var command = new RootCommand("The maintenance console: back-end operations, checkups and data fixes by hand.")
        {
            backend,
            server,
            dataFolder,
            size,
        };

        return WindowArguments.Run(command, arguments, line => new ConsoleOptions(
            line.GetValue(backend) is { } name ? Array.IndexOf(BackendNames, name) : null, line.GetValue(server),
            line.GetValue(dataFolder),
            line.GetValue(size) ?? (DefaultWidth, DefaultHeight)), launch);
    }
}
