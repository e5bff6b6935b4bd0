using System.Reactive;
using System.Reactive.Linq;
using Orvelle.States;

namespace Orvelle.UI;

/// <summary>Opens its screen on entry, before the subclass's constructor runs, and closes it on exit.</summary>
public abstract class AbstractUserInterfaceStateInstance<TUi, TSceneData>
    : AbstractStateInstanceWithSceneData<TSceneData>, IDestroyableObservable, IDisposable
    where TUi : class, IUserInterface
    where TSceneData : AbstractUserInterfaceStateSceneData<TUi>
{
    /// <summary>Null for a state that was authored without a screen.</summary>
    protected readonly TUi mainUI;

    protected AbstractUserInterfaceStateInstance()
    {
        var screen = SceneData?.MainUi;
        mainUI = screen!;
        screen?.Open();
    }

    /// <summary>Whether the exit waits until the screen has finished closing.</summary>
    protected virtual bool WaitingForUiWhenExiting => false;

    public IObservable<Unit> DestroyObservable() => Observable.Create<Unit>(observer =>
    {
        mainUI?.Close();
        if (!WaitingForUiWhenExiting || mainUI?.IsClosed(false) != false)
        {
            observer.OnCompleted();
            return () => { };
        }

        mainUI.TurningClosed += observer.OnCompleted;
        return () => mainUI.TurningClosed -= observer.OnCompleted;
    });

    /// <summary>Called on exit, and may run twice. States undo their subscriptions with <c>AtExit</c> beside each one.</summary>
    public void Dispose()
    {
    }
}
