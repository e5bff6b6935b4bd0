/*
 * Small helpers for scene objects: component lookup, toggling, a template test and the replacement
 * of a child in place.
 */
using System.Diagnostics.CodeAnalysis;
using Stage;

namespace Orvelle.Common;

public static class SceneObjectExtension
{
    public static bool TryGetComponent<T>(SceneObject sceneObject, [NotNullWhen(true)] out T? component) where T : class =>
        sceneObject.TryGetComponent(out component);

    /// <summary>
    /// Adds a component only when the lookup gives null.
    /// </summary>
    public static T GetAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    public static void Toggle(this SceneObject sceneObject) => sceneObject.SetActive(!sceneObject.ActiveSelf);

    public static bool IsTemplateAsset(this SceneObject sceneObject) => !sceneObject.Scene.IsValid;

    /// <summary>While the application plays, the old child stays, behind the new one, until the end of the frame.</summary>
    public static void ReplaceChild(
        this SceneObject parent, int childIndex, SceneObject newObject, bool worldPositionStays = false)
    {
        // The old child must be fetched before the new object takes over its index.
        var old = parent.Transform.GetChild(childIndex).SceneObject;
        if (Application.IsPlaying)
            old.Destroy();
        else
            old.DestroyNow();

        newObject.Transform.SetParent(parent.Transform, worldPositionStays);
        // Set after SetParent, because the index is a place among this parent's children.
        newObject.Transform.SiblingIndex = childIndex;
    }
}
