using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Stage;

namespace Agorion.Client;

/// <summary>The settings for one server, and the one <see cref="ApiClient"/> that talks to it.</summary>
public class Configuration : IReadableConfiguration
{
    public const string Version = "0.1.0";
    public const string ISO8601_DATETIME_FORMAT = "o";

    internal const string PlaceholderBasePath = "http://localhost";
    private const string Flavour = "csharp";

    public static readonly ExceptionFactory DefaultExceptionFactory = (methodName, response) =>
    {
        if (response.StatusCode is > 0 and < 400)
            return null;

        var content = response.StatusCode == 0 ? response.ErrorMessage : response.Content;
        return new ApiException(response.StatusCode, $"Error calling {methodName}: {content}", content)
        {
            Redirected = response.Redirected,
        };
    };

    private static readonly Lock GlobalConfigSync = new();

    /// <summary>The usual <see cref="DefaultTimeout"/>.</summary>
    public const int UsualTimeout = 100_000;

    static Configuration() => ProcessState.OnReset(() =>
    {
        DefaultTimeout = UsualTimeout;
        Default = new GlobalConfiguration();
    });

    public Configuration()
    {
        ApiClient = new ApiClient(this);
        Timeout = DefaultTimeout;
    }

    /// <summary>
    /// The <see cref="Timeout"/> of the configurations made from now on, in milliseconds. A test on a machine busy with other
    /// work gives a server that makes its files when first asked for them longer.
    /// </summary>
    public static int DefaultTimeout { get; set; } = UsualTimeout;

    public Configuration(
        IDictionary<string, string> defaultHeader,
        IDictionary<string, string> apiKey,
        IDictionary<string, string> apiKeyPrefix,
        string basePath = PlaceholderBasePath) : this()
    {
        if (string.IsNullOrWhiteSpace(basePath))
            throw new ArgumentException("The provided basePath is invalid.", nameof(basePath));
        ArgumentNullException.ThrowIfNull(defaultHeader);
        ArgumentNullException.ThrowIfNull(apiKey);
        ArgumentNullException.ThrowIfNull(apiKeyPrefix);

        BasePath = basePath;
        DefaultHeader = new ConcurrentDictionary<string, string>(defaultHeader);
        ApiKey = new ConcurrentDictionary<string, string>(apiKey);
        ApiKeyPrefix = new ConcurrentDictionary<string, string>(apiKeyPrefix);
    }

    /// <summary>Serves the API objects that are built without a configuration.</summary>
    public static Configuration Default
    {
        get;
        set
        {
            lock (GlobalConfigSync)
                field = value;
        }
    } = new GlobalConfiguration();

    public ApiClient ApiClient { get; }

    /// <summary>The server's address. Setting it redirects every API object of this configuration.</summary>
    public string BasePath
    {
        get;
        set
        {
            field = value;
            ApiClient.RestClient.BaseUrl = new Uri(value);
        }
    } = PlaceholderBasePath;

    /// <summary>Milliseconds for a whole request, the reading of its answer included.</summary>
    public int Timeout
    {
        get => ApiClient.RestClient.Timeout;
        set => ApiClient.RestClient.Timeout = value;
    }

    public string? UserAgent { get; set; } = $"OpenAPI-Generator/{Version}/{Flavour}";

    public IDictionary<string, string> DefaultHeader { get; set; } = new ConcurrentDictionary<string, string>();

    public IDictionary<string, string> ApiKey
    {
        get;
        set => field = value ?? throw new InvalidOperationException("ApiKey collection may not be null.");
    } = new ConcurrentDictionary<string, string>();

    public IDictionary<string, string> ApiKeyPrefix
    {
        get;
        set => field = value ?? throw new InvalidOperationException("ApiKeyPrefix collection may not be null.");
    } = new ConcurrentDictionary<string, string>();

    /// <summary>Where named text downloads go. Setting it creates the folder; an empty value means the system's.</summary>
    [AllowNull]
    public string TempFolderPath
    {
        get;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                field = Path.GetTempPath();
                return;
            }

            Directory.CreateDirectory(value);
            field = value.EndsWith(Path.DirectorySeparatorChar) ? value : value + Path.DirectorySeparatorChar;
        }
    } = Path.GetTempPath();

    /// <summary>The pattern of dates in paths and queries.</summary>
    [AllowNull]
    public string DateTimeFormat
    {
        get;
        set => field = string.IsNullOrEmpty(value) ? ISO8601_DATETIME_FORMAT : value;
    } = ISO8601_DATETIME_FORMAT;

    public string? Username { get; set; }

    public string? Password { get; set; }

    public string? AccessToken { get; set; }

    public static string ToDebugReport() =>
        $"{Flavour} SDK (Agorion) Debug Report:\n" +
        $"    OS: {Environment.OSVersion}\n" +
        $"    .NET Version: {Environment.Version}\n" +
        "    Version of the API: 1.0.9\n" +
        $"    SDK Package Version: {Version}\n";

    public void AddDefaultHeader(string key, string value) => DefaultHeader[key] = value;

    public void AddApiKey(string key, string value) => ApiKey[key] = value;

    public void AddApiKeyPrefix(string key, string value) => ApiKeyPrefix[key] = value;

    public string? GetApiKeyWithPrefix(string apiKeyIdentifier)
    {
        ApiKey.TryGetValue(apiKeyIdentifier, out var key);
        return ApiKeyPrefix.TryGetValue(apiKeyIdentifier, out var prefix) ? $"{prefix} {key}" : key;
    }
}

/// <summary>The type of the initial <see cref="Configuration.Default"/>.</summary>
public class GlobalConfiguration : Configuration;
