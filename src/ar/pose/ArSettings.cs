using Stage;

namespace Orvelle.AugmentedReality;

public static class ArSettings
{
    private const string WebcamKey = "Orvelle/ArSettings/EditorWebcamName";

    /// <summary>The webcam behind the simulated AR camera; empty for the first one.</summary>
    public static string EditorWebcamName
    {
        get => Preferences.GetString(WebcamKey);
        set => Preferences.SetString(WebcamKey, value);
    }
}
