namespace Agorion.LocalBackend.Http;

/// <summary>Ends a request with an error body. What the request wrote is rolled back.</summary>
internal sealed class HttpError(int status, string message) : Exception(message)
{
    public int Status => status;

    public static HttpError BadRequest(string message) => new(400, message);

    /// <summary>Only for a missing or bad token and a failed login: the client answers it by logging in again.</summary>
    public static HttpError Unauthorized(string message) => new(401, message);

    public static HttpError Forbidden(string message = "Access denied.") => new(403, message);

    public static HttpError NotFound() => new(404, "Not found.");
}
