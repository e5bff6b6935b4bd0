/*
 * Starts tweens by id and tracks each Play call as a task until the last of its tweens has ended.
 * Play hooks a handler to each tween's Ended event; OnAnimationEnded takes that tween out of the
 * task, and the one that empties it goes through Stop, which removes the task and runs Ends.
 * Animations must first be given by the constructor, FillAnimations or SetAnimations, since
 * without them Play has nothing to start. The timing queries answer -1 for a task that is no
 * longer kept.
 */
using Stage;

namespace Orvelle.Animations.Tween;

/// <summary>Plays groups of animations, chosen by id, as tasks that run side by side.</summary>
public class TweenAnimationsPlayer
{
    protected AbstractTweenAnimation[]? animations;

    private readonly Dictionary<int, PlayerTask> tasks = [];
    private int currentTaskId = int.MinValue;

    public TweenAnimationsPlayer()
    {
    }

    public TweenAnimationsPlayer(SceneObject root) => FillAnimations(root);

    /// <summary>Takes the enabled animations at and below the root, on inactive objects too.</summary>
    public void FillAnimations(SceneObject root) => animations =
        [.. root.GetComponentsInChildren<AbstractTweenAnimation>(includeInactive: true).Where(animation => animation.EnabledSelf)];

    public void SetAnimations(AbstractTweenAnimation[]? animations) => this.animations = animations;

    /// <summary>
    /// Null while no animations are set, an empty array when none matches; Play treats both as
    /// nothing to start.
    /// </summary>
    public AbstractTweenAnimation[]? GetAnimations(int[] ids) => animations?.Where(animation => ids.Contains(animation.Id)).ToArray();

    /// <summary>-1 when no animation has one of the ids. Endless animations count as 0.</summary>
    public float GetTotalDuration(int[] ids) =>
        GetAnimations(ids) is [_, ..] found ? found.Max(animation => MathF.Max(0, animation.TotalDuration)) : -1;

    public float GetTaskElpasedTime(int taskId) => tasks.GetValueOrDefault(taskId)?.ElaspedTime ?? -1;

    public float GetTaskProgress(int taskId) => tasks.GetValueOrDefault(taskId)?.Progress ?? -1;

    public float GetTaskRemainingTime(int taskId) => tasks.GetValueOrDefault(taskId)?.RemainingTime ?? -1;

    public int? Play(int[]? ids, TweenPlayMode playMode, float durationScale, Action? Ends) =>
        Play(ids, null, playMode, durationScale, Ends);

    /// <returns>The task; none when there was nothing to play, and <paramref name="Ends"/> has then already run.</returns>
    public int? Play(int[]? ids, int[]? idsBackwards, TweenPlayMode playMode, float durationScale, Action? Ends)
    {
        // Ids start at int.MinValue + 1 and wrap round on overflow instead of throwing, so a
        // negative id is normal.
        int taskId = unchecked(++currentTaskId);
        var task = new PlayerTask { Ends = Ends };
        foreach (var animation in GetAnimations(ids ?? []) ?? [])
            Start(animation, backwards: false);
        foreach (var animation in GetAnimations(idsBackwards ?? []) ?? [])
            Start(animation, backwards: true);

        if (task.Animations.Count == 0)
        {
            Ends?.Invoke();
            return null;
        }

        tasks[taskId] = task;
        return taskId;

        void Start(AbstractTweenAnimation animation, bool backwards)
        {
            // Counts up from int.MinValue while the task is being filled, which keeps the entries
            // apart even when an animation is named in both lists and so starts twice.
            int id = int.MinValue + task.Animations.Count;
            var entry = task.Animations[id] = new PlayerTaskAnimation(id, animation, () => OnAnimationEnded(taskId, id));
            // The longest tween sets the length: totals of 1 and 2 at scale 0.5 give 1. An endless
            // one, with total -1, leaves it unchanged at such a scale.
            task.Duration = MathF.Max(task.Duration, animation.TotalDuration * durationScale);
            animation.Ended += entry.Delegate;
            animation.Play(backwards, playMode, durationScale);
        }
    }

    /// <param name="reset">Whether the animations that have not ended go back to their start values.</param>
    public void Stop(int taskId, bool sendEndsEvent, bool reset)
    {
        // The task is removed before anything else, so a repeated Stop does nothing and a task's
        // Ends runs at most once.
        if (!tasks.Remove(taskId, out var task))
            return;

        foreach (var (_, animation, handler) in task.Animations.Values)
        {
            animation.Ended -= handler;
            animation.Stop(sendEnded: false);
            // Place 0 of the authored range, also for a tween that was played backwards.
            if (reset)
                animation.SetTime(0);
        }

        if (sendEndsEvent)
            task.Ends?.Invoke();
    }

    private void OnAnimationEnded(int taskId, int id)
    {
        if (!tasks.TryGetValue(taskId, out var task) || !task.Animations.Remove(id, out var entry))
            return;

        entry.Animation.Ended -= entry.Delegate;
        // Stop finds no entries left here and only has to remove the task and run Ends.
        if (task.Animations.Count == 0)
            Stop(taskId, sendEndsEvent: true, reset: false);
    }

    private sealed class PlayerTask
    {
        private readonly float playTime = Time.Now;

        public Action? Ends { get; init; }

        /// <summary>Those that have not ended yet.</summary>
        public Dictionary<int, PlayerTaskAnimation> Animations { get; } = [];

        public float Duration { get; set; }

        public float ElaspedTime => Time.Now - playTime;

        public float Progress => ElaspedTime / Duration;

        public float RemainingTime => Duration - ElaspedTime;
    }

    private sealed record PlayerTaskAnimation(int Id, AbstractTweenAnimation Animation, Action Delegate);
}
