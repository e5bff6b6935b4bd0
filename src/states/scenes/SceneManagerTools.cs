using Stage;

namespace Orvelle.Common;

public static class SceneManagerTools
{
    public static IEnumerable<Scene> GetAllScenes() => Scenes.All;

    public static IEnumerable<Scene> GetAllScenesStartingWithActive() => Scenes.All.Prepend(Scenes.Active).Distinct();
}

public static class SceneExtensions
{
    /// <summary>The first on or below any root, depth first.</summary>
    public static T? GetComponent<T>(this Scene scene, bool includeInactive = false) where T : class =>
        scene.Roots.Select(root => root.GetComponentInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static T[] GetComponents<T>(this Scene scene, bool includeInactive = false) where T : class =>
        [.. scene.Roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive))];
}
