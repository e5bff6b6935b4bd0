using Newtonsoft.Json;

namespace Services.Datas;

/// <summary>The model packaged for each platform, and how far the back end has got with packaging it.</summary>
public class ProjectBundle : IServiceData
{
    /// <summary>The names are the back end's. Only in <see cref="R"/> are the files complete.</summary>
    public enum STATE
    {
        Unknown = 0,
        Uploading = 1,
        W = 2,
        P = 3,
        R = 4,
        F = 5,
    }

    [JsonProperty("version")] public string? Version { get; set; }
    [JsonProperty("iosBundleFile")] public MediaObjectId? IosBundleFile { get; set; }
    [JsonProperty("androidBundleFile")] public MediaObjectId? AndroidBundleFile { get; set; }
    [JsonProperty("windowsBundleFile")] public MediaObjectId? WindowsBundleFile { get; set; }
    [JsonProperty("progression")] public int Progression { get; set; }
    [JsonProperty("progressionText")] public string? ProgressionText { get; set; }
    [JsonProperty("state")] public STATE State { get; set; }
    [JsonProperty("logProcessFile")] public MediaObjectId? LogProcessFile { get; set; }

    public override string ToString() =>
        $"[Bundle: {Version} (Ios {IosBundleFile != null}, Android {AndroidBundleFile != null}, " +
        $"Windows {WindowsBundleFile != null})]";
}
