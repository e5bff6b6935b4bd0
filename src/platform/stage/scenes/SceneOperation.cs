/*
 * Wraps work in a task that first waits a frame; awaiting and polling both read that one task.
 */
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>A load or unload that starts on the next frame. Await it, or poll it.</summary>
public sealed class SceneOperation : IAsyncOperation
{
    internal SceneOperation(Scene scene, Func<Task> work)
    {
        Scene = scene;
        Completion = RunFromNextFrame(work);
    }

    internal SceneOperation(Scene scene, Action work) : this(scene, () =>
    {
        work();
        return Task.CompletedTask;
    })
    {
    }

    public Scene Scene { get; }

    public Task Completion { get; }

    /// <summary>
    /// True after a failure too; awaiting then throws what the work threw.
    /// </summary>
    public bool IsDone => Completion.IsCompleted;

    public float Progress => IsDone ? 1 : 0;

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    private static async Task RunFromNextFrame(Func<Task> work)
    {
        // The wait lets the constructor return before the work begins.
        await Wait.NextFrame();
        await work();
    }
}
