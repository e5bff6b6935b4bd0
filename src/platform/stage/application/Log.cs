/*
 * Turns a message into a LogEntry, prints it to Output, then hands it to the listeners of Written.
 * Info, Warning, Error, Exception and the ILogger object all end in the private Write, which also
 * decides whether the entry carries a stack trace. That choice is kept per level in tracedLevels,
 * static state that Reset puts back together with the output and the listeners.
 */
using System.Diagnostics;

namespace Stage;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Message, object? Context, Exception? Error, string? StackTrace)
{
    public override string ToString()
    {
        // A component that is not attached has no object whose path could be shown, so it adds no
        // place, as a null context does.
        string place = Context switch
        {
            Component { IsAttached: true } component => $" [{component.SceneObject.Path}]",
            SceneObject sceneObject => $" [{sceneObject.Path}]",
            _ => "",
        };
        return $"{Level}: {Message}{place}{(StackTrace is null ? "" : "\n" + StackTrace)}";
    }
}

/// <summary>The engine's log. Any thread may write; listeners are called on the writing thread.</summary>
public static class Log
{
    /// <summary>
    /// Indexed by the level's number, so the levels must stay numbered from 0 without gaps.
    /// </summary>
    private static readonly bool[] tracedLevels = new bool[Enum.GetValues<LogLevel>().Length];

    static Log()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }

    public static event Action<LogEntry>? Written;

    /// <summary>Standard error, unless changed; null prints nothing.</summary>
    public static TextWriter? Output { get; set; }

    public static ILogger Logger { get; } = new EngineLogger();

    public static void Info(object? message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(object? message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(object? message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception error, object? context = null) =>
        Write(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", context, error);

    public static bool HasStackTrace(LogLevel level) => tracedLevels[(int)level];

    public static void SetStackTrace(LogLevel level, bool traced) => tracedLevels[(int)level] = traced;

    private static void Write(LogLevel level, object? message, object? context, Exception? error = null)
    {
        // The 2 skips this method and its caller, such as Info or EngineLogger.Write, so the trace
        // starts at the code that logged; another layer in between would show up in it. An
        // exception brings its own trace.
        string? trace = !HasStackTrace(level) ? null : error is null ? new StackTrace(2, true).ToString() : TraceOf(error);
        var entry = new LogEntry(level, message?.ToString() ?? "", context, error, trace);
        WriteOut(entry);
        Written?.Invoke(entry);
    }

    /// <summary>A line that cannot be printed, to a full or closed standard error, is dropped: it must not stop its writer.</summary>
    private static void WriteOut(LogEntry entry)
    {
        try
        {
            Output?.WriteLine(entry);
        }
        catch (Exception error) when (error is ObjectDisposedException || UnkeptFiles.IsWriteFailure(error))
        {
            // Nowhere is left to tell of it; the listeners still hear the entry.
        }
    }

    /// <summary>
    /// An exception that was never thrown has a null trace, so without a cause its entry shows
    /// none. A cause is written with its own type, message and trace.
    /// </summary>
    private static string? TraceOf(Exception error) =>
        error.InnerException is { } cause ? $"{error.StackTrace}\nCaused by {cause}" : error.StackTrace;

    private static void Reset()
    {
        (Written, Output) = (null, Console.Error);
        Array.Clear(tracedLevels);
        SetStackTrace(LogLevel.Exception, true);
    }

    private sealed class EngineLogger : ILogger
    {
        public void Write(LogLevel level, object? message, object? context) => Log.Write(level, message, context);
    }
}
