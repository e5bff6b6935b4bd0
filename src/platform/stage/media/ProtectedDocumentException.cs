namespace Stage;

/// <summary>A document that opens only with a password, which the application never has.</summary>
public sealed class ProtectedDocumentException(string message) : IOException(message);
