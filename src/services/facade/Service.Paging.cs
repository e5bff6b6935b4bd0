using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Stage;
using Stage.Streams;

namespace Services;

// The forms for collections. They ask for pages 1, 2 and so on, one at a time, until one is empty: given an operation that
// takes no page, they never end.
public sealed partial class Service
{
    /// <summary>
    /// The items of all pages, on the main thread. An error arrives inside an <see cref="AggregateException"/>. Disposing the
    /// subscription stops the paging.
    /// </summary>
    public IObservable<T> CollectRx<T>(Func<int?, Task<List<T>>> pageCall, IProgress<float>? progress = null) =>
        Pages(pageCall, progress).ObserveOnMainThread();

    /// <summary>
    /// As <see cref="CollectRx{T}(Func{int?, Task{List{T}}}, IProgress{float}?)"/>, each item read by <paramref name="read"/> on
    /// the worker that fetched its page, so that the reading holds no frame. What it throws arrives as it is, not aggregated.
    /// </summary>
    public IObservable<TResult> CollectRx<T, TResult>(
        Func<int?, Task<List<T>>> pageCall, Func<T, TResult> read, IProgress<float>? progress = null) =>
        CollectOnWorkersRx(pageCall, read, progress).ObserveOnMainThread();

    /// <summary>
    /// As <see cref="CollectRx{T, TResult}(Func{int?, Task{List{T}}}, Func{T, TResult}, IProgress{float}?)"/>, delivered on the
    /// workers that fetch the pages, one at a time and in order, for a caller that has more to do with the items off the main
    /// thread before it observes the outcome there.
    /// </summary>
    public IObservable<TResult> CollectOnWorkersRx<T, TResult>(
        Func<int?, Task<List<T>>> pageCall, Func<T, TResult> read, IProgress<float>? progress = null) =>
        Pages(pageCall, progress).Select(read);

    /// <summary>
    /// The number of items of all pages, counted up to <paramref name="limit"/>, on the main thread: once the count reaches
    /// it, no further page is asked for.
    /// </summary>
    public IObservable<int> CountRx<T>(Func<int?, Task<List<T>>> pageCall, int limit) =>
        Observable.FromAsync(async disposed =>
            {
                var asker = Asked();
                int count = 0;
                for (var page = 1; count < limit; page++)
                {
                    var items = ItemsOf(await _CallRx(() => pageCall(page), null, asker).ToTask(disposed).ConfigureAwait(false));
                    if (items.Count == 0)
                        break;
                    count += items.Count;
                }

                return Math.Min(count, limit);
            })
            .ObserveOnMainThread();

    /// <summary>The items of one list that is not paged, on the main thread.</summary>
    public IObservable<T> CollectRx<T>(Func<Task<List<T>>> call, IProgress<float>? progress = null) =>
        CallRx(call, progress).SelectMany(ItemsOf);

    /// <summary>
    /// As <see cref="CollectRx{T}(Func{Task{List{T}}}, IProgress{float}?)"/>, delivered on the worker that ran the call, for a
    /// caller that has more to do with the items off the main thread before it observes the outcome there.
    /// </summary>
    public IObservable<T> CollectOnWorkersRx<T>(Func<Task<List<T>>> call) => _CallRx(call, null).SelectMany(ItemsOf);

    /// <summary>The items of all pages. Errors keep the client's text.</summary>
    public async Task<List<T>> CollectAllAsync<T>(
        Func<int?, Task<List<T>>> pageCall, IProgress<float>? progress = null, CancellationToken cancellation = default)
    {
        var asker = Asked();
        progress?.Report(0);
        var all = new List<T>();
        for (var page = 1; ; page++)
        {
            cancellation.ThrowIfCancellationRequested();
            var items = ItemsOf(await CallAsync(asker, () => pageCall(page), null, default).ConfigureAwait(false));
            progress?.Report(ShareAfter(page));
            all.AddRange(items);
            Log.Info($"Page {page}: {all.Count} items");
            if (items.Count == 0)
                break;
        }

        progress?.Report(1);
        return all;
    }

    /// <summary>
    /// Fetches each page when the iteration reaches it, in the name of whoever is signed in when it starts. Blocks, so keep it
    /// off the main thread.
    /// </summary>
    public IEnumerable<T> Collect<T>(Func<int?, List<T>> pageCall) => Collect(null, pageCall);

    /// <summary>Runs <paramref name="collector"/> over <see cref="Collect{T}"/> on the thread pool.</summary>
    public Task<TResult> CollectAsync<T, TResult>(
        Func<int?, List<T>> pageCall, Func<IEnumerable<T>, TResult> collector, CancellationToken cancellation = default)
    {
        var asker = Asked();
        return Task.Run(() => collector(Collect(asker, pageCall)), cancellation);
    }

    private IObservable<T> Pages<T>(Func<int?, Task<List<T>>> pageCall, IProgress<float>? progress) =>
        Observable.Create<T>((observer, disposed) =>
            {
                var asker = Asked();
                return Task.Run(() => PushPages(asker, pageCall, progress, observer, disposed), disposed);
            })
            .Catch((Exception error) => Observable.Throw<T>(new AggregateException(error)));

    // The number of pages is unknown, so the fraction only approaches 1.
    private static float ShareAfter(int page) => page / (page + 1f);

    private static List<T> ItemsOf<T>(List<T>? answer) => answer ?? throw new InvalidDataException("The answer holds no list.");

    // A null asker is whoever is signed in when the iteration starts.
    private IEnumerable<T> Collect<T>(Asker? asker, Func<int?, List<T>> pageCall)
    {
        asker ??= Asked();
        for (var page = 1; ItemsOf(Call(asker, () => pageCall(page))) is { Count: > 0 } items; page++)
        {
            foreach (var item in items)
                yield return item;
        }
    }

    private async Task PushPages<T>(
        Asker asker, Func<int?, Task<List<T>>> pageCall, IProgress<float>? progress, IObserver<T> observer,
        CancellationToken disposed)
    {
        progress?.Report(0);
        for (var page = 1; ; page++)
        {
            var items = ItemsOf(await _CallRx(() => pageCall(page), null, asker).ToTask(disposed).ConfigureAwait(false));
            disposed.ThrowIfCancellationRequested();
            progress?.Report(ShareAfter(page));
            items.ForEach(observer.OnNext);
            if (items.Count == 0)
                break;
        }

        progress?.Report(1);
    }
}
