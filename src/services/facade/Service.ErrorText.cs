using Newtonsoft.Json;
using Stage;
using ApiException = Agorion.Client.ApiException;

namespace Services;

// The text of a back-end error as users see it.
public sealed partial class Service
{
    /// <summary>The error with the text "status - message", or the error itself when its body is no error object.</summary>
    private static ApiException FormatException(ApiException error)
    {
        Log.Exception(error);
        if (ErrorBodyOf(error) is not { } body)
            return error;

        var message = body.message ?? $"{body.title} - {body.detail}";
        return new ApiException(error.ErrorCode, $"{error.ErrorCode} - {message}", error.ErrorContent)
        {
            Redirected = error.Redirected,
        };
    }

    /// <summary>The server's own text for users, without the status in front; null when its answer holds none.</summary>
    public static string? ServerMessageOf(Exception error)
    {
        if ((error as ApiException ?? error.InnerException as ApiException) is not { } failure || ErrorBodyOf(failure) is not { } body)
            return null;
        if (body.message is { Length: > 0 } message)
            return message;

        return string.Join(" - ", new[] { body.title, body.detail }.Where(part => !string.IsNullOrEmpty(part))) is { Length: > 0 } text
            ? text
            : null;
    }

    /// <summary>Null when no answer came, so that the content is the transport's message, or the body is no JSON.</summary>
    private static ServiceErrorContent? ErrorBodyOf(ApiException error)
    {
        if (error.ErrorCode == 0 || error.ErrorContent is not string content)
            return null;

        try
        {
            return JsonConvert.DeserializeObject<ServiceErrorContent>(content);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class ServiceErrorContent
    {
        public int? code { get; init; }
        public string? message { get; init; }
        public string? type { get; init; }
        public string? title { get; init; }
        public string? detail { get; init; }
        public Trace[]? trace { get; init; }

        /// <summary>One frame of the server's stack.</summary>
        public sealed class Trace
        {
            public string? @namespace { get; init; }
            public string? short_class { get; init; }
            public string? @class { get; init; }
            public string? type { get; init; }
            public string? function { get; init; }
            public string? file { get; init; }
            public int? line { get; init; }
        }
    }
}
