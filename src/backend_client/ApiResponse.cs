namespace Agorion.Client;

/// <summary>The whole result of an operation.</summary>
public class ApiResponse<T>(int statusCode, IDictionary<string, string> headers, T data)
{
    public int StatusCode { get; set; } = statusCode;

    public IDictionary<string, string> Headers { get; set; } = headers;

    /// <summary>Null for an operation without a result, and for an empty body.</summary>
    public T Data { get; set; } = data;
}
