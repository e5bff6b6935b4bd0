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
        FrameLoop.Register(FramePhase.BeforeRender, () => Array.ForEach(steps, Guard.Raise), order: -1);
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
}
