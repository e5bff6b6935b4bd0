using System.Collections;
using System.Reactive;

namespace Orvelle.States;

// A state's destroy hooks start together when it exits. Its Dispose and the rest of the change wait for all of them.

public interface IDestroyableRoutine
{
    IEnumerator DestroyRoutine();
}

public interface IDestroyableMicroRoutine
{
    IEnumerator DestroyMicroRoutine();
}

public interface IDestroyableTask
{
    Task DestroyAsync();
}

public interface IDestroyableObservable
{
    /// <summary>Only the end of the stream matters.</summary>
    IObservable<Unit> DestroyObservable();
}
