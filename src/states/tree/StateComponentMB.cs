namespace Orvelle.States;

/// <summary>The state component placed in scenes. Its operations can be wired to a widget's event.</summary>
public sealed class StateComponentMB : StateComponent
{
    public void ChangeState() => ChangeState(change: null);

    public void ChangeState(StateComponentMB other) => ChangeState(other, null);
}
