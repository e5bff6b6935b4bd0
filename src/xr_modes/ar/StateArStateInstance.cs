using Orvelle.States;

namespace XR;

public class StateArState : AbstractStateSceneData
{
    /// <summary>For a change that carries no "arMode".</summary>
    public Mode defaultMode;

    public required StateComponent arDefault;
    public required StateComponent arGround;
    public required StateComponent arGps;

    public enum Mode
    {
        ArDefault,
        ArGround,
        ArGps,
    }
}

/// <summary>Goes on at once to one of three AR states.</summary>
public class StateArStateInstance : AbstractStateInstanceWithSceneData<StateArState>
{
    public StateArStateInstance()
    {
        var target = Parameters.Get("arMode", SceneData.defaultMode) switch
        {
            StateArState.Mode.ArGround => SceneData.arGround,
            StateArState.Mode.ArGps => SceneData.arGps,
            _ => SceneData.arDefault,
        };
        target.ChangeState(null);
    }
}
