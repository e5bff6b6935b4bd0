/*
 * Checks ray casts and character moves against box and mesh colliders. The tests place colliders
 * and query Physics straight away, without a Step, so changes to position, size, mesh or activity
 * have to count at once. Most rays share the field that points down from y = 50, which makes an
 * expected distance 50 minus the height of the surface hit.
 */
namespace Stage.Tests;

public class PhysicsTests
{
    private static readonly Ray down = new(new Vector3(0, 50, 0), Vector3.Down);

    [Fact]
    public void The_tree_finds_what_testing_every_triangle_finds()
    {
        using var stage = new StageDriver();
        var random = new Random(5);
        // Gives a random point with each coordinate between -reach and reach.
        Vector3 Near(float reach) =>
            (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * reach;
        var soup = Enumerable.Range(0, 2000)
            .Select(_ => Near(10))
            .Select(at => new Triangle(at, at + Near(2), at + Near(2)))
            .ToArray();
        Vector3[] corners = [.. soup.SelectMany(t => new[] { t.A, t.B, t.C })];
        // The triangles share no corners: 2000 of them use the 6000 vertices in order.
        var mesh = new Mesh { Vertices = corners, Triangles = [.. Enumerable.Range(0, 6000)] };
        var placed = new SceneObject("Soup", new MeshCollider { SharedMesh = mesh }).Transform;
        (placed.Position, placed.EulerAngles, placed.LocalScale) = (new(1, 2, 3), new(20, 30, 40), new(1, 2, 0.5f));
        // The plain test sees the triangles turned, moved and unevenly scaled by the same matrix
        // as the collider, so its distances are in world units too.
        var inWorld = Array.ConvertAll(soup, triangle => triangle.TransformedBy(placed.LocalToWorldMatrix));

        var hits = 0;
        for (var i = 0; i < 200; i++)
        {
            // Every fourth ray is straight down, because a direction with zero components is a
            // special case when testing boxes along the axes.
            var ray = new Ray(Near(8), i % 4 == 0 ? Vector3.Down : Near(1));
            // Without a hit this is 0, which is also the distance expected from a failed Raycast,
            // so misses are compared as well.
            var nearest = inWorld
                .Select(t => t.Raycast(ray.Origin, ray.Direction))
                .Where(distance => distance >= 0).DefaultIfEmpty().Min();
            hits += Physics.Raycast(ray, out var hit, float.MaxValue) ? 1 : 0;
            Assert.Equal(nearest, hit.Distance, 0.001f);
        }

        // Guards the test itself: it would prove little if nearly no ray hit, or if none missed.
        Assert.InRange(hits, 50, 199);
    }

    [Fact]
    public void Masks_triggers_reach_and_activity_choose_the_colliders()
    {
        using var stage = new StageDriver();
        var (low, middle, high) = (Box(0), Box(10), Box(20));
        middle.IsTrigger = true;
        high.SceneObject.Layer = 2;

        // The default mask leaves layer 2 out, and the hits come nearest first. A mask of -1 below
        // takes in every layer.
        Assert.Equal([middle, low], Physics.RaycastAll(down).Select(hit => hit.Collider));
        Assert.Equal(
            [high, low], Physics.RaycastAll(down, layerMask: -1, triggers: TriggerMode.Ignore).Select(hit => hit.Collider));
        Assert.Equal(2, Physics.RaycastInto(down, new RaycastHit[2], layerMask: -1));
        // The top of the middle box lies at 10.5, which is 39.5 away and just out of reach; the
        // high one is nearer but masked.
        Assert.False(Physics.Raycast(down, out _, maxDistance: 39));

        middle.SceneObject.SetActive(false);
        Assert.True(Physics.Raycast(down, out var hit));
        Assert.Equal(new RaycastHit(low, new Vector3(0, 0.5f, 0), Vector3.Up, 49.5f), hit);
        // The ray starts inside the low box, which does not count as hitting it.
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Vector3.Up), out _));
    }

    [Fact]
    public void Moves_flat_boxes_and_mesh_changes_count_at_once()
    {
        using var stage = new StageDriver();
        var box = Box(0);
        box.Size = new Vector3(4, 0, 4);
        Assert.Equal(0, HeightBelow(), 0.001f);
        box.Transform.Position = Vector3.Up;
        Assert.Equal(1, HeightBelow(), 0.001f);

        var mesh = Primitives.Plane();
        _ = new SceneObject("Floor", new MeshCollider { SharedMesh = mesh });
        // The new floor lies at 0, under the box at 1, so the height stays until its mesh is
        // raised to 7.
        Assert.Equal(1, HeightBelow(), 0.001f);
        mesh.Vertices = Array.ConvertAll(mesh.Vertices, vertex => vertex + Vector3.Up * 7);
        Assert.Equal(7, HeightBelow(), 0.001f);
    }

    /// <summary>
    /// A step of 100 would end far below the floor, which is 1 thick. With 2.3 the centre would
    /// stop at 0.7, above the floor's top but lower than the 1.5 at which the character rests.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.01f, 100)]
    [InlineData(1, 3, 100)]
    [InlineData(1, 3, 2.3f)]
    public void A_character_slides_along_the_floor_instead_of_passing_through(float radius, float height, float step)
    {
        using var stage = new StageDriver();
        Box(-0.5f).Size = new Vector3(1000, 1, 1000);
        var character = new SceneObject().Add(new CharacterController { Radius = radius, Height = height });
        character.Transform.Position = Vector3.Up * 3;

        Assert.Equal(CollisionFlags.None, character.Move(Vector3.Forward));
        Assert.Equal(CollisionFlags.Below, character.Move(new Vector3(step, -step, 0)));
        Assert.Equal(
            0, Vector3.Distance(new Vector3(step, Math.Max(radius, height / 2), 1), character.Transform.Position), 0.01f);
    }

    /// <summary>
    /// A miss gives NaN, so it cannot pass for a height of 0.
    /// </summary>
    private static float HeightBelow() => Physics.Raycast(down, out var hit) ? hit.Point.y : float.NaN;

    private static BoxCollider Box(float height)
    {
        var box = new SceneObject().Add(new BoxCollider());
        box.Transform.Position = Vector3.Up * height;
        return box;
    }
}
