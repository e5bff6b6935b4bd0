using System.Text;
using Newtonsoft.Json;

namespace Orvelle.Services;

/// <summary>
/// Reads a JSON web token to learn who is logged in. Neither signature nor expiry is checked: the client has no key, and the
/// back end checks both at every request.
/// </summary>
public sealed class JwtToken
{
    /// <exception cref="FormatException">The text is not three base64url parts.</exception>
    /// <exception cref="JsonException">The header or the payload is not the expected object.</exception>
    public JwtToken(string rawToken)
    {
        ArgumentNullException.ThrowIfNull(rawToken);
        if (rawToken.Split('.') is not [var header, var payload, var signature, ..])
            throw new FormatException("A token has three parts.");

        RawToken = rawToken;
        Header = JsonConvert.DeserializeObject<JwtHeader>(JwtPartToString(header));
        Payload = JsonConvert.DeserializeObject<JwtPayload>(JwtPartToString(payload));
        Signature = signature;
    }

    public string RawToken { get; }

    public JwtHeader? Header { get; }

    public JwtPayload? Payload { get; }

    public string Signature { get; }

    private static string JwtPartToString(string base64Input)
    {
        var base64 = base64Input.Replace('_', '/').Replace('-', '+').PadRight((base64Input.Length + 3) / 4 * 4, '=');
        return Encoding.UTF8.GetString(Convert.FromBase64String(base64));
    }
}

public sealed class JwtHeader
{
    [JsonProperty("typ")] public string? Type { get; set; }
    [JsonProperty("alg")] public string? Algorithm { get; set; }
}

public sealed class JwtPayload
{
    [JsonProperty("iat"), JsonConverter(typeof(JwtTimestampConverter))] public DateTime IssuedAt { get; set; }
    [JsonProperty("exp"), JsonConverter(typeof(JwtTimestampConverter))] public DateTime ExpirationTime { get; set; }
    [JsonProperty("username")] public string? UserName { get; set; }
    [JsonProperty("userId")] public string? UserId { get; set; }
}
