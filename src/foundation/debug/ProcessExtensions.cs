using System.Diagnostics;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Orvelle.Common;

/// <summary>
/// The output lines of a started process, on its reading threads. Reading begins inside the call, and a subscriber misses the
/// lines that came before it. A stream completes once the process has exited and the last line is through.
/// </summary>
public static class ProcessExtensions
{
    public static IObservable<string> StandardOutputObservable(this Process process) =>
        Lines(process, handler => process.OutputDataReceived += handler, process.BeginOutputReadLine);

    public static IObservable<string> StandardErrorObservable(this Process process) =>
        Lines(process, handler => process.ErrorDataReceived += handler, process.BeginErrorReadLine);

    private static IObservable<string> Lines(Process process, Action<DataReceivedEventHandler> listen, Action beginReading)
    {
        var exit = new AsyncSubject<string>();
        process.Exited += (_, _) => exit.OnCompleted();
        process.EnableRaisingEvents = true;
        if (process.HasExited)
            exit.OnCompleted();

        var lines = new Subject<string>();
        listen((_, line) =>
        {
            if (line.Data is null)
                lines.OnCompleted();
            else
                lines.OnNext(line.Data);
        });
        beginReading();
        return lines.Concat(exit);
    }
}
