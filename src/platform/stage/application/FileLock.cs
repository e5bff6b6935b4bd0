using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Stage;

/// <summary>
/// A lock shared with other processes: a file held open with no sharing, which the system lets go when the process ends,
/// however it ends. The file stays in place, since one deleted while another process waits for it would lock nothing.
/// </summary>
public static class FileLock
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    /// <summary>The lock, or null when another holder has it. Makes the folder when it is missing.</summary>
    /// <exception cref="UnauthorizedAccessException">The file cannot be made or opened at all.</exception>
    public static FileStream? TryTake(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    /// <summary>Waits for the lock up to <paramref name="patience"/>. Blocks, so keep it off the main thread.</summary>
    /// <exception cref="IOException">Another holder kept it all that time, or the file cannot be opened.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="leave"/> was cancelled first.</exception>
    public static FileStream Hold(string path, TimeSpan patience, CancellationToken leave = default)
    {
        var due = DateTime.UtcNow + patience;
        while (true)
        {
            leave.ThrowIfCancellationRequested();
            if (TryTake(path) is { } taken)
                return taken;
            if (DateTime.UtcNow >= due)
                throw new IOException($"{Path.GetFileName(path)} is held by another process");
            leave.WaitHandle.WaitOne(Pause);
        }
    }

    /// <summary>
    /// Waits for the lock on the thread pool, then runs <paramref name="body"/> while it holds it: the lock is let go once the
    /// body ends, fails or is dropped. Dropping the subscription while it waits stops the wait.
    /// </summary>
    /// <remarks>The body is subscribed on a pool thread.</remarks>
    public static IObservable<T> WhileHeldRx<T>(string path, TimeSpan patience, Func<IObservable<T>> body) =>
        Observable.Create<T>(observer =>
        {
            var leave = new CancellationTokenSource();
            var held = new SingleAssignmentDisposable();
            var running = new SingleAssignmentDisposable();
            _ = Task.Run(() =>
            {
                FileStream taken;
                try
                {
                    taken = Hold(path, patience, leave.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                catch (Exception error)
                {
                    observer.OnError(error);
                    return;
                }

                // Taken as the subscription was dropped: assigning it to what is disposed already lets it go at once.
                held.Disposable = taken;
                if (!held.IsDisposed)
                    running.Disposable = Observable.Defer(body).Finally(held.Dispose).Subscribe(observer);
            });
            return new CompositeDisposable(Disposable.Create(leave.Cancel), running, held);
        });
}
