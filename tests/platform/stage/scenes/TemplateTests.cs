/*
 * Checks that Instantiate copies a template's objects, components and authored values, and that
 * references are redirected on the way. A reference to something inside the template must lead to
 * its counterpart in the copy, while one to anything outside stays as it is. This has to hold for
 * fields, properties, collections, structs and private fields of base classes, and be finished
 * before OnCreated runs. The template itself is never woken or altered. The component classes at
 * the end exist to offer one member of each kind.
 */
namespace Stage.Tests;

public class TemplateTests
{
    [Fact]
    public void A_copy_points_into_itself_and_shares_what_lies_outside()
    {
        using var stage = new StageDriver();
        var outside = new SceneObject("outside").Transform;
        var template = SceneObject.Template(() =>
        {
            var root = new SceneObject("row");
            var label = root.AddChild("label").Transform;
            label.LocalPosition = new Vector3(1, 2, 3);
            // One part points inside the template and one outside, so a single copy shows both
            // rules.
            var row = root.Add(new Row { Label = label, Parts = [new Part { Target = label }, new Part { Target = outside }] });
            // A wired handler gets its row as an argument, so the copy counts its own clicks. The
            // listener below belongs to the template's event and must not come along.
            row.Clicked.Wire(row, r => r.Clicks++);
            row.Clicked.AddListener(() => Assert.Fail("A run-time listener was copied."));
            return row;
        });

        var copy = template.Instantiate(outside);
        // Removes run-time listeners but not wired handlers, so the click after it still counts.
        // The second copy skips this step and would fail if the listener had been copied.
        copy.Clicked.RemoveAllListeners();
        copy.Clicked.Invoke();
        template.Instantiate().Clicked.Invoke();

        Assert.False(template.WasWoken);
        // OnCreated already saw the copy's own label, so references are redirected before the
        // components wake.
        Assert.Same(copy.Transform.GetChild(0), copy.LabelWhenCreated);
        Assert.Equal([copy.Label, outside], copy.Parts.Select(part => part.Target));
        // Part is a plain object and must be copied too. If copy and template shared it,
        // redirecting its target would change the template.
        Assert.Same(template.Label, template.Parts[0].Target);
        Assert.Equal((1, 0), (copy.Clicks, template.Clicks));
        // The parent stands at the origin, so the local position is also the world position.
        Assert.Equal(new Vector3(1, 2, 3), copy.Label.Position);
    }

    /// <summary>
    /// Values go from field to field by a method made for the class, references by way of the copies: each kind comes
    /// across as it did through reflection, and what is not authored, or is a stream, stays as the new object has it.
    /// </summary>
    [Fact]
    public void Every_kind_of_authored_value_comes_across()
    {
        using var stage = new StageDriver();
        var template = SceneObject.Template(() =>
        {
            var root = new SceneObject("kinds");
            var child = root.AddChild("child").Transform;
            var kinds = new Kinds { Number = 2.5f, Flag = true, Side = UI.Axis.Vertical, Place = new Vector3(1, 2, 3), Label = "x" };
            (kinds.Maybe, kinds.Text, kinds.Pair, kinds.Shade, kinds.Secret, kinds.Unseen) = (7, "seven", new(child, 4), Color.Red, 9, 5);
            kinds.Items = [1];
            // The list has no setter, so its content has to be carried over into the list that the
            // new object made for itself.
            kinds.Targets.Add(child);
            return root.Add(kinds);
        });

        var copy = template.Instantiate();
        var child = copy.Transform.GetChild(0);

        Assert.Equal((2.5f, true, UI.Axis.Vertical, new Vector3(1, 2, 3), (int?)7, "seven"),
            (copy.Number, copy.Flag, copy.Side, copy.Place, copy.Maybe, copy.Text));
        // Secret arrives because its private field is marked as authored, whereas Unseen is marked
        // as not authored and stays at 0 instead of 5.
        Assert.Equal((Color.Red, 9, 0, "x"), (copy.Shade, copy.SecretValue, copy.Unseen, copy.Label));
        // Records compare by value, so this holds only if the reference inside the struct was
        // redirected to the copy's child.
        Assert.Equal(new Holder(child, 4), copy.Pair);
        Assert.Same(child, Assert.Single(copy.Targets));
        // Items is a stream, so the copy keeps its own initial value, null, and not the template's
        // collection.
        Assert.Null(copy.Items);
    }

    /// <summary>
    /// The fields of every class up the line come across, generic ones too, and so do parts held in arrays, tuples and
    /// dictionaries, an inactive child and a copy of another template inside this one.
    /// </summary>
    [Fact]
    public void Inherited_fields_and_parts_held_in_collections_point_into_the_copy()
    {
        using var stage = new StageDriver();
        var outside = new SceneObject("outside");
        var inner = SceneObject.Template(() => new SceneObject("inner").Add(new Leaf { Count = 4 }));
        var template = SceneObject.Template(() =>
        {
            var root = new SceneObject("root");
            var leaf = root.AddChild("leaf").Add(new Leaf { Count = 3 });
            var off = root.AddChild("off");
            off.SetActive(false);
            // A copy of another template, made while this one is being built, becomes part of it
            // and is copied along with it.
            var nested = inner.Instantiate(off.Transform);
            var holder = root.Add(new Holders
            {
                Leaves = [leaf, nested, null],
                Objects = [leaf.SceneObject, outside],
                Pairs = [(leaf, 1)],
                Maybe = (nested, 2),
                Named = { ["leaf"] = leaf },
                Kept = leaf,
            });
            // The base class keeps these two values in private fields, out of reach of an object
            // initializer.
            holder.Inherit(leaf, 9);
            return holder;
        });

        var copy = template.Instantiate();
        var leaf = copy.Transform.GetChild(0).SceneObject.GetComponent<Leaf>()!;
        var off = copy.Transform.GetChild(1).SceneObject;
        var nested = off.Transform.GetChild(0).SceneObject.GetComponent<Leaf>()!;

        Assert.Equal((false, 3, 4), (off.ActiveSelf, leaf.Count, nested.Count));
        // The empty place stays null, so the entries after redirection still match by position.
        Assert.Equal([leaf, nested, null], copy.Leaves);
        Assert.Equal([leaf.SceneObject, outside], copy.Objects);
        Assert.Equal([(leaf, 1)], copy.Pairs);
        Assert.Equal((nested, 2), copy.Maybe);
        Assert.Same(leaf, Assert.Single(copy.Named).Value);
        Assert.Equal((leaf, 9, leaf), copy.Inherited);
        // The template still points to its own leaf after being copied.
        Assert.Same(template.Transform.GetChild(0).SceneObject.GetComponent<Leaf>(), template.Kept);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_follows_the_new_parent()
    {
        using var stage = new StageDriver();
        // The parent is turned by 90 degrees, so its forward is world x. The child is 4 away along
        // it, and the scale of 2 makes that (0, 0, 2) in local terms.
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), Vector3.One * 2);
        var child = new SceneObject().Transform;
        child.Position = new Vector3(14, 0, 0);

        child.SetParent(parent);
        Assert.True(child.LocalPosition == new Vector3(0, 0, 2) && child.LossyScale == Vector3.One);

        // SetParent may have set the flag, so it is cleared here to show that moving the parent
        // alone sets it again.
        child.HasChanged = false;
        parent.Position = Vector3.Zero;
        Assert.True(child.HasChanged && child.Position == new Vector3(4, 0, 0));
    }

    private readonly record struct Holder(Transform Target, int Count);

    private sealed class Kinds : Component
    {
        public float Number;
        public bool Flag;
        public UI.Axis Side;
        public Vector3 Place;
        public int? Maybe;
        public string Text = "";
        public Holder Pair;
        [NotAuthored] public int Unseen;
        public Stage.Streams.ReactiveCollection<int>? Items;

        /// <summary>
        /// Private fields are copied only when marked. Secret writes this one and SecretValue reads
        /// it back for the test.
        /// </summary>
        [Authored] private int secret;

        public Color Shade { get; set; }

        /// <summary>
        /// Can be set only in an initializer, so a copy cannot use an ordinary assignment.
        /// </summary>
        public string Label { get; init; } = "";

        public List<Transform> Targets { get; } = [];

        public int Secret { set => secret = value; }

        public int SecretValue => secret;
    }

    private sealed class Leaf : Component
    {
        public int Count;
    }

    private class Inheriting<T> : Component where T : Component
    {
        /// <summary>
        /// Private fields of a base class are not listed when reflecting on the derived type; they
        /// have to be looked up on the class that declares them, here a generic one.
        /// </summary>
        [Authored] private Leaf? inheritedLeaf;
        [Authored] private int inheritedCount;

        public T? Kept;

        public (Leaf?, int, T?) Inherited => (inheritedLeaf, inheritedCount, Kept);

        public void Inherit(Leaf leaf, int count) => (inheritedLeaf, inheritedCount) = (leaf, count);
    }

    private sealed class Holders : Inheriting<Leaf>
    {
        public Leaf?[] Leaves = [];
        public List<SceneObject> Objects = [];
        public (Leaf, int)[] Pairs = [];
        public (Leaf, int)? Maybe;

        public Dictionary<string, Leaf> Named { get; set; } = [];
    }

    [Serializable]
    private sealed class Part
    {
        public Transform Target = null!;
    }

    private sealed class Row : Component
    {
        public Transform Label = null!;
        public List<Part> Parts = [];
        public int Clicks;

        public StageEvent Clicked { get; } = new();

        /// <summary>
        /// Relies on OnCreated being the one place that sets LabelWhenCreated, and on Label being
        /// assigned by then.
        /// </summary>
        public bool WasWoken => LabelWhenCreated is not null;

        public Transform? LabelWhenCreated { get; private set; }

        protected override void OnCreated() => LabelWhenCreated = Label;
    }
}
