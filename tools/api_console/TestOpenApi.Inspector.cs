using System.Reflection;
using Stage;
using Stage.UI;

namespace Agorion.ApiConsole;

// The inspector stands in for an editor: it shows and edits the component's public fields, the sample records and arrays
// included, and keeps them in a file of the data folder for the next start. The operations read the samples, so this is
// where the next request is written.
public sealed partial class TestOpenApi
{
    /// <summary>Of the inspector and log column at the right of the six columns.</summary>
    internal const float PaneWidth = 440;

    /// <summary>After the last edit, so that typing does not write the file at every key.</summary>
    private const float KeepDelay = 1;

    private static readonly FieldInfo[] InspectedFields =
    [
        .. typeof(TestOpenApi).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType != typeof(Services.Service) && field.Name != nameof(password)),
    ];

    private readonly FieldEditor editor = new();
    private Vector2 inspectorScroll;
    private float keepAt = float.PositiveInfinity;
    private Task keeping = Task.CompletedTask;

    /// <summary>The file of the kept fields; none keeps nothing.</summary>
    public string? KeepPath { get; set; }

    /// <summary>What the log pane shows.</summary>
    public ConsoleLog ConsoleLog { get; } = new();

    /// <summary>The inspector, for tests that open its folds.</summary>
    internal FieldEditor Editor => editor;

    private void DrawInspector(float height)
    {
        using var pane = Gui.Window("Inspector", height: height);
        Gui.Label($"service: {service.config.BasePath}");
        using var view = Gui.ScrollView(ref inspectorScroll, height: Gui.Fill);
        editor.Begin();
        using (Gui.Horizontal())
        {
            Gui.Label(nameof(password), width: FieldEditor.LabelWidth);
            password = Gui.PasswordField(password, maxLength: 42, key: "inspector.password");
        }

        foreach (var field in InspectedFields)
        {
            editor.Member(field.Name, field.FieldType, field.GetValue(this), value =>
            {
                // An array is never none.
                if (value is not null || !field.FieldType.IsArray)
                    field.SetValue(this, value);
            }, field.Name);
        }

        if (editor.Edited)
            keepAt = Time.RealTime + KeepDelay;
        if (Time.RealTime >= keepAt)
            Keep();
    }

    /// <summary>Writes the kept fields: the text is made here, on the main thread, and written off it.</summary>
    public void Keep()
    {
        keepAt = float.PositiveInfinity;
        if (KeepPath is not { } path)
            return;
        var text = ConsoleKeep.Write(this);
        keeping = keeping.ContinueWith(_ => ConsoleKeep.Save(text, path), TaskScheduler.Default);
        keeping.ContinueWith(
            failed => Log.Warning($"The console's fields could not be kept in {path}: {failed.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted).Forget();
    }

    /// <summary>Waits for the last write of the kept fields.</summary>
    internal void FinishKeeping()
    {
        try
        {
            keeping.Wait();
        }
        catch (AggregateException)
        {
            // Already logged.
        }
    }
}
