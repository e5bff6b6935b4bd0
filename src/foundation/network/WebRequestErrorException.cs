/*
 * Turns a failed request into an exception, reading its error, body, status and headers once at
 * construction, while Request still returns the request itself.
 */
using Orvelle.Common.Network;
using Stage;

namespace Reactive.WebRequests;

public class WebRequestErrorException(WebRequest request) : Exception
{
    public WebRequest Request => request;

    public string RawErrorMessage { get; } = request.Error ?? "";

    /// <summary>Whether a server answered at all.</summary>
    public bool HasResponse { get; } = request.ResponseCode != 0;

    /// <summary>The body of the answer.</summary>
    public string Text { get; } = request.Text;

    /// <summary>
    /// Zero, which names no HttpStatusCode member, when no server answered; check HasResponse
    /// first.
    /// </summary>
    public HttpStatusCode StatusCode { get; } = (HttpStatusCode)request.ResponseCode;

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; } = request.ResponseHeaders;

    public override string ToString() => Text.Length == 0 ? RawErrorMessage : $"{RawErrorMessage} {Text}";
}
