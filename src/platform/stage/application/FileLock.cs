using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Stage;

/// <summary>
/// A lock shared with other processes: a file held open with no sharing, which the system lets go when the process ends,
/// however it ends. The file stays in place, since one deleted while another process waits for it would lock nothing.
/// </summary>
public static class FileLock
{
    /// <summary>Begins the line logged when a wait for the lock begins; the file's name follows.</summary>
    public const string WaitingFor = "Waiting for";

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(20);

    // What the system says of a file that another holder has locked: EWOULDBLOCK on Linux and on macOS, and a sharing or a
    // lock violation on Windows. Any other failure, as a read-only disk's for a lock file that is there, is a refusal.
    private static readonly int[] HeldCodes = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    /// <summary>The lock, or null when another holder has it. Makes the folder when it is missing.</summary>
    /// <exception cref="UnauthorizedAccessException">The file cannot be made or opened at all.</exception>
    /// <exception cref="IOException">The same, as on a read-only or full disk.</exception>
    public static FileStream? TryTake(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (HeldCodes.Contains(error.HResult))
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
        for (bool first = true; ; first = false)
        {
            leave.ThrowIfCancellationRequested();
            if (TryTake(path) is { } taken)
                return taken;
            if (first)
                Log.Info($"{WaitingFor} {Path.GetFileName(path)}, which another holder has");
            if (DateTime.UtcNow >= due)
                throw new HeldLockException($"{Path.GetFileName(path)} is held by another process");
            leave.WaitHandle.WaitOne(Pause);
        }
    }

    /// <summary>
    /// Waits for the lock on the thread pool, then runs <paramref name="body"/> while it holds it, and lets it go once the body
    /// ends or fails. Dropping the subscription while it waits stops the wait. Once the body has started, dropping it only stops
    /// what the subscriber hears: the body runs on to its end, holding the lock, so that the next holder never overtakes work
    /// that is under way, such as a request on the wire whose answer nobody awaits any more.
    /// </summary>
    /// <param name="unlockedWhenRefused">Where the disk refuses the lock's file (a full disk, a folder in its way), the body runs
    /// without the lock, which is warned of once, rather than failing: for work whose loss is worse than its running twice.</param>
    /// <remarks>The body is subscribed on a pool thread.</remarks>
    public static IObservable<T> WhileHeldRx<T>(
        string path, TimeSpan patience, Func<IObservable<T>> body, bool unlockedWhenRefused = false) =>
        Observable.Create<T>(observer =>
        {
            var leave = new CancellationTokenSource();
            _ = Task.Run(() =>
            {
                FileStream? taken;
                try
                {
                    taken = Hold(path, patience, leave.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                catch (Exception error) when (unlockedWhenRefused && error is not HeldLockException && UnkeptFiles.IsWriteFailure(error))
                {
                    UnkeptFiles.Warn("The locks that keep two processes from doing the same work are", error);
                    taken = null;
                }
                catch (Exception error)
                {
                    observer.OnError(error);
                    return;
                }

                // Taken as the subscriber left: nothing has started yet, so nothing needs the lock.
                if (leave.IsCancellationRequested)
                {
                    taken?.Dispose();
                    return;
                }

                // Never disposed from outside: a subscriber that leaves stops hearing it (the observer detaches), not the body.
                // The lock goes before the end is told, since hearing it may lead straight to the next holder.
                Observable.Defer(body).Subscribe(
                    observer.OnNext,
                    error =>
                    {
                        if (LetGo(taken, leave.IsCancellationRequested))
                            Log.Warning($"Work that nobody waited for any more under {Path.GetFileName(path)} failed: {error.Message}");
                        observer.OnError(error);
                    },
                    () =>
                    {
                        LetGo(taken, leave.IsCancellationRequested);
                        observer.OnCompleted();
                    });
            });
            return Disposable.Create(leave.Cancel);
        });

    /// <returns>Whether the subscriber had left.</returns>
    private static bool LetGo(FileStream? taken, bool wasLeft)
    {
        taken?.Dispose();
        if (wasLeft && taken is not null)
            Log.Info($"{Path.GetFileName(taken.Name)} is let go: the work that its subscriber left has ended");
        return wasLeft;
    }

    /// <summary>Another holder kept the lock all the time waited, as distinct from a disk that refused its file.</summary>
    private sealed class HeldLockException(string message) : IOException(message);
}
