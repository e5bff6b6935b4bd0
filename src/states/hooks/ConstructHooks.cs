using System.Collections;
using System.Reactive;

namespace Orvelle.States;

// A state's construct hooks start together after its constructor. Its children and its per-frame hooks wait for all of them.

public interface IConstructableRoutine
{
    IEnumerator ConstructRoutine();
}

public interface IConstructableMicroRoutine
{
    IEnumerator ConstructMicroRoutine();
}

public interface IConstructableObservable
{
    /// <summary>Only the end of the stream matters.</summary>
    IObservable<Unit> ConstructObservable();
}

public interface IConstructableTask
{
    Task ConstructAsync();
}

/// <summary>After a failure the instance is disposed, and its constructor and construct hooks run again on the same object.</summary>
public interface IRetryable
{
    int RetryCount { get; }

    TimeSpan RetryDelay { get; }
}
