/*
 * Issues signed tokens at sign-in and turns the "Authorization" header of later requests back into
 * a caller. Issue and Identify share one key, which is loaded from the store so that tokens
 * outlive a restart. Replacing the key makes all earlier tokens fail their signature check.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Accounts;

/// <summary>JSON web tokens, signed with a key that is made on the first run and kept in the store.</summary>
internal sealed class Tokens
{
    private const string KeyFile = "token-key";
    private const string Scheme = "Bearer ";

    private readonly RecordStore store;
    private readonly TimeProvider clock;
    private byte[] key = [];

    public Tokens(RecordStore store, TimeProvider clock)
    {
        this.store = store;
        this.clock = clock;
        if (store.FindFile(KeyFile) is { } stored)
            key = stored;
        else
            ReplaceKey();
    }

    public TimeSpan Lifetime { get; set; } = TimeSpan.FromHours(1);

    public void ReplaceKey()
    {
        // The new key is also stored; otherwise the next start would load the old one and accept
        // its tokens again.
        key = RandomNumberGenerator.GetBytes(32);
        store.PutFile(KeyFile, key);
    }

    /// <summary>
    /// Times are in Unix seconds: issued at 1000 with the default hour, a token has "exp" 4600. The
    /// cap keeps "exp" within a 32-bit integer however long the lifetime is.
    /// </summary>
    public string Issue(JsonObject account)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var header = new JsonObject { ["typ"] = "JWT", ["alg"] = "HS256" };
        var claims = new JsonObject
        {
            ["iat"] = now,
            ["exp"] = Math.Min(now + (long)Lifetime.TotalSeconds, int.MaxValue),
            ["username"] = account.Text("email"),
            ["userId"] = account.Id(),
        };
        var signed = $"{Encode(header)}.{Encode(claims)}";
        return $"{signed}.{Sign(signed)}";
    }

    /// <summary>The caller of an "Authorization" header; null when it holds no token. Roles are read afresh each time.</summary>
    public Caller? Identify(string header)
    {
        if (header.Length == 0 || header.Equals(Scheme.Trim(), StringComparison.OrdinalIgnoreCase))
            return null;

        // Another scheme leaves an empty token, which does not split into three parts and so gets
        // 401 rather than passing as anonymous.
        var token = header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? header[Scheme.Length..] : "";
        // The signature is checked before the payload is decoded, so the parsing below only sees
        // text signed with the current key. The header's "alg" is not consulted.
        if (token.Split('.') is not [var head, var payload, var signature] || !SameText(signature, Sign($"{head}.{payload}")))
            throw HttpError.Unauthorized("Invalid token.");

        var claims = JsonNode.Parse(Base64Url.DecodeFromChars(payload))!.AsObject();
        // A token is already expired in the very second of its "exp".
        if (claims.Number("exp") <= clock.GetUtcNow().ToUnixTimeSeconds())
            throw HttpError.Unauthorized("Expired token.");

        // The account is looked up on each request, so a token stops working once its account is
        // deleted, and a change of roles counts at once. Only ROLE_ADMIN makes an administrator
        // here; ROLE_SUPER_ADMIN alone does not.
        var account = store.Find(Collections.Accounts, claims.Text("userId")) ?? throw HttpError.Unauthorized("Invalid token.");
        return new Caller(account.Id(), account.Items("roles").Any(role => role.AsText() == Roles.Admin));
    }

    private static string Encode(JsonObject part) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(part.ToJsonString()));

    private static bool SameText(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    private string Sign(string text) => Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));
}
