namespace Orvelle.States;

public abstract class AbstractStateInstanceWithSceneData<SceneDataT> : AbstractStateInstance
    where SceneDataT : AbstractStateSceneData
{
    protected AbstractStateInstanceWithSceneData() => SceneData = GetSceneData<SceneDataT>()!;

    /// <summary>Null only after a logged error; <see cref="StateTree"/> refuses to declare a state without its data.</summary>
    public SceneDataT SceneData { get; }
}
