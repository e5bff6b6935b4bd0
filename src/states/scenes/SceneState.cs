namespace Orvelle.States;

public class SceneState : AbstractStateSceneData
{
    public SceneField SceneName = new();
    public bool SendProgressMessages;
    public bool ImportAllStateMachines = true;

    /// <summary>The machines to graft when not all are; the others run on their own.</summary>
    public string[] StateMachineIdsToImport = [];
}

/// <summary>A reference to a registered scene.</summary>
[Serializable]
public sealed class SceneField(string sceneName = "")
{
    public string SceneName => sceneName;

    public static implicit operator string(SceneField field) => field.SceneName;

    public override string ToString() => SceneName;
}
