namespace Agorion.LocalBackend;

/// <summary>The server could not start. The message is written for the user.</summary>
public sealed class LocalBackendException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The folder that it could not keep its records in, where that is why; else null.</summary>
    public string? Folder { get; init; }
}
