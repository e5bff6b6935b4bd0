using System.Collections.Concurrent;
using System.Text.Json;

namespace Stage;

/// <summary>Addresses, keys and switches that whoever runs the program may change.</summary>
/// <remarks>
/// For the key "TileServer" of the product "Agorion" the first of these holds: a value given to <see cref="Set"/>, the
/// variable AGORION_TILE_SERVER, "TileServer" in the data folder's settings.json, a value given to <see cref="SetDefault"/>.
/// </remarks>
public static class Settings
{
    private static readonly ConcurrentDictionary<string, string?> overrides = [];
    private static readonly ConcurrentDictionary<string, string?> defaults = [];
    private static readonly TextStore file = new("settings.json");

    static Settings() => ProcessState.OnReset(() =>
    {
        overrides.Clear();
        defaults.Clear();
    });

    public static string? Get(string key) => overrides.GetValueOrDefault(key)
        ?? Environment.GetEnvironmentVariable(VariableName(key))
        ?? file.Get(key)
        ?? defaults.GetValueOrDefault(key);

    public static void Set(string key, string? value) => overrides[key] = value;

    public static void SetDefault(string key, string? value) => defaults[key] = value;

    private static string VariableName(string key) => JsonNamingPolicy.SnakeCaseUpper.ConvertName(Application.ProductName + key);
}
