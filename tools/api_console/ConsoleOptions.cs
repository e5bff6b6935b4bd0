using System.CommandLine;
using System.CommandLine.Parsing;

namespace Agorion.ApiConsole;

/// <summary>What the command line asks of the console.</summary>
/// <param name="Backend">The index of the back end: 0 production, 1 test, 2 development, 3 lab.</param>
/// <param name="Server">Replaces the chosen back end's address. With neither, development is the embedded demo back end.</param>
/// <param name="DataFolder">Null means the user's own.</param>
/// <param name="Size">Of the window, in logical pixels.</param>
public sealed record ConsoleOptions(int Backend, Uri? Server, string? DataFolder, (int Width, int Height) Size)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    private const int UsageError = 2;
    private const int SmallestSide = 240;
    private const int LargestSide = 8192;

    private static readonly string[] BackendNames = ["production", "test", "development", "lab"];

    /// <summary>Runs <paramref name="launch"/> with the options, unless they ask for help or are wrong.</summary>
    /// <returns>The exit code.</returns>
    public static int Parse(string[] arguments, Func<ConsoleOptions, int> launch)
    {
        var backend = new Option<string>("--backend")
        {
            Description = "Which configured back end to work on. Default: development.",
            DefaultValueFactory = _ => BackendNames[ConsoleSettings.Development],
        };
        backend.AcceptOnlyFromAmong(BackendNames);
        var server = new Option<Uri?>("--server")
        {
            Description = "The address of that back end, in place of its setting. Default for development: the embedded demo "
                + "back end.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var dataFolder = new Option<string?>("--data-dir")
        {
            Description = "Where the settings, the response cache and the embedded back end's data are kept.",
            HelpName = "DIR",
        };
        var size = new Option<(int, int)?>("--size")
        {
            Description = $"The size of the window. Default: {DefaultWidth}x{DefaultHeight}.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var command = new RootCommand("The maintenance console: back-end operations, checkups and data fixes by hand.")
        {
            backend,
            server,
            dataFolder,
            size,
        };

        // The launch runs outside the library, which would catch its exceptions and signals.
        ConsoleOptions? options = null;
        command.SetAction(line => options = new ConsoleOptions(
            Array.IndexOf(BackendNames, line.GetValue(backend)), line.GetValue(server), line.GetValue(dataFolder),
            line.GetValue(size) ?? (DefaultWidth, DefaultHeight)));

        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"{error.Message} See --help.");
            return UsageError;
        }

        var exitCode = parsed.Invoke();
        return options is null ? exitCode : launch(options);
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        argument.AddError($"--server takes an http or https address, not '{text}'.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var first, var second] && ParseSide(first) is { } width && ParseSide(second) is { } height)
            return (width, height);

        argument.AddError($"--size takes two numbers from {SmallestSide} to {LargestSide}, such as 1280x800, not '{text}'.");
        return null;
    }

    private static int? ParseSide(string text) =>
        int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var side)
        && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
