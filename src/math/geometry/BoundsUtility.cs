using Stage;

namespace Orvelle.Math.Geometry;

public static class BoundsUtility
{
    public static bool AreEqual(Bounds b1, Bounds b2) => b1.Center == b2.Center && b1.Size == b2.Size;

    /// <summary>The world box around the active parts of a model. A failure is logged and gives the empty box.</summary>
    public static Bounds FromModel(
        SceneObject? parent, bool meshRenderers = true, bool skinnedMeshRenderers = true, bool colliders = false)
    {
        if (!parent.IsAlive())
        {
            Log.Error("Cannot calculate renderer bounds of null object");
            return default;
        }

        if (!meshRenderers && !skinnedMeshRenderers && !colliders)
        {
            Log.Error("Cannot calculate renderer bounds of nothing");
            return default;
        }

        List<Bounds> boxes = [];
        if (meshRenderers)
            boxes.AddRange(parent.GetComponentsInChildren<MeshRenderer>().Where(IsSeen).Select(renderer => renderer.Bounds));
        if (skinnedMeshRenderers)
            boxes.AddRange(parent.GetComponentsInChildren<SkinnedMeshRenderer>().Select(renderer => renderer.Bounds));
        if (colliders)
            boxes.AddRange(parent.GetComponentsInChildren<Collider>().Select(collider => collider.Bounds));

        if (boxes.Count == 0)
        {
            Log.Info("No bounding box has been found to compute the bounds");
            return default;
        }

        var bounds = boxes[0];
        foreach (var box in boxes)
            bounds.Encapsulate(box);
        return bounds;
    }

    // The "Custom/" shaders draw masks and shadows, which are no part of the model's shape.
    private static bool IsSeen(Renderer renderer) => renderer.SharedMaterials
        .Any(material => material.IsAlive() && !material.Shader.Name.StartsWith("Custom/", StringComparison.Ordinal));
}
