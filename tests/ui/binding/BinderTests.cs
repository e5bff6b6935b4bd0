/*
 * Exercises how Binder hands values to setters on one scene object and how field edits come back
 * through Subscribe. Each test attaches components to row, and the two Add overloads make a
 * setter's onSet append to shown, so setters must be added before the bind whose deliveries are
 * compared. xUnit creates a new instance for each test, so row and shown start empty.
 */
using System.Globalization;
using Orvelle.UiBinding;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.Ui.Tests;

public sealed class BinderTests : IDisposable
{
    private readonly StageDriver stage = new();
    private readonly SceneObject row = new();
    private readonly List<object?> shown = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_value_type_reaches_its_own_setters_and_a_class_reaches_all()
    {
        Add(new StringSetter());
        Add(new IntSetter());

        Binder.Bind(row, 42);
        // The string setter, added first, records "1.2" before the int setter throws, so a failed
        // bind keeps what was already delivered.
        Assert.Throws<InvalidCastException>(() => Binder.Bind(row, new Version(1, 2)));

        Assert.Equal([42, "1.2"], shown);
    }

    [Fact]
    public void Ids_pick_setters_and_members()
    {
        Add(new StringSetter { id = "Name" });
        Add(new StringSetter { id = "Unknown" });
        Binder.Bind(row, "Name", 42);
        // An empty id reaches both string setters whatever their own ids, and null arrives as "".
        Binder.Bind<object?>(row, "", null);
        Assert.Equal(["42", "", ""], shown);

        shown.Clear();
        Add(new IntSetter());
        Binder.Bind2(row, new Town("Oulu", 215));
        Assert.Equal(["Oulu", 215], shown);

        shown.Clear();
        // Name is delivered before the cast fails, so "Lyon" remains in the list.
        Assert.Throws<InvalidCastException>(() => Binder.BindReflection(row, new Town("Lyon", 520)));
        Assert.Equal(["Lyon"], shown);
    }

    [Fact]
    public void A_field_delivers_edits_that_parse_and_never_its_own_writes()
    {
        Application.Culture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = " " } };
        var input = row.AddInput("x", new RectTransform());
        var (y, z) = (NewSliderField(), NewSliderField());
        var x = row.Add(new FloatTextFieldMB { field = row.Add(new TextFieldMB { inputField = input }) });
        var vector = row.Add(new Vector3FieldMB { fieldX = x, fieldY = y, fieldZ = z });
        var edits = new List<Vector3>();
        Binder.Bind(row, Vector3.Zero).Subscribe(edits.Add);

        vector.Value = new Vector3(1.23456f, 0.5f, 1);
        Assert.Equal("1,235", input.Text);
        // Text that doesn't parse turns x into NaN but adds no entry to edits.
        input.Text = "abc";
        Assert.True(float.IsNaN(vector.Value.x));
        input.Text = "2,5";
        z.slider.Value = 0.25f;

        Assert.Equal([new(2.5f, 0.5f, 1), new(2.5f, 0.5f, 0.25f)], edits);
    }

    [Fact]
    public void An_action_setter_keeps_only_its_last_callback()
    {
        var setter = row.Add(new ActionSetter { button = row.Add(new Button()), toggle = row.AddChild("On").Add(new Toggle()) });
        setter.Set(() => shown.Add("first"));
        setter.Set(() => shown.Add("second"));
        setter.button!.Clicked.Invoke();
        setter.toggle!.IsOn = true;
        // After null the toggle still changes below, but nothing more is recorded.
        setter.Set(null);
        setter.toggle.IsOn = false;

        Assert.Equal(["second", "second"], shown);
    }

    private static FloatSliderFieldMB NewSliderField()
    {
        var holder = new SceneObject();
        return holder.Add(new FloatSliderFieldMB { slider = holder.Add(new Slider()) });
    }

    private void Add(StringSetter setter) => row.Add(setter).onSet.AddListener(shown.Add);

    /// <summary>
    /// The lambda boxes the int; a method group taking object can't convert to a delegate taking
    /// int.
    /// </summary>
    private void Add(IntSetter setter) => row.Add(setter).onSet.AddListener(number => shown.Add(number));

    private readonly record struct Town(string Name, int Thousands);
}
