using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>A load or unload that runs on the next frame. Await it, or poll it.</summary>
public sealed class SceneOperation : IAsyncOperation
{
    internal SceneOperation(Scene scene, Action work)
    {
        Scene = scene;
        Completion = RunOnNextFrame(work);
    }

    public Scene Scene { get; }

    public Task Completion { get; }

    public bool IsDone => Completion.IsCompleted;

    public float Progress => IsDone ? 1 : 0;

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    private static async Task RunOnNextFrame(Action work)
    {
        await Wait.NextFrame();
        work();
    }
}
