using System.Reactive;

namespace Orvelle.States;

/// <summary>Gives the state that registers it one more construct step and one more destroy step.</summary>
public interface IStateAddon
{
    IObservable<Unit> CreationObservable();

    IObservable<Unit> DestructionObservable();
}
