/*
 * Checks components that follow, scale, fade or scroll something else, and the collider refresh of
 * a skinned mesh. Each test places objects by hand, lets the stage step or advance so that the
 * components can act, and then reads transforms, listener counts or a ray hit. The stage is
 * created with the test class instance and disposed after the test, so objects must be built while
 * it is alive.
 */
using System.Reflection;
using Orvelle.Animations;
using Stage;
using Stage.UI;
using static Stage.Tests.BareUi;

namespace Agorion.Ui.Tests;

public sealed class FollowerTests : IDisposable
{
    private readonly StageDriver stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_follower_takes_the_whole_rotation_and_only_the_chosen_axes()
    {
        var target = new SceneObject("Target").Transform;
        target.SetPositionAndRotation(new(1, 2, 3), Quaternion.Euler(20, 150, 0));
        var follower = new SceneObject("Follower").Add(new FollowTransform { FollowTarget = target, followPosY = false, animated = false });
        stage.Step();
        // The target stands at (1, 2, 3); with followPosY off the follower keeps its own y of 0.
        // As animated is off, a single step is enough to get there.
        Near.Equal(new Vector3(1, 0, 3), follower.Transform.Position);
        Near.Equal(target.Rotation, follower.Transform.Rotation);
    }

    [Fact]
    public void A_follower_or_effect_without_the_part_it_drives_goes_away_quietly()
    {
        _ = new SceneObject("Eye") { Tag = Camera.MainTag }.AddComponent<Camera>();
        // A main camera exists, so the followers have something to follow; what is missing is a
        // camera on their own object. The components must then be gone within two steps.
        var bare = new SceneObject(
            "Bare",
            new FollowCamera { useMainCamera = true, updateType = FollowCamera.UpdateType.UpdateAndBeforeRender },
            new CopyCamera { useMainCamera = true });
        var plain = new SceneObject("Plain", new TranslateAnimation(), new ScrollViewTopButton());
        stage.Step(2);
        Assert.Equal((null, null), (bare.GetComponent<FollowCamera>(), bare.GetComponent<CopyCamera>()));
        Assert.Equal((null, null), (plain.GetComponent<TranslateAnimation>(), plain.GetComponent<ScrollViewTopButton>()));
    }

    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(0, 3, 5)]
    public void A_billboard_grows_with_its_distance(float least, float greatest, float scale)
    {
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag }.AddComponent<Camera>().Transform;
        eye.SetPositionAndRotation(new(0, 10, 0), Quaternion.Euler(80, 30, 0));
        // The eye is 10 away, and 10 divided by the ratio 2 gives 5. Limits of 1 and 3 cut that to
        // 3, but with a lower limit of 0 the upper one is not applied either and 5 stands.
        var sign = new SceneObject("Sign").Add(new ScaledBillboard { distanceScaleRatio = 2, clampScale = new(least, greatest) });
        stage.Step();
        Near.Equal(Vector3.One * scale, sign.Transform.LocalScale);
        Near.Equal(eye.Rotation, sign.Transform.Rotation);
    }

    [Fact]
    public void An_element_fades_and_shrinks_away_from_its_place()
    {
        var rect = new RectTransform { AnchoredPosition = new(10, 0) };
        var item = new SceneObject("Item", rect, new DistantOpacity(), new DistantSize());
        // The move comes after the components are on the object, so that there is a place to be
        // away from. It is then 95 off along y, which gives half opacity, no raycasts and a scale
        // of 0.75.
        rect.AnchoredPosition = new(10, 95);
        stage.Step();
        var group = item.GetComponent<CanvasGroup>()!;
        Assert.Equal((0.5f, false, 0.75f), (group.Alpha, group.BlocksRaycasts, rect.LocalScale.x));
    }

    [Fact]
    public void A_dot_stays_small_until_its_partner_grows()
    {
        var leader = Dot(new() { OffsetStart = 2 });
        var follower = Dot(new() { WaitForTargetToBeBig = leader });
        // The leader starts 2 seconds late, so at 2.2 the follower is still held at 0.5. By 3.0 it
        // has grown to 1.
        stage.Advance(2.2f);
        Assert.Equal(0.5f, follower.Transform.LocalScale.x);
        stage.Advance(0.8f);
        Assert.Equal(1, follower.Transform.LocalScale.x);

        // The four curves grow from 0.5 to 1, hold 1, shrink back to 0.5 and hold 0.5. Despite the
        // names, the shrinking is in CurveScaleSmall and the small rest in CurveScaleDown.
        static LoadingScaleAnimation Dot(LoadingScaleAnimation dot)
        {
            (dot.CurveScaleUp, dot.CurveScaleFull) = (Curve.Linear(0, 0.5f, 1, 1), Curve.Constant(1));
            (dot.CurveScaleSmall, dot.CurveScaleDown) = (Curve.Linear(0, 1, 1, 0.5f), Curve.Constant(0.5f));
            return new SceneObject("Dot").Add(dot);
        }
    }

    [Fact]
    public void A_top_button_glides_a_list_back_and_gives_way_to_the_user()
    {
        var list = NewCanvas().AddList(rows: 60);
        var button = new Button();
        _ = new SceneObject("Top", button, new ScrollViewTopButton { scrollView = list, autoAppear = true });
        // Moves the content directly, as a user's drag would, and returns its position together
        // with 1 or 0 for whether the button can be pressed. The button stays off at 150 and comes
        // on just beyond it.
        float[] Scroll(float y)
        {
            list.Content.AnchoredPosition = new(0, y);
            stage.Step();
            return [list.Content.AnchoredPosition.y, button.Interactable ? 1 : 0];
        }

        Assert.Equal([150, 0], Scroll(150));
        Assert.Equal([151, 1], Scroll(151));
        Scroll(900);
        button.Clicked.Invoke();
        stage.Step(3);
        float gliding = list.Content.AnchoredPosition.y;
        Assert.InRange(gliding, 1, 899);
        stage.Advance(1);
        Assert.Equal(0, list.Content.AnchoredPosition.y);

        Scroll(900);
        button.Clicked.Invoke();
        stage.Step(3);
        // Moving the list in the middle of a glide must cancel the glide. If it went on, the list
        // would be back at 0 after the next second and not at 1500.
        Scroll(1500);
        stage.Advance(1);
        Assert.Equal(1500, list.Content.AnchoredPosition.y);
    }

    /// <summary>
    /// A list and a camera outlive the button and the follower put on them, screen after screen: each one's listener goes
    /// with it, so nothing calls a component that is gone.
    /// </summary>
    [Fact]
    public void A_top_button_or_a_follower_leaves_nothing_listening_once_it_is_gone()
    {
        var list = NewCanvas().AddList(rows: 60);
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        var button = new Button();
        _ = new SceneObject("Top", button);
        (int, int, int) Listening() => (list.ValueChanged.ListenerCount, button.Clicked.ListenerCount, PreRenderHooks(eye));
        var before = Listening();

        // The list, button and camera stay while the two components come and go. A listener left
        // behind would raise the counts from the second round on, and the exact comparison would
        // fail. The step after Destroy is needed before counting.
        for (int screen = 0; screen < 3; screen++)
        {
            var top = button.SceneObject.Add(new ScrollViewTopButton { scrollView = list });
            var follower = eye.SceneObject.AddComponent<FollowTransform>();
            stage.Step();
            Assert.Equal((before.Item1 + 1, before.Item2 + 1, before.Item3 + 1), Listening());

            top.Destroy();
            follower.Destroy();
            stage.Step();
            Assert.Equal(before, Listening());
        }

        // The subscribers of an event can't be read from outside its class, so this reads the
        // private field behind it by reflection. The field is null when nobody listens, which
        // counts as 0. It works only while PreRender is declared without its own add and remove
        // accessors.
        static int PreRenderHooks(Camera camera) =>
            (typeof(Camera).GetField(nameof(Camera.PreRender), BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(camera) as Delegate)
                ?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void Rays_meet_a_skinned_mesh_where_its_bones_have_taken_it()
    {
        Transform[] bones = [new SceneObject("Still").Transform, new SceneObject("Moving").Transform];
        var cube = Primitives.Cube();
        var mesh = new Mesh
        {
            Vertices = cube.Vertices,
            Triangles = cube.Triangles,
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
            BoneWeights = [.. cube.Vertices.Select(_ => new BoneWeight(0, 0.5f, 1, 0.5f))],
        };
        _ = new SceneObject("Figure", new SkinnedMeshRenderer { SharedMesh = mesh, Bones = bones }, new MeshCollider(), new SkinnedMeshRefresh());
        foreach (float height in (float[])[4, 8])
        {
            // Each vertex hangs half on the still bone and half on this one, so the mesh rises by
            // half the height. With the cube's top at 0.5, heights 4 and 8 give hits at 2.5 and
            // 4.5. The second round shows that the collider is refreshed more than once.
            bones[1].Position = Vector3.Up * height;
            stage.Advance(0.2f);
            Assert.True(Physics.Raycast(new Ray(new(0, 10, 0), Vector3.Down), out var hit));
            Assert.Equal(height / 2 + 0.5f, hit.Point.y, 0.001f);
        }
    }
}
