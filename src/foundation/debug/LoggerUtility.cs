/*
 * Adds plain and formatted logging to ILogger at three levels. The formatted forms build their
 * text with Format and hand it to the plain form of their level, which calls Write.
 */
using System.Globalization;
using Stage;

public static class LoggerUtility
{
    /// <summary>
    /// The message is not treated as a format, so braces in it are harmless.
    /// </summary>
    public static void Log(this ILogger logger, object? message, StageObject? context = null) =>
        logger.Write(LogLevel.Info, message, context);

    public static void LogFormat(this ILogger logger, string format, params object?[] args) =>
        logger.Log(Format(format, args));

    /// <summary>
    /// The context comes first here, since the params array must stay last.
    /// </summary>
    public static void LogFormat(this ILogger logger, StageObject? context, string format, params object?[] args) =>
        logger.Log(Format(format, args), context);

    public static void LogWarning(this ILogger logger, object? message, StageObject? context = null) =>
        logger.Write(LogLevel.Warning, message, context);

    public static void LogWarningFormat(this ILogger logger, string format, params object?[] args) =>
        logger.LogWarning(Format(format, args));

    public static void LogWarningFormat(this ILogger logger, StageObject? context, string format, params object?[] args) =>
        logger.LogWarning(Format(format, args), context);

    public static void LogError(this ILogger logger, object? message, StageObject? context = null) =>
        logger.Write(LogLevel.Error, message, context);

    public static void LogErrorFormat(this ILogger logger, string format, params object?[] args) =>
        logger.LogError(Format(format, args));

    public static void LogErrorFormat(this ILogger logger, StageObject? context, string format, params object?[] args) =>
        logger.LogError(Format(format, args), context);

    /// <summary>
    /// The invariant culture writes 1.5 with a point on every device. A placeholder without an
    /// argument, such as {1} with one argument, throws a FormatException before anything is logged.
    /// </summary>
    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
