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
            var row = root.Add(new Row { Label = label, Parts = [new Part { Target = label }, new Part { Target = outside }] });
            row.Clicked.Wire(row, r => r.Clicks++);
            row.Clicked.AddListener(() => Assert.Fail("A run-time listener was copied."));
            return row;
        });

        var copy = template.Instantiate(outside);
        copy.Clicked.RemoveAllListeners();
        copy.Clicked.Invoke();
        template.Instantiate().Clicked.Invoke();

        Assert.False(template.WasWoken);
        Assert.Same(copy.Transform.GetChild(0), copy.LabelWhenCreated);
        Assert.Equal([copy.Label, outside], copy.Parts.Select(part => part.Target));
        Assert.Same(template.Label, template.Parts[0].Target);
        Assert.Equal((1, 0), (copy.Clicks, template.Clicks));
        Assert.Equal(new Vector3(1, 2, 3), copy.Label.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_follows_the_new_parent()
    {
        using var stage = new StageDriver();
        var parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), Vector3.One * 2);
        var child = new SceneObject().Transform;
        child.Position = new Vector3(14, 0, 0);

        child.SetParent(parent);
        Assert.True(child.LocalPosition == new Vector3(0, 0, 2) && child.LossyScale == Vector3.One);

        child.HasChanged = false;
        parent.Position = Vector3.Zero;
        Assert.True(child.HasChanged && child.Position == new Vector3(4, 0, 0));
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

        public bool WasWoken => LabelWhenCreated is not null;

        public Transform? LabelWhenCreated { get; private set; }

        protected override void OnCreated() => LabelWhenCreated = Label;
    }
}
