using System.Diagnostics;
using General;
using Orvelle.States;
using Stage;

namespace Model.States;

// Keeps the model cheap to draw: glass turns opaque with distance, cell by cell, and far objects are hidden.
public partial class ModelViewStateInstance : IUpdatable
{
    /// <summary>The tag of the camera that draws the model.</summary>
    public const string FxCameraTag = "FxCamera";

    private const string LockedFragment = "lock$";

    /// <summary>
    /// The most cells of the glass grid. Their number grows with the cube of the model's size: in cells of 10 m, a site of
    /// 1 km by 1 km and 50 m high takes some 61,000; one exported in centimetres would take hundreds of millions.
    /// </summary>
    private const double MaxGlassAreas = 100_000;

    private static readonly TimeSpan timeSlice = TimeSpan.FromMilliseconds(1);

    private readonly Stopwatch stopwatch = new();

    /// <summary>How many cells of the glass grid lie along each axis; none when the model has no grid.</summary>
    private (int X, int Y, int Z) glassCells;
    private float lastUpdate;
    private Task task = Task.CompletedTask;

    public void Update()
    {
        if (Time.Now - lastUpdate < sharedModel.OptimizationUpdateLoop || !task.IsCompleted)
            return;

        lastUpdate = Time.Now;
        task = StartTask();
        task.Forget();
    }

    private static bool IsGlass(Material? material) =>
        material is not null
        && material.HasProperty(MaterialProperties.Mode)
        && (BlendMode)Maths.RoundToInt(material.GetFloat(MaterialProperties.Mode)) is BlendMode.Fade or BlendMode.Transparent
        && material.Shader.Name.Contains("Standard", StringComparison.Ordinal)
        && !material.Name.Contains(LockedFragment, StringComparison.OrdinalIgnoreCase);

    private void PrepareTransparentMaterial()
    {
        SceneData.GlassAreas = [];
        glassCells = default;
        float edge = SceneData.GlassOptimizationVolume;
        if (edge <= 0)
            return;

        var size = sharedModel.ModelBounds.Size;
        double cells = Steps(size.x) * Steps(size.y) * Steps(size.z);
        if (!(cells <= MaxGlassAreas))
        {
            Log.Warning($"The model is too large for its glass to turn opaque with distance: it would take [{cells:0}] areas");
            return;
        }

        glassCells = ((int)Steps(size.x), (int)Steps(size.y), (int)Steps(size.z));
        SceneData.GlassAreas.Capacity = (int)cells;
        var first = sharedModel.ModelBounds.Min + Vector3.One * (edge / 2);
        for (int x = 0; x < glassCells.X; x++)
        {
            for (int y = 0; y < glassCells.Y; y++)
            {
                for (int z = 0; z < glassCells.Z; z++)
                    SceneData.GlassAreas.Add(new GlassArea(first + new Vector3(x, y, z) * edge));
            }
        }

        if (Application.IsDevelopment)
            Log.Info($"Model importer has prepared [{SceneData.GlassAreas.Count}] glass optimizations areas");

        // How many cells of the edge one axis takes: enough to reach an edge beyond the model's length.
        double Steps(float length) => Math.Max(1, Math.Ceiling((double)length / edge + 1));
    }

    private void ComputeTransparentMaterial(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var (slot, material) in renderer.SharedMaterials.Index().Where(entry => IsGlass(entry.Item)))
            {
                if (!SceneData.AllowFadeMode)
                    material!.SetFloat(MaterialProperties.Mode, (int)BlendMode.Transparent);
                RegisterTransparentMaterial(renderer, slot);
            }
        }
    }

    private void RegisterTransparentMaterial(MeshRenderer renderer, int matIndex)
    {
        int cell = GlassCellOf(renderer.Transform.Position);
        if (cell < 0)
        {
            if (Application.IsDevelopment)
                Log.Info($"Can't register renderer with a glass area {renderer.Name}");
            return;
        }

        var materials = renderer.SharedMaterials;
        materials[matIndex] = SceneData.GlassAreas[cell].CopyOf(materials[matIndex]!, cell);
        renderer.SharedMaterials = materials;
    }

    /// <summary>
    /// The cell that holds the point, or -1, found from its place in the grid: a model has thousands of panes and up to
    /// <see cref="MaxGlassAreas"/> cells. The cells beside the one that the point falls in are tried too, since the point may
    /// round into either; the first that holds it, in the grid's order, wins.
    /// </summary>
    private int GlassCellOf(Vector3 point)
    {
        float edge = SceneData.GlassOptimizationVolume;
        var offset = (point - sharedModel.ModelBounds.Min) / edge;
        var (x, y, z) = ((int)MathF.Floor(offset.x), (int)MathF.Floor(offset.y), (int)MathF.Floor(offset.z));
        for (int i = Math.Max(x - 1, 0); i <= Math.Min(x + 1, glassCells.X - 1); i++)
        {
            for (int j = Math.Max(y - 1, 0); j <= Math.Min(y + 1, glassCells.Y - 1); j++)
            {
                for (int k = Math.Max(z - 1, 0); k <= Math.Min(z + 1, glassCells.Z - 1); k++)
                {
                    int cell = ((i * glassCells.Y) + j) * glassCells.Z + k;
                    if (SceneData.GlassAreas[cell].Contains(point, edge))
                        return cell;
                }
            }
        }

        return -1;
    }

    /// <summary>One pass. It may span frames, and so outlive the model and the camera.</summary>
    private async Task StartTask()
    {
        stopwatch.Restart();
        if (Scenes.FindWithTag(FxCameraTag)?.GetComponent<Camera>() is { } camera)
        {
            var eye = camera.Transform.Position;
            bool shouldShow = eye.Magnitude < SceneData.lodMaxDistance && !sharedModel.UseHardOptimization;
            await SwitchAsync(SceneData.HideWhenFarObjects, shouldShow);
            await BlendGlassAsync(eye);
        }

        // A hidden model's display state has switched its probes off, and they stay off until it is shown.
        await SwitchAsync(SceneData.ReflectionProbes, isShown && !sharedModel.UseHardOptimization);
    }

    private async Task SwitchAsync(IEnumerable<Component> parts, bool isEnabled)
    {
        foreach (var part in parts.Where(part => part.IsAlive()))
        {
            part.EnabledSelf = isEnabled;
            await Wait();
        }
    }

    private async Task BlendGlassAsync(Vector3 eye)
    {
        foreach (var area in SceneData.GlassAreas)
        {
            float distance = Vector3.Distance(eye, area.Pivot) / sharedModel.GlassesDistanceRatio;
            float farness = Maths.InverseLerp(SceneData.GlassDistance.x, SceneData.GlassDistance.y, distance);
            for (int i = 0; i < area.Count; i++)
            {
                area.Blend(i, SceneData.FarGlassColor, farness);
                await Wait();
            }
        }
    }

    /// <summary>Leaves the rest to the next frame once the pass has used its share of this one.</summary>
    private async ValueTask Wait()
    {
        if (stopwatch.Elapsed <= timeSlice)
            return;

        await Stage.Wait.NextFrame();
        stopwatch.Restart();
    }
}
