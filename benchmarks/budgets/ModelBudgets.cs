/*
 * Times two heavy mesh jobs, each against a lighter yardstick run on the same machine, so that the
 * limits bound a comparison and not a number of milliseconds. The ray budget casts into a fine and
 * a coarse grid of the same hills; the loading budget opens a generated model through the stage
 * and sets that against a bare SharpGLTF read of the same file. Each budget builds its input
 * before anything is measured, inside a stage driver that lives until the result is returned.
 */
using SharpGLTF.Schema2;
using Mesh = Stage.Mesh;

namespace Agorion.Benchmarks;

internal static class ModelBudgets
{
    [Budget("1,000 ray casts into 1,000,000 triangles, against 10,000")]
    public static Result RayCasts()
    {
        using var stage = new StageDriver();
        // 707 cells a side give 2 x 707 x 707 = 999,698 triangles, and 71 give 10,082. Both meshes
        // fill the same space, so each needs a layer of its own for the mask to pick one.
        new SceneObject("Fine", new MeshCollider { SharedMesh = Hills(707) }).Layer = 8;
        new SceneObject("Coarse", new MeshCollider { SharedMesh = Hills(71) }).Layer = 9;

        // New rays in every run, or the large mesh's share of them would stay in the processor's cache.
        var random = new Random(1);
        return Measure.Against(() => Cast(8), () => Cast(9), limit: 3);

        void Cast(int layer)
        {
            for (var i = 0; i < 1000; i++)
            {
                // The hills stay within 3 m of zero, so a ray falls 23 m at most and drifts 4.6 m
                // in x and 2.3 m in z: from a start between 10 and 90 it cannot leave the 100 m
                // square.
                var origin = new Vector3(10 + 80 * random.NextSingle(), 20, 10 + 80 * random.NextSingle());
                if (!Physics.Raycast(new Ray(origin, new Vector3(0.2f, -1, 0.1f)), out _, layerMask: 1 << layer))
                    throw new InvalidOperationException("A ray missed the hills.");
            }
        }
    }

    [Budget("Loading a 100,000-triangle model, against SharpGLTF's read")]
    public static Result Loading()
    {
        using var stage = new StageDriver();
        var model = new TestModel();
        var material = model.AddMaterial("Stone", Color.Gray);
        var nodes = Enumerable.Range(0, 1000).Select(_ => model.Add("nodes", new
        {
            mesh = model.AddMesh(Primitives.Sphere(10), material),
        }));
        var path = stage.SaveModel(model.AddScene(model.AddGroup("Scaler", [.. nodes])).ToBytes());
        return Measure.Against(Load, () => Measure.Once(() => ModelRoot.Load(path)), limit: 2);

        double Load()
        {
            var scene = Stage.Scene.None;
            var elapsed = Measure.Once(() =>
            {
                // The bundle is closed inside the timed step, so that counts too; the unloading
                // below does not.
                using var bundle = stage.Await(SceneBundle.OpenAsync(path));
                scene = Scenes.Load(Path.GetFileNameWithoutExtension(bundle.ScenePaths[0]));
            });
            Scenes.Unload(scene);
            return elapsed;
        }
    }

    /// <summary>100 x 100 metres, in twice the square of <paramref name="cells"/> triangles.</summary>
    private static Mesh Hills(int cells)
    {
        var side = cells + 1;
        var vertices =
            from index in Enumerable.Range(0, side * side)
            let x = index % side * 100f / cells
            let z = index / side * 100f / cells
            select new Vector3(x, 3 * MathF.Sin(x / 7) * MathF.Cos(z / 5), z);
        // A row has one more vertex than cells: with 71 cells, cell 71 opens the second row at
        // vertex 72.
        var triangles =
            from cell in Enumerable.Range(0, cells * cells)
            from corner in new[] { 0, side, side + 1, 0, side + 1, 1 }
            select cell / cells * side + cell % cells + corner;
        return new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
    }
}
