namespace Stage;

/// <summary>A log as an object, for code that is handed one. <see cref="Log.Logger"/> is the engine's own.</summary>
public interface ILogger
{
    void Write(LogLevel level, object? message, object? context);
}
