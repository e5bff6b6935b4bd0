/*
 * Gives a state its id: the living scene object's name if the flag is set, otherwise the stored
 * id, which may be null.
 */
using Stage;

namespace Orvelle.States;

[Serializable]
public sealed class StateId
{
    public bool useObjectNameAsId = true;
    public string? id;

    public string? GetIdOrSceneObjectName(SceneObject? sceneObject) =>
        useObjectNameAsId && sceneObject.IsAlive() ? sceneObject.Name : id;

    public override string? ToString() => id;
}
