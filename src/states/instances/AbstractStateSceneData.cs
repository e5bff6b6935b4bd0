using Stage;

namespace Orvelle.States;

/// <summary>What a state needs from the scene: links to other states, its screen, tuning values.</summary>
public abstract class AbstractStateSceneData : Component;
