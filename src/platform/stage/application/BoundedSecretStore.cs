using System.Runtime.ExceptionServices;

namespace Stage;

/// <summary>
/// Hands a store's calls, one after the other, to a background thread, and waits for each at most a deadline from the moment
/// it starts: a keyring that waits for a prompt that cannot show holds its caller that long, and no longer, and a call that waits
/// in the queue behind a slow one is not charged for that wait. Past the deadline the store counts as unusable for the rest of
/// the run: the call gives nothing, later calls return at once, and a secret that the late call stores after all is removed
/// again, so that the store never holds what its caller believes it does not.
/// </summary>
/// <remarks>A call still blocks its own thread up to the deadline: keep it off the main thread.</remarks>
public sealed class BoundedSecretStore(ISecretStore store, TimeSpan deadline) : ISecretStore
{
    /// <summary>
    /// Long enough for a person to read the keyring's unlock prompt and type a password: no frame and no quit waits on a call.
    /// </summary>
    public static readonly TimeSpan DefaultDeadline = TimeSpan.FromMinutes(1);

    private readonly Queue<Action> work = new();
    private readonly CancellationTokenSource givenUp = new();
    private bool isDraining;

    public BoundedSecretStore(ISecretStore store) : this(store, DefaultDeadline)
    {
    }

    public bool CanKeep => !givenUp.IsCancellationRequested && store.CanKeep;

    /// <summary>Whether a call has run past the deadline: the store may work, but is not used again in this run.</summary>
    public bool HasRunOutOfTime => givenUp.IsCancellationRequested;

    public string? Get(string key) => Run(() => store.Get(key), undoLate: null);

    public bool Put(string key, string secret) => Run(() => store.Put(key, secret), undoLate: kept =>
    {
        if (!kept)
            return;

        store.Remove(key);
        Log.Info("The system's keyring has kept a secret after its deadline; it is removed again");
    });

    public void Remove(string key) => Run(() =>
    {
        store.Remove(key);
        return true;
    }, undoLate: null);

    /// <summary>Tries the store once, off the caller's thread, so that the login form can say early that logins are not kept.</summary>
    public BoundedSecretStore Probe()
    {
        _ = Task.Run(() => Get("probe"));
        return this;
    }

    private T? Run<T>(Func<T> operation, Action<T>? undoLate)
    {
        if (givenUp.IsCancellationRequested)
            return default;

        var call = new Call<T>(operation, undoLate);
        Enqueue(call.Run);

        // Unbounded: the call ahead of it is bounded, and gives the store up when it runs out.
        WaitHandle.WaitAny([call.Started.WaitHandle, givenUp.Token.WaitHandle]);
        if (WaitHandle.WaitAny([call.Done.WaitHandle, givenUp.Token.WaitHandle], deadline) != 0 && call.Abandon())
            GiveUp();

        return call.Result();
    }

    private void GiveUp()
    {
        lock (givenUp)
        {
            if (givenUp.IsCancellationRequested)
                return;

            givenUp.Cancel();
        }

        // One warning for one failure: the late call's own failure is not reported again.
        Guard.Run(store.GiveUp);
        Log.Warning($"The system's keyring has not answered within {deadline.TotalSeconds:0.#} s, so logins are not remembered");
    }

    private void Enqueue(Action run)
    {
        lock (work)
        {
            work.Enqueue(run);
            if (isDraining)
                return;

            isDraining = true;
        }

        // A background thread: a native call that never returns must not keep the process alive when it quits.
        new Thread(Drain) { IsBackground = true, Name = "Secret store" }.Start();
    }

    private void Drain()
    {
        while (true)
        {
            Action next;
            lock (work)
            {
                if (!work.TryDequeue(out next!))
                {
                    isDraining = false;
                    return;
                }
            }

            next();
        }
    }

    /// <summary>One call, which either its caller or the late undo takes the outcome of, never both.</summary>
    private sealed class Call<T>(Func<T> operation, Action<T>? undoLate)
    {
        private readonly Lock gate = new();
        private T? value;
        private ExceptionDispatchInfo? failure;
        private bool isAbandoned;

        public ManualResetEventSlim Started { get; } = new();

        public ManualResetEventSlim Done { get; } = new();

        public void Run()
        {
            lock (gate)
            {
                // Its caller has stopped waiting before it began: nobody expects it any more.
                if (isAbandoned)
                    return;

                Started.Set();
            }

            T outcome;
            try
            {
                outcome = operation();
            }
            catch (Exception error)
            {
                lock (gate)
                    failure = ExceptionDispatchInfo.Capture(error);
                Done.Set();
                return;
            }

            lock (gate)
            {
                if (!isAbandoned)
                {
                    value = outcome;
                    Done.Set();
                    return;
                }
            }

            Guard.Run(() => undoLate?.Invoke(outcome));
        }

        /// <returns>False when the outcome had come all the same, and is the caller's.</returns>
        public bool Abandon()
        {
            lock (gate)
            {
                isAbandoned = !Done.IsSet;
                return isAbandoned;
            }
        }

        public T? Result()
        {
            lock (gate)
            {
                failure?.Throw();
                return isAbandoned ? default : value;
            }
        }
    }
}
