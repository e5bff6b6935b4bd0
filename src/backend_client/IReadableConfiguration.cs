/*
 * Lets ApiClient read the settings without replacing them; the user agent is read at each call, so
 * later changes count.
 */
namespace Agorion.Client;

/// <summary>The view of a <see cref="Configuration"/> that the request pipeline needs.</summary>
public interface IReadableConfiguration
{
    string? AccessToken { get; }
    IDictionary<string, string> ApiKey { get; }
    IDictionary<string, string> ApiKeyPrefix { get; }
    string BasePath { get; }
    string DateTimeFormat { get; }
    IDictionary<string, string> DefaultHeader { get; }
    string TempFolderPath { get; }
    int Timeout { get; }
    string? UserAgent { get; }
    string? Username { get; }
    string? Password { get; }

    /// <summary>
    /// Configuration joins prefix and key with a space, or gives the key alone.
    /// </summary>
    string? GetApiKeyWithPrefix(string apiKeyIdentifier);
}
