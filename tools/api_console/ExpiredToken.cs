using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Agorion.ApiConsole;

/// <summary>
/// A bearer token in the back end's form whose validity has ended: made when it is asked for, for an invented user, with a
/// signature of random bytes. No back end takes it, so the first call that carries it is refused and the service signs in
/// again.
/// </summary>
public static class ExpiredToken
{
    public const string UserName = "expired@example.org";
    public const string UserId = "0000000000000000000e0001";

    /// <summary>As long as the signature of the back end's RSA key.</summary>
    private const int SignatureLength = 256;

    private static readonly DateTimeOffset Issued = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string Make()
    {
        var header = new JsonObject { ["typ"] = "JWT", ["alg"] = "RS256" };
        var payload = new JsonObject
        {
            ["iat"] = Issued.ToUnixTimeSeconds(),
            ["exp"] = Issued.AddHours(1).ToUnixTimeSeconds(),
            ["roles"] = new JsonArray("ROLE_USER", "ROLE_ADMIN"),
            ["username"] = UserName,
            ["userId"] = UserId,
        };
        return string.Join('.', Part(Encoding.UTF8.GetBytes(header.ToJsonString())),
            Part(Encoding.UTF8.GetBytes(payload.ToJsonString())), Part(RandomNumberGenerator.GetBytes(SignatureLength)));
    }

    private static string Part(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
