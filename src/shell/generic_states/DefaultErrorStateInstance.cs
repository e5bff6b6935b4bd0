using Orvelle.States;
using Stage;

namespace General.States;

public class DefaultErrorState : AbstractErrorState
{
    public SceneObject? NextState;

    /// <summary>Hands what the error was given on to NextState, so that a form that the server refused shows what was typed.</summary>
    public bool PassParametersOn;
}

public class DefaultErrorStateInstance : AbstractErrorStateInstance<DefaultErrorState>
{
    protected override string? CloseErrorStateId => SceneData.NextState?.Name;

    protected override StateChange? CloseChange => SceneData.PassParametersOn ? (StateChange)StateParameters.Create(Parameters) : null;
}
