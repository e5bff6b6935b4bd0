using System.Reactive.Subjects;

/// <summary>
/// The root of a tree of steps, as a stream of the overall fraction. New subscribers get the latest one at once.
/// </summary>
public class ProgressNotifier : SequentialProgressGroup, IObservable<float>, IDisposable
{
    private readonly BehaviorSubject<float> progressSubject;
    private readonly BehaviorSubject<SequentialProgressGroup?> groupSubject;

    public ProgressNotifier(object? label = null) : this(new(0), new(null)) => WithLabel(label);

    // A transfer may still report after its screen has closed and disposed the notifier.
    private ProgressNotifier(BehaviorSubject<float> progress, BehaviorSubject<SequentialProgressGroup?> groups)
        : base(fraction => Push(progress, fraction), group => Push(groups, group))
    {
        progressSubject = progress;
        groupSubject = groups;
    }

    /// <summary>The step that reported last; null before the first report.</summary>
    public IObservable<SequentialProgressGroup?> Groups => groupSubject;

    public virtual IDisposable Subscribe(IObserver<float> observer) => progressSubject.Subscribe(observer);

    public virtual void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        progressSubject.Dispose();
        groupSubject.Dispose();
    }

    private static void Push<T>(BehaviorSubject<T> subject, T value)
    {
        if (!subject.IsDisposed)
            subject.OnNext(value);
    }
}
