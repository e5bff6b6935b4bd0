namespace Stage;

/// <summary>Engine work that takes frames. Poll it, await its completion or yield it from a routine.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    Task Completion { get; }
}
