using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Stage;

namespace Agorion.App;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">Null means the embedded demo back end.</param>
/// <param name="DataFolder">Null means the user's own.</param>
/// <param name="Size">Of the window, in logical pixels.</param>
public sealed record LaunchOptions(Uri? Server, string? DataFolder, (int Width, int Height) Size, bool Development)
{
    private const int UsageError = 2;
    private const int SmallestSide = 240;
    private const int LargestSide = 8192;

    /// <summary>Runs <paramref name="launch"/> with the options, unless they ask for help or are wrong.</summary>
    /// <returns>The exit code.</returns>
    public static int Parse(string[] arguments, Func<LaunchOptions, int> launch)
    {
        var server = new Option<Uri?>("--server")
        {
            Description = "The back end to use. Default: the embedded demo back end.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var dataFolder = new Option<string?>("--data-dir")
        {
            Description = "Where logins, projects and the cache are kept. Default: a folder in your profile.",
            HelpName = "DIR",
        };
        var size = new Option<(int, int)?>("--size")
        {
            Description = $"The size of the window. Default: {Screen.DefaultWidth}x{Screen.DefaultHeight}.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var development = new Option<bool>("--development")
        {
            Description = "Run as a development build, with its tools and logs.",
        };
        var command = new RootCommand("Find urban projects, view them in 3D and have your say.")
        {
            server,
            dataFolder,
            size,
            development,
        };

        // The launch runs outside the library, which would catch its exceptions and signals.
        LaunchOptions? options = null;
        command.SetAction(line => options = new LaunchOptions(
            line.GetValue(server),
            line.GetValue(dataFolder),
            line.GetValue(size) ?? (Screen.DefaultWidth, Screen.DefaultHeight),
            line.GetValue(development)));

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

        argument.AddError($"--size takes two numbers from {SmallestSide} to {LargestSide}, such as 390x844, not '{text}'.");
        return null;
    }

    private static int? ParseSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
