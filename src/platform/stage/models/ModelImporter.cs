/*
 * Reads a glTF binary and turns its scenes into plain node trees from which objects can be built
 * later. The static Import opens the file, then one importer walks each scene depth first,
 * gathering placement, shape, bones, light and extras for every node, and attaches animations once
 * a scene's trees are complete. The node allowance and the progress count run on across scenes,
 * while the set of visited nodes starts afresh for each. The asset list is shared with the mesh
 * importer; it goes to the ImportedModel on success and is destroyed on failure.
 */
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Stage;

/// <summary>Does all the slow and fallible part of loading a model. It touches no scene, so it runs on any thread.</summary>
internal sealed class ModelImporter
{
    public const string CollidersRoot = "Colliders";
    public const string GroundRoot = "Ground";

    private const int MaxDepth = 200;
    /// <summary>
    /// The part of the progress bar given to reading the file. With 10 nodes in the model, the
    /// first one done reports 0.2 + 0.8 * 0.1 = 0.28.
    /// </summary>
    private const float ReadingShare = 0.2f;

    private readonly Allowance nodeAllowance = new("nodes", 200_000);
    private readonly HashSet<int> seenInScene = [];
    private readonly MeshImporter meshes;
    private readonly AnimationImporter animations;
    private readonly Action nodeDone;

    private ModelImporter(Gltf.ModelRoot model, List<StageObject> assets, Action nodeDone) =>
        (meshes, animations, this.nodeDone) = (new MeshImporter(assets), new AnimationImporter(model), nodeDone);

    public static ImportedModel Import(string path, Action<float> progress, CancellationToken cancellation)
    {
        var assets = new List<StageObject>();
        try
        {
            var model = GlbFile.Read(path);
            var done = 0f;
            var importer = new ModelImporter(model, assets, () =>
            {
                // Runs once per imported node, so a cancellation takes effect between nodes and
                // not during the read of the file.
                cancellation.ThrowIfCancellationRequested();
                progress(Maths.Lerp(ReadingShare, 1, ++done / model.LogicalNodes.Count));
            });
            if (model.LogicalScenes.Count == 0)
                throw new InvalidDataException("The model has no scene.");

            // The spread imports the scenes right here, inside the try. A lazy sequence would fail
            // only after the catch below could no longer clean up.
            return new ImportedModel([.. model.LogicalScenes.Select(importer.Import)], assets);
        }
        catch (Exception error)
        {
            // No ImportedModel has taken over the assets yet, so whatever was created before the
            // failure or cancellation must be destroyed here.
            assets.ForEach(asset => asset.DestroyNow());
            if (error is InvalidDataException or NotSupportedException or IOException or OperationCanceledException)
                throw;

            // A wrong index or type in the file surfaces from the library as almost any exception.
            throw new InvalidDataException($"The model cannot be read: {error.Message}", error);
        }
    }

    private static (Vector3, Quaternion, Vector3) PlacementOf(Gltf.Node node)
    {
        var local = node.LocalTransform;
        if (!local.IsMatrix)
            return (Axes.Point(local.Translation), Axes.Rotation(local.Rotation), Axes.Scale(local.Scale));

        // A node may give a matrix instead of separate parts, which then have to be extracted from
        // it.
        var matrix = Axes.Matrix(local.Matrix);
        return (matrix.Position, matrix.Rotation, matrix.LossyScale);
    }

    // Exporters disagree on the sun's unit by a factor of 100,000, so anything from 1 up is daylight.
    private static Func<Light> LightOf(Gltf.PunctualLight source)
    {
        var type = source.LightType switch
        {
            Gltf.PunctualLightType.Point => LightType.Point,
            Gltf.PunctualLightType.Spot => LightType.Spot,
            _ => LightType.Directional,
        };
        var color = Axes.Color(new(source.Color, 1));
        var intensity = Maths.Clamp01(source.Intensity);
        // Without a usable range, the root of the unclamped intensity serves, kept within 5 and
        // 50: 400 gives 20, while 4 gives 2 and is raised to 5.
        var range = float.IsFinite(source.Range) && source.Range > 0
            ? source.Range
            : Maths.Clamp(MathF.Sqrt(source.Intensity), 5, 50);
        // glTF gives the angle from the axis to the edge in radians; this is the full cone in
        // degrees, so π/4 becomes 90.
        var cone = 2 * source.OuterConeAngle * Maths.Rad2Deg;
        // A factory, so that importing creates no light and each call gives a new one.
        return () => new Light { Type = type, Color = color, Intensity = intensity, Range = range, SpotAngle = cone };
    }

    private ImportedNode[] Import(Gltf.Scene scene)
    {
        // Two scenes may share a node, but within one scene a node may appear only once.
        seenInScene.Clear();
        var roots = scene.VisualChildren
            .Select(root => Import(root, root.Name is CollidersRoot or GroundRoot, depth: 0))
            .ToArray();
        foreach (var root in roots)
            root.Animation = animations.Import(root);
        return roots;
    }

    private ImportedNode Import(Gltf.Node node, bool isCollider, int depth)
    {
        // Depths 0 to 199 pass. Checking before the descent stops a cycle at its first repeated
        // node.
        if (depth >= MaxDepth || !seenInScene.Add(node.LogicalIndex))
            throw new InvalidDataException($"The nodes of the model are not a tree of at most {MaxDepth} levels.");

        var skin = node.Mesh is null ? null : node.Skin;
        // Joints are charged too, because Bones below gets an entry for each: a node whose skin
        // has 50 joints costs 51.
        nodeAllowance.Spend(1 + (skin?.JointsCount ?? 0));
        var shape = node.Mesh is { } mesh ? meshes.Import(mesh, skin) : null;

        // Built here, so that the first ray cast does not stall a frame.
        if (isCollider)
            _ = shape?.Mesh.Tree;

        nodeDone();
        return new ImportedNode
        {
            Index = node.LogicalIndex,
            Name = node.Name ?? $"Node{node.LogicalIndex}",
            Placement = PlacementOf(node),
            Shape = shape,
            IsCollider = isCollider,
            Bones = skin is null ? [] : [.. skin.Joints.Select(joint => joint.LogicalIndex)],
            Light = node.PunctualLight is { } light ? LightOf(light) : null,
            HasCamera = node.Camera is not null,
            Extras = node.Extras as JsonObject,
            Children = [.. node.VisualChildren.Select(child => Import(child, isCollider, depth + 1))],
        };
    }
}
