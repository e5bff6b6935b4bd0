using System.Globalization;

namespace Stage;

/// <summary>Small values that the program keeps for the user. Each write reaches the disk inside the call.</summary>
public static class Preferences
{
    private static readonly TextStore file = new("preferences.json");

    public static bool HasKey(string key) => file.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => file.Get(key) ?? fallback;

    public static void SetString(string key, string value) => file.Set(key, value);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(file.Get(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetInt(string key, int value) => file.Set(key, value.ToString(CultureInfo.InvariantCulture));
}
