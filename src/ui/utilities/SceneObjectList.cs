using Stage;

namespace Orvelle.UI;

/// <summary>Empties lists at once, and destroys the objects that they held at the end of the frame.</summary>
public static class SceneObjectList
{
    public static void Clear(List<Transform>? listToClear) => Clear<Transform>(listToClear);

    public static void Clear(List<SceneObject>? listToClear) => DestroyAll(listToClear, entry => entry);

    public static void Clear<T>(List<T>? baseList) where T : Component => DestroyAll(baseList, entry => entry.SceneObject);

    private static void DestroyAll<T>(List<T>? list, Func<T, SceneObject> objectOf) where T : SceneElement
    {
        if (list is null)
            return;
        foreach (var entry in list.Where(entry => entry.IsAlive()))
            objectOf(entry).Destroy();
        list.Clear();
    }
}
