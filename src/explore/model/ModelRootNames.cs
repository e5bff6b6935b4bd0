using Stage;

namespace Model.States;

/// <summary>The roots of a bundle that mean something. See docs/models.md.</summary>
internal static class ModelRootNames
{
    public const string Colliders = "Colliders";
    public const string Scaler = "Scaler";
    public const string Ground = "Ground";
    public const string Masks = "Masks";
    public const string POIs = "POIs";
    public const string PostProcessingFragment = "postprocessing";

    /// <summary>Logs the first required root that is missing.</summary>
    public static bool CheckRequired(IReadOnlyList<SceneObject> roots) =>
        Check(roots, Colliders, "No Collider in model") && Check(roots, Scaler, "No Scaler in model");

    private static bool Check(IReadOnlyList<SceneObject> roots, string name, string error)
    {
        if (roots.Any(root => root.Name == name))
            return true;

        Log.Error(error);
        return false;
    }
}
