using Stage;

namespace General.States;

public class DefaultErrorState : AbstractErrorState
{
    public SceneObject? NextState;
}

public class DefaultErrorStateInstance : AbstractErrorStateInstance<DefaultErrorState>
{
    protected override string? CloseErrorStateId => SceneData.NextState?.Name;
}
