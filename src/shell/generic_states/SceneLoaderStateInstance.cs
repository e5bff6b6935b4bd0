using Orvelle.States;

namespace General.States;

public class SceneLoaderState : AbstractStateSceneData;

/// <summary>Groups the states of a scene.</summary>
public class SceneLoaderStateInstance : AbstractStateInstanceWithSceneData<SceneLoaderState>;
