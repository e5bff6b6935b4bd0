using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Orvelle.UiBinding;

/// <summary>The events of one kind, with a subject that is made when it is first asked for.</summary>
internal sealed class ChangeStream<T>
{
    private Subject<T>? subject;

    public bool IsObserved => subject is not null;

    public IObservable<T> Observe(bool isDisposed) => isDisposed ? Observable.Empty<T>() : subject ??= new Subject<T>();

    public void Publish(T change) => subject?.OnNext(change);

    public void Release()
    {
        using var ending = subject;
        subject = null;
        ending?.OnCompleted();
    }
}
