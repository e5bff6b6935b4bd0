namespace Agorion.LocalBackend;

/// <summary>The server could not start. The message is written for the user.</summary>
public sealed class LocalBackendException(string message, Exception? cause = null) : Exception(message, cause);
