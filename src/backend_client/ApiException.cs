namespace Agorion.Client;

/// <summary>Every failure of a back-end call.</summary>
/// <remarks>Must derive directly from <see cref="Exception"/>: the re-login tests for that class's result code.</remarks>
public class ApiException : Exception
{
    public ApiException() { }

    public ApiException(int errorCode, string? message, object? errorContent = null) : base(message)
    {
        ErrorCode = errorCode;
        ErrorContent = errorContent;
    }

    /// <summary>The HTTP status; 0 when no answer came, 400 for a missing argument, 500 for a JSON failure.</summary>
    public int ErrorCode { get; set; }

    /// <summary>The body of the answer, or the transport's message.</summary>
    public object? ErrorContent { get; set; }

    /// <summary>Whether the answer came from another address, to which the request was redirected.</summary>
    public bool Redirected { get; init; }
}

/// <summary>Judges the response to an operation: gives the error to raise, or null.</summary>
public delegate Exception? ExceptionFactory(string methodName, RestResponse response);
