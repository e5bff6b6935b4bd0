/*
 * Checks how adapters keep the child rows of a transform in step with a collection, a dictionary
 * or a scrolled view. The constructor prepares one ListAdapter with a row template and an object
 * to show when the list is empty; tests create typed adapters from it and compare the visible
 * children. Track serves as binder and records the live bindings, which shows when a row is bound
 * or released. Destroyed objects are checked after a step, except where DestroyNow is used.
 */
using System.Reactive.Disposables;
using Orvelle.UiBinding;
using Stage;
using Stage.Streams;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.Ui.Tests;

public sealed class AdapterTests : IDisposable
{
    private readonly StageDriver stage = new();
    private readonly ListAdapter list;
    private readonly List<string> bound = [];

    public AdapterTests()
    {
        var canvas = NewCanvas();
        list = new ListAdapter
        {
            layoutGroup = canvas.AddChild("Rows", new RectTransform()).Transform,
            empty = canvas.AddChild("Empty"),
            template = SceneObject.Template(() =>
            {
                var row = new SceneObject("Row", new RectTransform());
                return row.Add(new TextFieldMB { inputField = row.AddInput("Input", new RectTransform()) }).Transform;
            }),
        };
    }

    /// <summary>
    /// Reads the active direct children in sibling order, so hidden spare rows don't count but
    /// fixed children such as a footer do. Rows carry the text of their item as name.
    /// </summary>
    private string Shown =>
        string.Join(' ', list.layoutGroup.Children.Where(row => row.SceneObject.ActiveSelf).Select(row => row.Name));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Rows_follow_the_collection_and_are_reused()
    {
        var adapter = list.Create<string>(Track);
        Assert.True(list.empty!.ActiveSelf);
        adapter.AddRange("a", "b", "c");
        Assert.False(list.empty.ActiveSelf);

        var second = list.layoutGroup.GetChild(1);
        adapter.Remove("b");
        adapter.Insert(0, "d");
        // The row that showed b was freed by the removal and taken again for d, then moved to the
        // front.
        Assert.Same(second, list.layoutGroup.GetChild(0));

        adapter[1] = "e";
        adapter.SetCollection("c", "d", "e");
        adapter.Refresh("absent");
        adapter.Refresh("c");
        Assert.Equal("c d e", Shown);
        // The order of bindings tells which rows were bound again. Before the refresh it was c, d,
        // e; refreshing c releases and binds just that one, which puts it last. Reordering the
        // collection bound nothing, and refreshing an absent item did nothing.
        Assert.Equal(["d", "e", "c"], bound);

        adapter.Refresh();
        Assert.Equal("c d e", Shown);
        Assert.Equal(3, list.layoutGroup.ChildCount);
        adapter.Clear();
        Assert.True(list.empty.ActiveSelf);
        Assert.Empty(bound);
    }

    [Fact]
    public void Rows_made_ahead_wait_hidden_behind_the_rows_and_are_the_ones_used()
    {
        var footer = list.layoutGroup.SceneObject.AddChild("Footer");
        var adapter = list.Create<string>(Track);
        adapter.Add("a");
        var made = 0;
        // The argument is a total, not a number to add: with one row in use, two more are made
        // before PrepareRow returns false.
        while (adapter.PrepareRow(3))
            made++;

        Assert.Equal(2, made);
        Assert.Equal("a Footer", Shown);
        // The spare rows stand behind the footer, after a and Footer. Once used they are moved in
        // front of it, which is why the later check skips only one child.
        var waiting = list.layoutGroup.Children.Skip(2).ToList();
        adapter.SetCollection("a", "b", "c");
        Assert.Equal("a b c Footer", Shown);
        Assert.Equal(waiting, list.layoutGroup.Children.Skip(1).Take(2));
        Assert.Equal(["a", "b", "c"], bound);
        Assert.False(adapter.PrepareRow(3));
    }

    [Fact]
    public void An_edit_is_published_at_the_rows_present_index_and_leaves_the_collection_alone()
    {
        var items = new ReactiveCollection<string>(["a", "b", "c"]);
        var adapter = list.Create(rxCollection: items);
        var edits = new List<CollectionReplaceEvent<string>>();
        adapter.ObserveReplace().Subscribe(edits.Add);
        // Holds on to the input of the row for c. Removing a puts that row at index 1, and the
        // move puts it at 0, so the events must carry those indexes. The old value stays c because
        // the adapter publishes the edit without storing it.
        var input = list.layoutGroup.GetChild(2).GetComponentInChildren<TextInput>()!;
        Assert.Equal("c", input.Text);

        items.RemoveAt(0);
        input.Text = "x";
        items.Move(1, 0);
        input.Text = "y";

        Assert.Equal([new(1, "c", "x"), new(0, "c", "y")], edits);
        Assert.Equal(["c", "b"], items);
    }

    [Fact]
    public void Disposal_destroys_every_row_and_no_fixed_child()
    {
        var footer = list.layoutGroup.SceneObject.AddChild("Footer");
        var adapter = list.Create<string>(Track);
        adapter.AddRange("a", "b");
        Assert.Equal("a b Footer", Shown);
        adapter.Clear();
        adapter.AddRange("c", "d", "e", "f");
        adapter.Remove("d");
        // Leaves the adapter with rows in use, a spare one from the removal and one hidden from
        // outside. Disposal has to destroy these too, and a second Dispose must do no harm.
        list.layoutGroup.GetChild(0).SceneObject.SetActive(false);
        var isComplete = false;
        adapter.ObserveReplace().Subscribe(_ => { }, () => isComplete = true);

        adapter.Dispose();
        adapter.Dispose();
        stage.Step();

        Assert.Equal([footer.Transform], list.layoutGroup.Children);
        Assert.Equal("Footer", footer.Name);
        Assert.Empty(bound);
        Assert.True(isComplete);
    }

    [Fact]
    public void An_adapter_ends_quietly_with_its_screen_or_after_it()
    {
        var screen = list.layoutGroup.Parent!.SceneObject;
        list.Create<string>(Track).AddTo(screen).AddRange("a", "b");
        // Unlike the first adapter, this one isn't tied to the screen, and its layout group is
        // destroyed with it. Its Dispose runs on destroyed rows and must still release the
        // binding.
        var late = new ListAdapter { layoutGroup = list.empty!.Transform, template = list.template }.Create<string>(Track);
        late.Add("c");

        screen.DestroyNow();
        late.Dispose();

        Assert.Empty(bound);
    }

    [Fact]
    public void A_binder_that_throws_reaches_the_caller_and_leaves_the_rows_in_step()
    {
        var adapter = list.Create<string>((row, item) => item == "bad" ? throw new FormatException() : null);
        Assert.Throws<FormatException>(() => adapter.Add("bad"));
        adapter.Add("good");
        // The failed Add still left bad in the collection at index 0. Removing it must take away
        // its own row and leave the one for good.
        adapter.RemoveAt(0);
        Assert.Equal("good", Shown);
    }

    [Fact]
    public void A_dictionary_is_shown_pair_by_pair()
    {
        var pairs = new ReactiveDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        var adapter = new DictionaryAdapter<string, int>(list.layoutGroup, list.template, pairs);
        adapter.Bind();
        pairs["c"] = 3;
        pairs["b"] = 5;
        pairs.Remove("a");
        Assert.Equal("[b, 5] [c, 3]", Shown);

        adapter.SetDictionary(pairs.OrderBy(pair => pair.Value));
        // Sorting by value puts c with 3 before b with 5. The adapter still follows the dictionary
        // afterwards, since clearing it empties the rows.
        Assert.Equal("[c, 3] [b, 5]", Shown);
        pairs.Clear();
        Assert.Equal("", Shown);
    }

    [Fact]
    public void A_dynamic_list_has_rows_only_for_what_is_in_view()
    {
        var scroller = NewCanvas().AddList(rows: 0);
        scroller.GetComponentInChildren<VerticalLayout>()!.ControlChildHeight = false;
        var adapter = (DynamicListAdapter<string>)new DynamicListAdapter
        {
            layoutGroup = scroller.Content,
            template = list.template,
            scrollRect = scroller,
        }.Create<string>();
        string[] Loaded() => [.. scroller.GetComponentsInChildren<TextInput>().Select(input => input.Text)];
        int Made() => scroller.GetComponentsInChildren<TextInput>(includeInactive: true).Length;

        // Placeholders are 100 high, in a view of 200.
        scroller.SceneObject.SetActive(false);
        // Added while the scroller is inactive, so loading has to start once it becomes active
        // again.
        adapter.AddRange(Enumerable.Range(0, 5000).Select(i => $"{i}"));
        stage.Step(3);
        scroller.SceneObject.SetActive(true);
        stage.Step(3);
        Assert.Equal(["0", "1"], Loaded());
        adapter.AddRange(Enumerable.Range(5000, 5000).Select(i => $"{i}"));
        stage.Step(3);
        Assert.Equal(["0", "1"], Loaded());

        scroller.VerticalPosition = 0;
        stage.Step();
        Assert.Equal(["9998", "9999"], Loaded());
        scroller.VerticalPosition = 1;
        stage.Step();
        // Counts hidden rows too: going to the end and back through 10000 items has needed no more
        // than two rows, since they are reused.
        Assert.Equal(2, Made());

        adapter[1] = "new";
        adapter.RemoveAt(0);
        // The change of items unloads the visible rows at once, and they return with the following
        // steps. The expanded viewport then asks for one row more, so a third is made.
        Assert.Empty(Loaded());
        adapter.expandVirtualViewport = true;
        stage.Step(3);
        Assert.Equal(["new", "2", "3"], Loaded());
        Assert.Equal(3, Made());

        adapter.Dispose();
        stage.Step();
        Assert.Empty(scroller.Content.Children);
    }

    [Fact]
    public void Changes_of_a_transforms_children_by_any_means_are_published()
    {
        var parent = new SceneObject();
        var (a, b) = (parent.AddChild("a"), parent.AddChild("b"));
        using var children = new TransformReactiveCollection(parent);
        var events = new List<string>();
        children.ObserveAdd().Subscribe(e => events.Add($"add {e.Value.Name}"));
        children.ObserveMove().Subscribe(e => events.Add($"move {e.Value.Name}"));
        children.ObserveRemove().Subscribe(e => events.Add($"remove {e.Value.Name}"));

        parent.AddChild("c");
        children.Move(1, 0);
        Assert.True(children.Destroy(a.Transform));
        Assert.False(children.Remove(a.Transform));
        // Destroys the object without going through the collection, and the removal must still be
        // published.
        b.DestroyNow();

        Assert.Equal(["add c", "move b", "remove a", "remove b"], events);
    }

    /// <summary>
    /// Adds the item when a row is bound and removes it when the binding is disposed, so bound
    /// lists the live bindings in the order they were made.
    /// </summary>
    private IDisposable Track(Transform row, string item)
    {
        bound.Add(item);
        return Disposable.Create(() => bound.Remove(item));
    }
}
