using System.Reflection;
using Newtonsoft.Json;
using Stage.UI;

namespace Agorion.ApiConsole;

// What an editor would show of the component: the sample record of one resource as JSON to edit, the size of its array, and
// the local file paths. The operations read the samples, so this is where the next request is written.
public sealed partial class TestOpenApi
{
    private const float EditorHeight = 220;

    private static readonly string[] SampleFields =
    [
        nameof(account), nameof(activityDomain), nameof(activityType), nameof(mainProject), nameof(media), nameof(projectSurvey),
        nameof(project), nameof(question), nameof(setting), nameof(trajectory), nameof(viewpointSurvey),
    ];

    private static readonly Dictionary<string, (FieldInfo Sample, FieldInfo Array)> Fields = SampleFields.ToDictionary(
        name => name,
        name => (typeof(TestOpenApi).GetField(name)!, typeof(TestOpenApi).GetField(ArrayOf(name))!));

    private string inspected = nameof(account);
    private string? editedJson;
    private string? inspectorError;

    private void DrawInspector()
    {
        using var box = Gui.Window("Inspector");
        using (Gui.Horizontal())
        {
            foreach (var name in SampleFields)
                if (Gui.Toggle(inspected == name, name) && inspected != name)
                    (inspected, editedJson, inspectorError) = (name, null, null);
        }

        var (sample, array) = Fields[inspected];
        var shown = editedJson ?? JsonConvert.SerializeObject(sample.GetValue(this), Formatting.Indented);
        var edited = Gui.TextArea(shown, EditorHeight, key: "sample");
        if (!ReferenceEquals(edited, shown))
            editedJson = edited;

        using (Gui.Horizontal())
        {
            Gui.Label($"{ArrayOf(inspected)}: {((Array)array.GetValue(this)!).Length} records");
            if (Gui.Button("Apply") && editedJson is { } json)
                Apply(sample, json);
            if (Gui.Button("Revert"))
                (editedJson, inspectorError) = (null, null);
        }

        if (inspectorError is not null)
            Gui.Label(inspectorError);

        using (Gui.Horizontal())
        {
            Gui.Label("path");
            path = Gui.TextField(path, key: "path");
            Gui.Label("pathiOS");
            pathiOS = Gui.TextField(pathiOS, key: "pathiOS");
            Gui.Label("pathAndroid");
            pathAndroid = Gui.TextField(pathAndroid, key: "pathAndroid");
            Gui.Label("pathWin");
            pathWin = Gui.TextField(pathWin, key: "pathWin");
        }
    }

    /// <summary>Replaces the sample with the edited record; text that is no such record changes nothing.</summary>
    private void Apply(FieldInfo sample, string json)
    {
        try
        {
            sample.SetValue(this, JsonConvert.DeserializeObject(json, sample.FieldType));
            (editedJson, inspectorError) = (null, null);
        }
        catch (JsonException error)
        {
            inspectorError = error.Message;
        }
    }

    private static string ArrayOf(string sample) => sample switch
    {
        nameof(media) => nameof(medias),
        nameof(trajectory) => nameof(trajectories),
        _ => sample + "s",
    };
}
