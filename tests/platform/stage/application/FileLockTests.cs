using System.Net.Sockets;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using System.Reactive.Threading.Tasks;

namespace Stage.Tests;

public class FileLockTests
{
    /// <summary>
    /// The subscriber leaves while the body's work is under way: the work runs on and keeps the lock, so that the next holder
    /// starts only once it has ended; a subscriber that leaves while it waits never starts its body.
    /// </summary>
    [Fact]
    public void Work_whose_subscriber_left_keeps_the_lock_until_it_ends()
    {
        using var stage = new StageDriver();
        var path = Path.Combine(stage.StoragePath, "work.lock");
        var work = new Subject<int>();
        var started = new TaskCompletionSource();
        var heard = new List<int>();
        var left = FileLock.WhileHeldRx(path, TimeSpan.FromMinutes(1), () =>
        {
            started.SetResult();
            return work;
        }).Subscribe(heard.Add);
        stage.Await(started.Task);

        left.Dispose();
        work.OnNext(1);
        Assert.Null(FileLock.TryTake(path));
        bool waiterRan = false;
        var waiter = FileLock.WhileHeldRx(path, TimeSpan.FromMinutes(1), () =>
        {
            waiterRan = true;
            return Observable.Return(0);
        }).Subscribe();
        var next = FileLock.WhileHeldRx(path, TimeSpan.FromMinutes(1), () => Observable.Return(2)).ToTask();
        waiter.Dispose();
        Assert.False(next.IsCompleted);

        work.OnCompleted();
        Assert.Equal(2, stage.Await(next));
        Assert.Empty(heard);
        Assert.False(waiterRan);
        Assert.Contains(stage.Entries, entry => entry.Message.Contains("work.lock is let go"));
    }

    /// <summary>
    /// A lock file that is there but that the system will not open, as on a disk that has turned read-only, is the disk's
    /// refusal and not another holder: it is not waited for, and work that may run without the lock runs at once.
    /// </summary>
    [Fact]
    public void A_lock_file_that_the_system_will_not_open_is_refused_and_not_waited_for()
    {
        using var stage = new StageDriver();
        var path = Path.Combine(stage.StoragePath, "send.lock");

        // A socket in the file's place: it exists, and opening it fails as a read-only disk's existing file does.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));

        var refused = Assert.ThrowsAny<IOException>(() => FileLock.Hold(path, TimeSpan.FromSeconds(10)));
        Assert.DoesNotContain("held by another process", refused.Message);
        Assert.Equal(1, stage.Await(
            FileLock.WhileHeldRx(path, TimeSpan.FromSeconds(10), () => Observable.Return(1), unlockedWhenRefused: true).ToTask()));
        Assert.DoesNotContain(stage.Entries, entry => entry.Message.StartsWith(FileLock.WaitingFor));
    }
}
