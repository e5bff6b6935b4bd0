using System.Collections;
using Stage;

namespace Orvelle.Common;

/// <summary>
/// One queue of routines for code that is no component. A routine is known by its enumerator, and starts on the next frame.
/// After a first use on the main thread, any thread may call <see cref="Add"/> and <see cref="IsFinished"/>.
/// </summary>
public static class Routines
{
    private static readonly List<IEnumerator> queuedRoutines = [];

    // Each running routine, with the wrapper that takes it out again.
    private static readonly Dictionary<IEnumerator, IEnumerator> runningRoutines = new(ReferenceEqualityComparer.Instance);

    private static RoutinesMB? routinesBehaviour;

    static Routines() => ProcessState.OnReset(() =>
    {
        queuedRoutines.Clear();
        runningRoutines.Clear();
        routinesBehaviour = null;
    });

    public static RoutinesMB RoutinesBehaviour =>
        routinesBehaviour = routinesBehaviour.Ref() ?? RoutinesMB.Instance.Ref() ?? CreateRunner();

    public static void Add(IEnumerator routine)
    {
        lock (RoutinesBehaviour.lockObject)
        {
            if (IsFinished(routine))
                queuedRoutines.Add(routine);
            else
                Log.Error("Routines: the same routine was added twice.");
        }
    }

    /// <summary>True for a routine that has ended, was stopped or was never added.</summary>
    public static bool IsFinished(IEnumerator routine)
    {
        lock (RoutinesBehaviour.lockObject)
            return !queuedRoutines.Contains(routine) && !runningRoutines.ContainsKey(routine);
    }

    public static void Stop(IEnumerator routine)
    {
        lock (RoutinesBehaviour.lockObject)
        {
            queuedRoutines.Remove(routine);
            if (runningRoutines.Remove(routine, out var wrapper))
                RoutinesBehaviour.StopRoutine(wrapper);
            RoutinesBehaviour.StopRoutine(routine);
        }
    }

    /// <returns>A handle that another routine can yield to wait for the end.</returns>
    public static Routine AddAndWait(IEnumerator routine)
    {
        Add(routine);
        return RoutinesBehaviour.StartRoutine(Wait(routine));
    }

    public static IEnumerator Wait(IEnumerator routine) => Routine.Until(() => IsFinished(routine));

    public static void Update()
    {
        lock (RoutinesBehaviour.lockObject)
        {
            foreach (var routine in queuedRoutines.ToArray())
            {
                // The first step of an earlier routine may have stopped this one.
                if (queuedRoutines.Remove(routine))
                    RoutinesBehaviour.StartRoutine(runningRoutines[routine] = CallAndRemoveRoutine(routine));
            }
        }
    }

    private static IEnumerator CallAndRemoveRoutine(IEnumerator routine)
    {
        yield return RoutinesBehaviour.StartRoutine(routine);
        lock (RoutinesBehaviour.lockObject)
        {
            if (!runningRoutines.Remove(routine))
                Log.Error("Routines: the routine to remove was not found.");
        }
    }

    private static RoutinesMB CreateRunner()
    {
        var host = new SceneObject("Routines");
        Scenes.KeepAcrossLoads(host);
        return host.AddComponent<RoutinesMB>();
    }
}
