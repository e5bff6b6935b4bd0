using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Stage.Desktop;

/// <summary>The command-line options and the parse that every windowed program shares.</summary>
public static class WindowArguments
{
    public const int UsageError = 2;

    private const int SmallestSide = 240;
    private const int LargestSide = 8192;

    /// <param name="description">What the address replaces when it is absent.</param>
    public static Option<Uri?> Server(string description) => new("--server")
    {
        Description = description,
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    public static Option<(int, int)?> Size(int defaultWidth, int defaultHeight) => new("--size")
    {
        Description = $"The size of the window. Default: {defaultWidth}x{defaultHeight}.",
        HelpName = "WxH",
        CustomParser = argument => ParseSize(argument, $"{defaultWidth}x{defaultHeight}"),
    };

    /// <summary>Parses, and reports a wrong option in one line.</summary>
    /// <param name="read">Takes the values out of a parse that asks for no help.</param>
    /// <param name="launch">Runs outside the library, which would catch its exceptions and signals.</param>
    /// <returns>The exit code.</returns>
    public static int Run<T>(RootCommand command, string[] arguments, Func<ParseResult, T> read, Func<T, int> launch)
        where T : class
    {
        T? options = null;
        command.SetAction(line => options = read(line));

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

    private static (int, int)? ParseSize(ArgumentResult argument, string example)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var first, var second] && ParseSide(first) is { } width && ParseSide(second) is { } height)
            return (width, height);

        argument.AddError($"--size takes two numbers from {SmallestSide} to {LargestSide}, such as {example}, not '{text}'.");
        return null;
    }

    private static int? ParseSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
