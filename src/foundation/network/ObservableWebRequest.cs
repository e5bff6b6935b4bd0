using System.Collections;
using Stage;
using Stage.Streams;
using Fields = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Reactive.WebRequests;

/// <summary>
/// Web requests as cold streams that give one result on the main thread, or fail with <see cref="WebRequestErrorException"/>.
/// Disposal cancels. The forms that take a request suit one subscription, since a request is sent only once.
/// </summary>
public static class ObservableWebRequest
{
    private delegate IEnumerator Fetcher<T>(
        WebRequest request, Fields? headers, IObserver<T> observer, IProgress<float>? progress, CancellationToken cancellation);

    public static IObservable<string> ToObservable(this WebRequest request, IProgress<float>? progress = null) =>
        Run<string>(FetchText, () => request, null, progress);

    public static IObservable<byte[]> ToBytesObservable(this WebRequest request, IProgress<float>? progress = null) =>
        Run<byte[]>(FetchBytes, () => request, null, progress);

    public static IObservable<WebRequest> ToRequestObservable(this WebRequest request, IProgress<float>? progress = null) =>
        Run<WebRequest>(FetchRequest, () => request, null, progress);

    public static IObservable<string> Get(string url, Fields? headers = null, IProgress<float>? progress = null) =>
        Run<string>(FetchText, () => WebRequest.Get(url), headers, progress);

    public static IObservable<byte[]> GetAndGetBytes(string url, Fields? headers = null, IProgress<float>? progress = null) =>
        Run<byte[]>(FetchBytes, () => WebRequest.Get(url), headers, progress);

    public static IObservable<WebRequest> GetRequest(string url, Fields? headers = null, IProgress<float>? progress = null) =>
        Run<WebRequest>(FetchRequest, () => WebRequest.Get(url), headers, progress);

    public static IObservable<string> Post(
        string url, Fields postData, Fields? headers = null, IProgress<float>? progress = null) =>
        Run<string>(FetchText, () => WebRequest.Post(url, postData), headers, progress);

    public static IObservable<byte[]> PostAndGetBytes(string url, Fields postData, IProgress<float>? progress = null) =>
        PostAndGetBytes(url, postData, null, progress);

    public static IObservable<byte[]> PostAndGetBytes(
        string url, Fields postData, Fields? headers, IProgress<float>? progress = null) =>
        Run<byte[]>(FetchBytes, () => WebRequest.Post(url, postData), headers, progress);

    public static IObservable<WebRequest> PostRequest(string url, Fields postData, IProgress<float>? progress = null) =>
        PostRequest(url, postData, null, progress);

    public static IObservable<WebRequest> PostRequest(
        string url, Fields postData, Fields? headers, IProgress<float>? progress = null) =>
        Run<WebRequest>(FetchRequest, () => WebRequest.Post(url, postData), headers, progress);

    public static IEnumerator FetchText(
        WebRequest request, Fields? headers, IObserver<string> observer, IProgress<float>? progress,
        CancellationToken cancellation) =>
        FetchResult(request, headers, observer, progress, cancellation, () => request.Text);

    public static IEnumerator FetchBytes(
        WebRequest request, Fields? headers, IObserver<byte[]> observer, IProgress<float>? progress,
        CancellationToken cancellation) =>
        FetchResult(request, headers, observer, progress, cancellation, () => request.Data);

    public static IEnumerator FetchRequest(
        WebRequest request, Fields? headers, IObserver<WebRequest> observer, IProgress<float>? progress,
        CancellationToken cancellation) =>
        FetchResult(request, headers, observer, progress, cancellation, () => request);

    /// <summary>Emits the scene bundle that <paramref name="decode"/> makes of the body.</summary>
    public static IEnumerator FetchAssetBundle<TBundle>(
        WebRequest request, Fields? headers, IObserver<TBundle> observer, IProgress<float>? progress,
        CancellationToken cancellation, Func<byte[], TBundle> decode) =>
        FetchResult(request, headers, observer, progress, cancellation, () => decode(request.Data));

    /// <summary>Sends and waits. It emits nothing, except the error of a progress sink that throws.</summary>
    public static IEnumerator Fetch<T>(
        WebRequest request, Fields? headers, IObserver<T> observer, IProgress<float>? progress, CancellationToken cancellation)
    {
        foreach (var (name, value) in headers ?? Enumerable.Empty<KeyValuePair<string, string>>())
            request.SetRequestHeader(name, value);

        request.Send();
        while (!cancellation.IsCancellationRequested && TryReport() && !request.IsDone)
            yield return null;

        bool TryReport()
        {
            try
            {
                progress?.Report(request.Progress);
                return true;
            }
            catch (Exception error)
            {
                observer.OnError(error);
                return false;
            }
        }
    }

    private static IEnumerator FetchResult<T>(
        WebRequest request, Fields? headers, IObserver<T> observer, IProgress<float>? progress, CancellationToken cancellation,
        Func<T> result)
    {
        using (request)
        {
            // Stepped here, not yielded, so that an exception in it passes through the using block.
            var fetch = Fetch(request, headers, observer, progress, cancellation);
            while (fetch.MoveNext())
                yield return null;

            if (cancellation.IsCancellationRequested || !request.IsDone)
                yield break;

            if (string.IsNullOrEmpty(request.Error))
            {
                observer.OnNext(result());
                observer.OnCompleted();
            }
            else
            {
                observer.OnError(new WebRequestErrorException(request));
            }
        }
    }

    private static IObservable<T> Run<T>(
        Fetcher<T> fetch, Func<WebRequest> request, Fields? headers, IProgress<float>? progress) =>
        RoutineStream.From<T>((observer, cancellation) => fetch(request(), headers, observer, progress, cancellation));
}
