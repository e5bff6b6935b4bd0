/*
 * Shows the application version on a label and, after quick taps, a panel with build details.
 * OnCreated hides the panel, reads the "version" resource as JSON and connects the buttons only if
 * that gave data; otherwise the label is set but taps do nothing. OnTap counts taps, OnUpdate
 * drops the count after a pause, and the last tap needed refills the texts before the panel
 * appears.
 */
using System.Text.Json;
using Stage;
using Stage.UI;
using static System.FormattableString;

namespace Orvelle.Builder;

/// <summary>The version label. Three quick taps on it open a panel with the build information.</summary>
public class VersionUI : Component
{
    private const int TapsToOpen = 3;
    private const float SecondsBetweenTaps = 0.5f;

    /// <summary>A button is on its object or above it.</summary>
    public TextGraphic versionText = null!;

    /// <summary>The panel. The first button in it closes it.</summary>
    public SceneObject versionUiSceneObject = null!;

    public TextGraphic headerText = null!;
    public TextGraphic modulesText = null!;
    public TextGraphic packagesText = null!;

    /// <summary>
    /// Null until OnCreated has parsed the resource, and still null if that failed;
    /// RefreshVersionData then leaves the texts alone.
    /// </summary>
    private VersionData? versionData;
    private int clickCount;
    private float latestClickTime;

    public void RefreshVersionData()
    {
        if (versionData is not { } data)
            return;

        // Invariant keeps the slashes and the colon of the date pattern from changing with the
        // user's culture.
        headerText.Text = $"Version: {Application.Version} - {Application.EngineName}: {Application.EngineVersion} - "
            + Invariant($"\ntime: {DateTime.FromBinary(data.BuildTimestamp):dd/MM/yy HH:mm} - ")
            + $"\nusername: {data.BuildUsername} - \nmachine: {data.BuildMachineName}\n"
            + $"\ntag: {data.Tag} - \nbranch: {data.Branch} - \ncommit: {data.Commit} - \nbundle: {data.BundleVersionCode}"
            + AdditionalInformation();
        modulesText.Text = Describe(data.SubModules);
        packagesText.Text = Describe(data.Packages);
    }

    /// <summary>Appended to the header.</summary>
    public virtual string AdditionalInformation() => "";

    protected override void OnCreated()
    {
        versionText.Text = "v" + Application.Version;
        versionUiSceneObject.SetActive(false);
        if (Resources.Load<string>("version") is not { } json)
        {
            Log.Info("VersionUI: version data asset is null", this);
            return;
        }

        versionData = Parse(json);
        if (versionData is null)
        {
            Log.Info("VersionUI: version data is unreadable", this);
            return;
        }

        versionText.GetComponentInParent<Button>()!.Clicked.AddListener(OnTap);
        // The panel was deactivated above, so its button is found only with includeInactive.
        versionUiSceneObject.GetComponentInChildren<Button>(includeInactive: true)!.Clicked
            .AddListener(() => versionUiSceneObject.SetActive(false));
    }

    protected override void OnUpdate()
    {
        // The pause is measured from the latest tap, not the first: taps at 0, 0.4 and 0.8 seconds
        // still open the panel.
        if (clickCount > 0 && Time.RealTime - latestClickTime > SecondsBetweenTaps)
            clickCount = 0;
    }

    private static VersionData? Parse(string json)
    {
        try
        {
            return FieldJson.FromJson<VersionData>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Describe(List<VersionData.Library> libraries) =>
        string.Concat(libraries.Select(library => $"{library.Name}: {library.Version}\n"));

    private void OnTap()
    {
        latestClickTime = Time.RealTime;
        if (++clickCount < TapsToOpen)
            return;

        // Without this reset, the next single tap would open the panel again.
        clickCount = 0;
        RefreshVersionData();
        versionUiSceneObject.SetActive(true);
    }
}
