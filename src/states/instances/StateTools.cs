using System.Reactive;
using System.Reactive.Linq;
using Orvelle.Common;
using Orvelle.States.Private;
using Stage;

namespace Orvelle.States;

public static class StateTools
{
    public static IObservable<Unit> GetObservableFromConstructableInterfaces(AbstractBaseStateInstance instance) =>
        Step.ToObservable(ConstructSteps(instance));

    public static IObservable<Unit> GetObservableFromConstructableInterfaces(this IObservable<AbstractBaseStateInstance> instances) =>
        instances.SelectMany(GetObservableFromConstructableInterfaces);

    public static IObservable<Unit> GetObservableFromDestroyableInterfaces(AbstractBaseStateInstance instance) =>
        Step.ToObservable(DestroySteps(instance));

    public static IObservable<Unit> GetObservableFromDestroyableInterfaces(this IObservable<AbstractBaseStateInstance> instances) =>
        instances.SelectMany(GetObservableFromDestroyableInterfaces);

    public static IObservable<T> LogErrors<T>(this IObservable<T> stream, AbstractBaseStateInstance? instance) =>
        stream.Do(_ => { }, error => Log.Exception(error, instance?.Component));

    /// <summary>Searches the given node's machine first, then every machine of the loaded scenes.</summary>
    public static AbstractBaseStateFactory? FindState(string id, AbstractBaseStateFactory? currentStateFactory = null) =>
        currentStateFactory?.FindState(id) ?? SceneManagerTools.GetAllScenesStartingWithActive()
            .SelectMany(TopmostStates)
            .Select(machine => machine.Factory?.FindState(id))
            .FirstOrDefault(node => node is not null);

    internal static IEnumerable<StateComponent> TopmostStates(Scene scene) =>
        scene.Roots.SelectMany(root => TopmostStates(root.Transform));

    internal static StepAction ConstructSteps(AbstractBaseStateInstance instance) =>
        Step.Together(ConstructHooks(instance).Select(step => Step.Logged(step, instance)), awaitAll: false);

    internal static StepAction DestroySteps(AbstractBaseStateInstance instance) =>
        Step.Together(DestroyHooks(instance).Select(step => Step.Logged(step, instance)), awaitAll: true);

    /// <summary>
    /// Depth first, children in order. A search walks every loaded scene, and a loaded model may hold thousands of objects: one
    /// stack serves the whole walk, rather than an iterator for each object.
    /// </summary>
    private static IEnumerable<StateComponent> TopmostStates(Transform transform)
    {
        var pending = new Stack<Transform>();
        pending.Push(transform);
        while (pending.TryPop(out var next))
        {
            if (next.GetComponent<StateComponent>() is { } state)
            {
                yield return state;
                continue;
            }

            for (int child = next.ChildCount - 1; child >= 0; child--)
                pending.Push(next.GetChild(child));
        }
    }

    // Lazy, so that add-ons registered in the constructor take part.
    private static IEnumerable<StepAction> ConstructHooks(AbstractBaseStateInstance instance)
    {
        if (instance is IConstructableRoutine routine)
            yield return Step.Of(routine.ConstructRoutine);
        if (instance is IConstructableMicroRoutine microRoutine)
            yield return Step.Of(microRoutine.ConstructMicroRoutine);
        if (instance is IConstructableObservable observable)
            yield return Step.Of(observable.ConstructObservable);
        if (instance is IConstructableTask task)
            yield return Step.Of(task.ConstructAsync);

        foreach (var addon in instance.RegisteredAddons?.ToArray() ?? [])
            yield return Step.Of(addon.CreationObservable);
    }

    private static IEnumerable<StepAction> DestroyHooks(AbstractBaseStateInstance instance)
    {
        foreach (var addon in instance.RegisteredAddons?.ToArray() ?? [])
            yield return Step.Of(addon.DestructionObservable);

        if (instance is IDestroyableRoutine routine)
            yield return Step.Of(routine.DestroyRoutine);
        if (instance is IDestroyableMicroRoutine microRoutine)
            yield return Step.Of(microRoutine.DestroyMicroRoutine);
        if (instance is IDestroyableTask task)
            yield return Step.Of(task.DestroyAsync);
        if (instance is IDestroyableObservable observable)
            yield return Step.Of(observable.DestroyObservable);
    }
}
