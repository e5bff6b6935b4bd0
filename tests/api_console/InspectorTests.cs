/*
 * Exercises the inspector that draws the console's fields, first within the whole console and then
 * as a bare editor on one record. A test opens sections by path, steps the stage so that they are
 * drawn, then types or clicks and steps again before it reads the value back. The console tests
 * also follow edited values into request bodies and into the kept file from which a new console is
 * loaded. Throughout, a value that is none must stay null and not turn into an empty text.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Storage;
using Services.Datas;
using Stage;

namespace Agorion.ApiConsole.Tests;

public class InspectorTests : ConsoleTest
{
    [Fact]
    public void A_setting_typed_in_the_inspector_is_added_put_and_deleted_and_its_untouched_texts_stay_none()
    {
        SignIn();
        Console.Editor.SetOpen(nameof(TestOpenApi.setting), true);
        Stage.Step(3);
        // The open record has been drawn three times by now, and drawing alone must not turn the
        // missing key into an empty text.
        Assert.Null(Console.setting!.Key);

        Stage.Fill("setting.Key", "console.inspected");
        Stage.Fill("setting.Value", "1");
        Run(Console.SettingAdd);
        var added = Server.Journal.Matching("POST", "/api/settings").Single();
        // Fields nobody typed in are still null and are left out of the body, so exactly two
        // members arrive.
        Assert.Equal(["key", "value"], JsonNode.Parse(added.Body)!.AsObject().Select(member => member.Key).Order());
        // The record typed in had no id; the add command puts the server's id into the same field,
        // and the update and deletion below rely on it.
        var id = Console.setting.Id!;

        Stage.Step(3);
        Stage.Fill("setting.Value", "2");
        Run(Console.SettingPut);
        Assert.Equal("2", (string?)Server.Records.Find(Collections.Settings, id)!["value"]);
        Assert.Null(Console.setting.Title);

        Run(Console.SettingDel);
        Assert.Null(Server.Records.Find(Collections.Settings, id));

        // An id emptied by hand is none, so "Del" fails before any request instead of addressing the collection.
        Stage.Fill("setting.Id", "");
        Stage.Step();
        Assert.Null(Console.setting.Id);
        Console.ConsoleLog.Take();
        // The last line is still the OK of an earlier command, so emptying the id logged nothing
        // after it.
        Assert.Equal("OK", Console.ConsoleLog.Entries[^1].Message);
    }

    [Fact]
    public void The_password_field_is_masked_and_cut_at_42_characters()
    {
        Stage.Step();
        // Eight characters more than the field takes; the surplus is dropped and the first 42 are
        // kept.
        Stage.Fill("password", new string('p', 50));
        Stage.Step();
        Assert.Equal(new string('p', 42), Console.password);
        // Four letters in a row are enough to betray the password, so this also catches a text
        // that shows just a part of it.
        Assert.DoesNotContain(UiSight.TextsInView(), text => text.Contains("pppp", StringComparison.Ordinal));
    }

    [Fact]
    public void Kept_fields_come_back_at_the_next_start_as_they_were()
    {
        SignIn();
        Run(Console.SettingList);
        Run(() => Console.ProjectList(null));
        Run(() => Console.QuestionList(null));
        Console.path = "model.glb";
        // A null inside a kept record is the hard case: it has to come back as null, not as an
        // empty text.
        Console.setting!.Title = null;
        // The path has to be set before Keep, and FinishKeeping has to run before the file is
        // loaded below.
        Console.KeepPath = Path.Combine(Stage.StoragePath, ConsoleKeep.FileName);
        Console.Keep();
        Console.FinishKeeping();

        var next = new TestOpenApi();
        Assert.True(ConsoleKeep.Load(next, Console.KeepPath));
        // Comparing the written form of both consoles covers every field that is kept, without
        // naming them here.
        Assert.Equal(ConsoleKeep.Write(Console), ConsoleKeep.Write(next));
        Assert.Equal(("model.glb", Console.settings.Length), (next.path, next.settings.Length));
        Assert.Null(next.setting!.Title);
        Assert.Equal(Console.project!.Questions.Select(id => id.Id), next.project!.Questions.Select(id => id.Id));
    }

    [Fact]
    public void A_kept_file_that_cannot_be_read_changes_nothing_it_cannot_read()
    {
        var path = Path.Combine(Stage.StoragePath, ConsoleKeep.FileName);
        // Each member is judged by itself: "server" and "path" are taken, the null "settings" ends
        // as an empty array, and the unreadable "account" leaves the present object in place.
        File.WriteAllText(path, """{"server": 1, "path": "kept", "settings": null, "account": {"roles": "nonsense"}}""");
        var console = new TestOpenApi();
        var account = console.account;
        Assert.True(ConsoleKeep.Load(console, path));
        Assert.Equal(("kept", 1, 0), (console.path, console.server, console.settings.Length));
        Assert.Same(account, console.account);
        Assert.Equal(1, ConsoleKeep.KeptServer(path));

        File.WriteAllText(path, "{ not json");
        // Load returns true even for a file that is not JSON, so its result does not tell whether
        // anything was taken over. KeptServer answers null for the same file.
        Assert.True(ConsoleKeep.Load(console, path));
        Assert.Null(ConsoleKeep.KeptServer(path));
        // Two loads and two KeptServer calls together give exactly two warnings.
        Assert.Equal(2, Stage.Entries.Count(entry => entry.Level == LogLevel.Warning));
    }
}

/// <summary>The editor alone, on one record, as the inspector draws each field.</summary>
public sealed class FieldEditorTests : IDisposable
{
    private readonly StageDriver stage = new();
    private readonly Host host = new();

    /// <summary>
    /// The field initialisers run first, so the stage already exists when the host is attached to a
    /// scene object.
    /// </summary>
    public FieldEditorTests() => _ = new SceneObject("Editor", host);

    [Fact]
    public void Lists_grow_shrink_and_empty_and_their_items_take_typed_ids()
    {
        // Both levels must be open, because the list's buttons are reached through the drawn view.
        host.Editor.SetOpen("project", true);
        host.Editor.SetOpen("project.Questions", true);
        stage.Step(2);
        stage.Click("Add");
        stage.Click("Add");
        stage.Click("Add");
        Assert.Equal(3, host.Project.Questions.Count);

        // The typed text is trimmed and cut to its last segment, so a pasted path works as well as
        // a bare id.
        stage.Fill("project.Questions[1]", " /api/questions/c00000000000000000000002 ");
        stage.Step();
        Assert.Equal("c00000000000000000000002", host.Project.Questions[1].Id);
        // The list was null, id, null. Removing the first item moves the typed id to the front and
        // leaves one empty item behind it.
        stage.Click("−", index: 0);
        Assert.Equal(["c00000000000000000000002", null], host.Project.Questions.Select(id => id?.Id));

        stage.Click("Clear");
        Assert.Empty(host.Project.Questions);
    }

    [Fact]
    public void Enumerations_dates_flags_and_records_that_are_none()
    {
        host.Editor.SetOpen("project", true);
        host.Editor.SetOpen("project.State", true);
        stage.Step(2);
        stage.Click("Published");
        Assert.Equal(ProjectStatus.Published, host.Project.State);

        stage.Fill("project.CreatedAt", "2026-03-04 05:06:07");
        stage.Step();
        // The typed time is taken as UTC, without a shift from the local time zone.
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), host.Project.CreatedAt);

        host.Editor.SetOpen("project.Phasing", true);
        stage.Step();
        var (first, second) = (PhasingFlags.Study, PhasingFlags.Design);
        stage.Click(first.ToString());
        stage.Click(second.ToString());
        Assert.Equal(first | second, host.Project.Phasing);
        // A click toggles its flag and leaves the others alone, so this second click on the first
        // flag takes it out again.
        stage.Click(first.ToString());
        Assert.Equal(second, host.Project.Phasing);
    }

    [Fact]
    public void A_record_that_is_none_is_made_again_empty_and_its_texts_stay_none()
    {
        // The host draws whatever it holds under the path "project", so the setting's members are
        // opened by that name too.
        host.Show(typeof(Setting), null);
        stage.Step();
        stage.Click("Create");
        var setting = Assert.IsType<Setting>(host.Value);
        Assert.Null(setting.Key);

        host.Editor.SetOpen("project", true);
        stage.Step();
        // Several members are null and offer the same button. The first belongs to Title, and Text
        // must stay null.
        stage.Click("Create", index: 0);
        Assert.NotNull(setting.Title);
        Assert.Null(setting.Text);
        Assert.Null(setting.Title!.En);
    }

    /// <summary>A text field hands back what it was given until the developer types, so nothing turns into an empty text.</summary>
    [Fact]
    public void Drawing_without_typing_changes_nothing()
    {
        host.Project.Description = null;
        host.Project.Name = null;
        foreach (var path in new[] { "project", "project.Bundle3d", "project.Credits", "project.Extension", "project.Steps" })
            host.Editor.SetOpen(path, true);
        // The record is compared as JSON, so a null that drawing turned into an empty text would
        // show up anywhere in the open sections.
        var before = Newtonsoft.Json.JsonConvert.SerializeObject(host.Project);
        stage.Step(5);
        Assert.Equal(before, Newtonsoft.Json.JsonConvert.SerializeObject(host.Project));
        Assert.False(host.Editor.Edited);
    }

    /// <summary>
    /// Spaces around a value are ignored. Blank text means null for a nullable date or an id, but
    /// stays an empty text for a string.
    /// </summary>
    public static TheoryData<string, Type, object?> Texts => new()
    {
        { "12", typeof(int), 12 },
        { " -3.5 ", typeof(float), -3.5f },
        { "", typeof(DateTime?), null },
        { "2026-01-02 03:04:05", typeof(DateTime), new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc) },
        { "   ", typeof(AccountId), null },
        { "", typeof(string), "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Typed_text_reads_as_its_member_s_type(string text, Type type, object? expected)
    {
        Assert.True(FieldEditor.TryParse(text, type, null, out var value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// An empty text is refused for int because that type has no null, and 99999999999 is above its
    /// maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("twelve", typeof(int))]
    [InlineData("", typeof(int))]
    [InlineData("99999999999", typeof(int))]
    [InlineData("yesterday", typeof(DateTime))]
    public void Text_that_is_no_such_value_is_refused(string text, Type type) =>
        Assert.False(FieldEditor.TryParse(text, type, null, out _));

    [Fact]
    public void An_extension_record_shows_as_the_record_it_is()
    {
        // ToDictionary throws on a repeated key, so this line also checks that no member name is
        // listed twice.
        var members = FieldEditor.MembersOf(typeof(Project)).ToDictionary(member => member.Name);
        Assert.Equal(typeof(Project.ExtensionClass), members["Extension"].Type);
        Assert.DoesNotContain(members.Values, member => member.Type == typeof(string) && member.Name == "Extension");
        Assert.Contains("Id", members.Keys);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Holds one value and draws it with the editor, which is all the tests need in place of the
    /// console.
    /// </summary>
    private sealed class Host : Component
    {
        private Vector2 scroll;
        private Type type = typeof(Project);

        public FieldEditor Editor { get; } = new();

        public object? Value { get; private set; } = new Project();

        /// <summary>
        /// The cast fails once Show has put a record of another type here; such tests read Value
        /// instead.
        /// </summary>
        public Project Project => (Project)Value!;

        /// <summary>
        /// Type and value change together, since a null value cannot tell the editor what to
        /// create.
        /// </summary>
        public void Show(Type shown, object? value) => (type, Value) = (shown, value);

        protected override void OnGui()
        {
            using var view = Stage.UI.Gui.ScrollView(ref scroll, null, Stage.UI.Gui.Fill, Stage.UI.Gui.Fill);
            Editor.Begin();
            // The callback stores what the editor hands back; without it, a record made by
            // "Create" would never reach Value.
            Editor.Member("project", type, Value, value => Value = value, "project");
        }
    }
}
