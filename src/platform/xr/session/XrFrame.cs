using System.Reactive.Disposables;

namespace Stage.Xr;

/// <summary>
/// The framework's work at the head of the before-render phase: after everything that moves the phone, and before the
/// application reads the camera. Pose and picture therefore always belong to the same frame.
/// </summary>
internal static class XrFrame
{
    private static readonly Action?[] steps = new Action?[2];

    static XrFrame()
    {
        FrameLoop.Register(FramePhase.BeforeRender, RaiseSteps, order: -100);
        ProcessState.OnReset(() => Array.Clear(steps));
    }

    public enum Step
    {
        Poses,
        Pictures,
    }

    public static IDisposable Subscribe(Step step, Action action)
    {
        steps[(int)step] += action;
        return Disposable.Create(() => steps[(int)step] -= action);
    }

    // A loop, since handing the method group to Array.ForEach would make a new delegate in every frame.
    private static void RaiseSteps()
    {
        foreach (var step in steps)
            Guard.Raise(step);
    }
}
