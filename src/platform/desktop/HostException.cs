namespace Stage.Desktop;

/// <summary>The machine cannot run the application. The message is one line for the user.</summary>
public sealed class HostException(string message) : Exception(message);
