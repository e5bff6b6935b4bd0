/*
 * Swaps the material of the renderers under the model's root whose names contain a configured
 * fragment, for as long as the state is entered. The constructor collects them once, applies the
 * entry material and registers the exit pass. Both passes share that list, so a renderer added
 * later is left alone.
 */
using Model.States;
using Orvelle.States;
using Stage;

namespace ModelView.States;

public class ModelDisplayState : AbstractStateSceneData
{
    /// <summary>Fragments that mark an environment object, anywhere in its name and in any case.</summary>
    public string[]? EnvNamePrefix;

    public Material? EntryMaterial;
    public Material? ExitMaterial;
}

/// <summary>Gives the model's environment objects another material while it is entered.</summary>
public class ModelDisplayStateInstance : AbstractStateInstanceWithSceneData<ModelDisplayState>
{
    private readonly List<Renderer> EnvObjects;

    public ModelDisplayStateInstance()
    {
        EnvObjects = GetEnvironment(GetSharedData<SharedModel>().ModelRoot);
        ApplyMaterialsOnEnvironement(SceneData.EntryMaterial);
        // Sets the configured exit material, not the one a renderer had before entry.
        AtExit(() => ApplyMaterialsOnEnvironement(SceneData.ExitMaterial));
    }

    /// <summary>
    /// A null or empty list matches nothing; the fragment "tree" matches "BigTree_01".
    /// </summary>
    public static bool ContainAny(string text, string[]? fragments) =>
        fragments?.Any(fragment => text.Contains(fragment, StringComparison.InvariantCultureIgnoreCase)) == true;

    private List<Renderer> GetEnvironment(SceneObject? root) => root.IsAlive() && root.ActiveInHierarchy
        ? [.. root.GetComponentsInChildren<Renderer>().Where(renderer => ContainAny(renderer.Name, SceneData.EnvNamePrefix))]
        : [];

    private void ApplyMaterialsOnEnvironement(Material? material)
    {
        // Renderers can be destroyed between entry and exit.
        foreach (var renderer in EnvObjects.Where(renderer => renderer.IsAlive()))
            renderer.SharedMaterial = material;
    }
}
