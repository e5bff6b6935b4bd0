using System.Text;

namespace Agorion.LocalBackend.Http;

internal sealed record Reply(byte[] Body, string? ContentType, int Status = 200)
{
    /// <summary>A body too large for memory, of <see cref="StreamLength"/> bytes, sent in place of <see cref="Body"/>.</summary>
    public Func<Stream>? Stream { get; init; }

    public long StreamLength { get; init; }

    /// <summary>Where a redirect sends the client.</summary>
    public string? Location { get; init; }

    public static readonly Reply NoContent = new([], null, 204);

    public static Reply Json(JsonNode value, int status = 200) => Text(value.ToJsonString(), "application/json", status);

    public static Reply List(IEnumerable<JsonObject> items) => Json(new JsonArray([.. items]));

    public static Reply Text(string text, string type = "text/plain", int status = 200) =>
        new(Encoding.UTF8.GetBytes(text), type + "; charset=utf-8", status);

    public static Reply Error(int status, string message) =>
        Json(new JsonObject { ["code"] = status, ["message"] = message }, status);
}
