/*
 * Checks the order in which components are called as scenes load, objects hide and show, and
 * frames pass. Probe writes each call with the name of its object into the shared list, and
 * TakeCalls joins and empties it, so an assertion sees just what happened since the last one.
 * Expected strings are therefore exact sequences: an extra, missing or reordered call fails the
 * test. Frames advance when Step is called and at no other time.
 */
using System.Collections;
using Stage.Streams;

namespace Stage.Tests;

public class LifecycleTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_scene_wakes_whole_before_its_first_frame()
    {
        using var stage = new StageDriver();
        Scenes.Register("Main", () =>
        {
            var a = new SceneObject("a");
            var probe = a.Add(new Probe());
            a.AddChild("b").Add(new Probe { Calls = calls });
            // The list is handed to a only after b has been added. Were a created as soon as its
            // Probe was added, Note would meet a null list.
            probe.Calls = calls;
        });

        Scenes.Load("Main");
        stage.Step();

        Assert.Equal(
            "a created, a enabled, b created, b enabled, a start, b start, a update, b update, a late, b late",
            TakeCalls());
    }

    [Fact]
    public void A_scene_in_parts_builds_one_a_frame_and_is_loaded_after_the_last()
    {
        using var stage = new StageDriver();
        Scenes.Register("Parts", Parts);

        var loading = Scenes.LoadAsync("Parts");
        // The first frame runs Parts up to its yield. What was built by then is already awake,
        // although the scene does not yet count as loaded.
        stage.Step();
        Assert.Equal("a created, a enabled", string.Join(", ", calls.Where(call => call.EndsWith("created") || call.EndsWith("enabled"))));
        Assert.False(loading.Scene.IsLoaded);

        stage.Step();
        Assert.True(loading.IsDone);
        Assert.True(loading.Scene.IsLoaded);
        Assert.Equal(["a", "b"], loading.Scene.Roots.Select(root => root.Name));

        // At once, every part is built in the call, and all wake together.
        calls.Clear();
        var whole = Scenes.Load("Parts");
        Assert.Equal("a created, a enabled, b created, b enabled", TakeCalls());
        Assert.True(whole.IsLoaded);

        // Unloaded between two parts, the rest is never built.
        var left = Scenes.LoadAsync("Parts");
        stage.Step();
        Scenes.Unload(left.Scene);
        calls.Clear();
        stage.Step(2);
        // Unloading also finishes the operation, so whoever waits for it is not left hanging.
        Assert.True(left.IsDone);
        Assert.DoesNotContain(calls, call => call.StartsWith("b created"));
    }

    [Fact]
    public void An_object_that_hides_itself_when_created_waits_for_its_next_activation()
    {
        using var stage = new StageDriver();
        var a = SceneObject.Build(() =>
        {
            // The object turns itself off inside OnCreated, so it is never enabled, and its child
            // is not even created yet.
            var root = new SceneObject("a", new Probe { Calls = calls, HideWhenCreated = true });
            root.AddChild("b", new Probe { Calls = calls });
            return root;
        });
        stage.Step();
        Assert.Equal("a created", TakeCalls());

        // Activation does not create a again. It enables a first and then creates and enables b,
        // which had been waiting for its parent.
        a.SetActive(true);
        a.SetActive(false);
        Assert.Equal("a enabled, b created, b enabled, a disabled, b disabled", TakeCalls());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_ends_subscriptions()
    {
        using var stage = new StageDriver();
        var parent = new SceneObject("parent");
        var child = parent.AddChild("c", new Probe { Calls = calls });
        int ticks = 0;
        // AddTo ties the subscription to the child. It ticks in the frame before Destroy and in
        // the frame that ends with the destruction, which makes 2 although four frames run.
        Frames.EveryUpdate.Subscribe(_ => ticks++).AddTo(child);
        stage.Step();
        calls.Clear();

        child.Destroy();
        // Destroy has only marked the child; it still hangs on its parent and gets one more update
        // and late update.
        Assert.Equal(1, parent.Transform.ChildCount);
        stage.Step(3);

        Assert.Equal("c update, c late, c disabled, c destroyed", TakeCalls());
        Assert.Equal((0, false, 2), (parent.Transform.ChildCount, child.IsAlive(), ticks));
    }

    [Fact]
    public void A_throwing_subscriber_stops_neither_the_frame_nor_the_others()
    {
        using var stage = new StageDriver();
        int ticks = 0;
        // This one subscribes first, so its exception comes before the counter and the probe have
        // had their turn in the frame.
        Frames.EveryUpdate.Subscribe(_ => throw new InvalidOperationException("boom"));
        Frames.EveryUpdate.Subscribe(_ => ticks++);
        _ = new SceneObject("a", new Probe { Calls = calls });

        stage.Step(2);

        // The exception does not come out of Step; it is reported as an error, which the test has
        // to claim here.
        stage.ExpectError("boom");
        Assert.Equal((2, 2), (ticks, calls.Count(call => call == "a late")));
    }

    [Fact]
    public void Scenes_refuse_other_threads()
    {
        using var stage = new StageDriver();
        // Await has to pass on the exception itself: Assert.Throws wants the exact type and would
        // not accept an AggregateException around it.
        Assert.Throws<InvalidOperationException>(() => stage.Await(Task.Run(() => new SceneObject())));
    }

    private string TakeCalls()
    {
        string text = string.Join(", ", calls);
        calls.Clear();
        return text;
    }

    /// <summary>
    /// As an iterator it runs lazily: what follows the yield is not built until the loader asks for
    /// the next part.
    /// </summary>
    private IEnumerable Parts()
    {
        new SceneObject("a", new Probe { Calls = calls });
        yield return null;

        new SceneObject("b", new Probe { Calls = calls });
    }

    private sealed class Probe : Component
    {
        public List<string> Calls = null!;
        public bool HideWhenCreated;

        protected override void OnCreated()
        {
            Note("created");
            // Without HideWhenCreated this activates an object that is already active, which must
            // not cause a second "enabled".
            SceneObject.SetActive(!HideWhenCreated);
        }

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string call) => Calls.Add($"{Name} {call}");
    }
}
