/*
 * Starts the local back end from the command line and keeps it running until it is stopped. The
 * parsed options become a LocalBackendOptions for Serve, whose result is the exit code: 0 after a
 * stop, 1 when the server could not start.
 */
using System.CommandLine;

namespace Agorion.LocalBackend;

internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var port = new Option<int?>("--port") { Description = "The port on 127.0.0.1. Default: the one used last time." };
        // Required, so the action never runs with a null folder, which would make a throw-away
        // server.
        var folder = new Option<string>("--data-dir") { Description = "The folder that holds the records.", Required = true };
        var empty = new Option<bool>("--empty") { Description = "Give a new data folder an administrator and no demo data." };
        var command = new RootCommand("Agorion's local back end and demo town.") { port, folder, empty };
        command.SetAction((line, stopped) => Serve(
            new LocalBackendOptions
            {
                DataFolder = line.GetValue(folder),
                Port = line.GetValue(port),
                DemoData = !line.GetValue(empty),
                Report = Console.WriteLine,
            },
            stopped));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> Serve(LocalBackendOptions options, CancellationToken stopped)
    {
        try
        {
            using var server = LocalBackendServer.Start(options);
            Console.WriteLine($"Serving on {server.Address}. Stop with Ctrl+C.");
            // Cancelling ends this wait without an exception, so the method returns 0 and the
            // using statement disposes the server on the way out.
            await Task.Delay(Timeout.Infinite, stopped).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (LocalBackendException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
