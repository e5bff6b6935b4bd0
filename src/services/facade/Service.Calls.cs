using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Agorion.Client;
using Stage;
using Stage.Streams;

namespace Services;

// The forms for one call. The call function runs again after a re-login, so an upload opens or rewinds its stream inside it.
public sealed partial class Service
{
    private const int PlainExceptionResult = unchecked((int)0x80131500);

    /// <summary>
    /// Runs the call on the thread pool at each subscription. Its one value, or its error with the text for users, arrives on the
    /// main thread. <paramref name="progress"/> hears of the upload and the download on worker threads.
    /// </summary>
    public IObservable<T> CallRx<T>(Func<Task<T>> call, IProgress<float>? progress = null) =>
        _CallRx(call, progress).ObserveOnMainThread();

    /// <inheritdoc cref="CallRx{T}"/>
    public IObservable<Unit> CallRx(Func<Task> call, IProgress<float>? progress = null) => CallRx(WithUnit(call), progress);

    /// <summary>Runs the call on the thread pool. Errors keep the client's text.</summary>
    public Task<T> CallAsync<T>(
        Func<Task<T>> call, IProgress<float>? progress = null, CancellationToken cancellation = default) =>
        CallAsync(Asked(), call, progress, cancellation);

    /// <inheritdoc cref="CallAsync{T}"/>
    public Task CallAsync(Func<Task> call, IProgress<float>? progress = null, CancellationToken cancellation = default) =>
        CallAsync(WithUnit(call), progress, cancellation);

    /// <summary>Blocks, so keep it off the main thread. Errors get the text for users.</summary>
    public T Call<T>(Func<T> call) => Call(Asked(), call);

    /// <inheritdoc cref="Call{T}"/>
    public void Call(Action call) => Call(() =>
    {
        call();
        return Unit.Default;
    });

    private async Task<T> CallAsync<T>(
        Asker asker, Func<Task<T>> call, IProgress<float>? progress, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        progress?.Report(0);
        T value;
        try
        {
            value = await Start(call, progress, asker.Token, cancellation).ConfigureAwait(false);
        }
        catch (ApiException error)
        {
            cancellation.ThrowIfCancellationRequested();
            progress?.Report(0.5f);
            Log.Exception(error);
            if (error is { ErrorCode: 401, HResult: not PlainExceptionResult })
                Log.Info(error.HResult.ToString("X8"));
            if (ReconnectAfter(error, asker) is not { } relogin)
                throw;

            var token = await relogin.ToTask().ConfigureAwait(false);
            cancellation.ThrowIfCancellationRequested();
            var secondHalf = progress is null ? null : new OrderedProgress(fraction => progress.Report((fraction + 1) * 0.5f));
            value = await Start(call, secondHalf, token, cancellation).ConfigureAwait(false);
        }

        cancellation.ThrowIfCancellationRequested();
        progress?.Report(1);
        return value;
    }

    private T Call<T>(Asker asker, Func<T> call)
    {
        try
        {
            try
            {
                return SentWith(asker.Token, call);
            }
            catch (ApiException error) when (ReconnectAfter(error, asker) is { } relogin)
            {
                return SentWith(relogin.Wait(), call);
            }
        }
        catch (ApiException error)
        {
            throw FormatException(error);
        }
    }

    private static Func<Task<Unit>> WithUnit(Func<Task> call) => async () =>
    {
        await call().ConfigureAwait(false);
        return Unit.Default;
    };

    /// <param name="token">The bearer that this attempt is sent with, in place of the session's current one; null for none.</param>
    private Task<T> Start<T>(
        Func<Task<T>> call, IProgress<float>? progress, string? token, CancellationToken cancellation = default)
    {
        return Task.Run(Send, cancellation);

        // The slot is filled at the last moment, because whichever request comes next takes it.
        Task<T> Send()
        {
            ApiClient.progress = progress;
            return SentWith(token, call);
        }
    }

    /// <summary>
    /// Runs <paramref name="send"/> so that the requests it starts carry <paramref name="token"/>, and none when it is null,
    /// whoever signs in meanwhile.
    /// </summary>
    private T SentWith<T>(string? token, Func<T> send)
    {
        var client = config.ApiClient.RestClient;
        var before = client.FlowAuthenticator;
        client.FlowAuthenticator = token is null ? NoAuthenticator.Instance : new BearerAuthenticator(token);
        try
        {
            return send();
        }
        finally
        {
            // The requests already started keep the token in the flow that they captured.
            client.FlowAuthenticator = before;
        }
    }

    /// <param name="asker">Null takes whoever asks at the subscription.</param>
    private IObservable<T> _CallRx<T>(Func<Task<T>> call, IProgress<float>? progress, Asker? asker = null) =>
        Observable.Defer(() =>
            {
                var asking = asker ?? Asked();
                return Observable.FromAsync(() => Start(call, progress, asking.Token)).Catch((ApiException error) =>
                    ReconnectAfter(error, asking)?.SelectMany(token => Start(call, progress, token))
                    ?? Observable.Throw<T>(error));
            })
            .Catch((ApiException error) => Observable.Throw<T>(FormatException(error)));

    /// <summary>
    /// The token to repeat a refused call with: that of a new login with the credential of the session that the call was sent
    /// in, which the asker then carries on its later calls. Null when a login cannot help, and when that session has ended,
    /// since the call was not the next person's.
    /// </summary>
    /// <remarks>A session that ends during the login fails the repeat with <paramref name="error"/>.</remarks>
    private IObservable<string>? ReconnectAfter(ApiException error, Asker asker)
    {
        var sentIn = asker.Session;
        if (error is not { ErrorCode: 401, HResult: PlainExceptionResult })
            return null;

        IObservable<string>? relogin;
        bool current;
        lock (loginGate)
            (relogin, current) = (rxRelogin, IsCurrent(sentIn));
        if (relogin is null)
            return null;
        if (!current)
        {
            Log.Info("A call refused after its session ended is not repeated");
            return null;
        }

        Log.Info("Reconnection");
        return relogin
            .Catch((Exception refusal) =>
            {
                if (IsRefusal(refusal))
                    DropRefused(relogin);

                return Observable.Throw<string>(refusal);
            })
            .Select(token => IsCurrent(sentIn) ? asker.Token = token : throw error);
    }

    private bool IsCurrent(object? sentIn) => sentIn is not null && sentIn == session;

    /// <summary>Whoever asks for a call, or for a whole collection, now.</summary>
    private Asker Asked()
    {
        lock (loginGate)
            return new(session, string.IsNullOrEmpty(bearerToken) ? null : bearerToken);
    }

    /// <summary>Drops a credential that the server no longer accepts, once, so that no later call sends it again.</summary>
    private void DropRefused(IObservable<string> relogin)
    {
        lock (loginGate)
        {
            // Calls refused together each see the refusal; a newer login is somebody else's, and stays.
            if (rxRelogin != relogin)
                return;

            rxRelogin = null;
            refused = relogin;
        }

        Log.Warning("The server refuses the session's credential: the session has ended");
        Guard.Raise(CredentialRefused);
    }

    /// <summary>
    /// The session signed in when a call or a collection is asked for, and its token, which each of its requests carries
    /// however late it leaves: a worker may send one after a sign-out and somebody else's sign-in, and it must not go in their
    /// name. Asked while nobody is signed in, its requests go with no token.
    /// </summary>
    private sealed class Asker(object? session, string? token)
    {
        public object? Session { get; } = session;

        /// <summary>The token of the session's own re-login once a call has been repeated, so that later pages carry it.</summary>
        public string? Token { get; set; } = token;
    }
}
