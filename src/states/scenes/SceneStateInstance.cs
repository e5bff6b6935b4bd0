using System.Collections;
using System.Reactive;
using Orvelle.States.Private;
using Stage;

namespace Orvelle.States;

/// <summary>Keeps a scene loaded while it is entered, with the chosen machines of that scene grafted below it.</summary>
[BuiltinState]
public class SceneStateInstance
    : AbstractStateInstanceWithSceneData<SceneState>, IConstructableObservable, IDestroyableObservable, IDisposable, IProgress<float>
{
    private StateComponent[] stateMachines = [];
    private float reportValue = float.NaN;

    public virtual void Report(float value)
    {
        if (value == reportValue)
            return;

        reportValue = value;
        if (SceneData.SendProgressMessages)
            SendMessage(new ProgressMessage(value));
    }

    public virtual IObservable<Unit> ConstructObservable() => Step.ToObservable(Step.Of(Load));

    public virtual IObservable<Unit> DestroyObservable() => Step.ToObservable(Step.InSequence(
        Step.Together(stateMachines.Select(m => m.Factory).OfType<AbstractBaseStateFactory>().Select(DestroyStep), awaitAll: true),
        Step.Of(Unload)));

    public virtual void Dispose()
    {
        if (Scenes.Find(SceneData.SceneName) is { IsValid: true } scene)
            Scenes.UnloadAsync(scene);
    }

    private static StepAction DestroyStep(AbstractBaseStateFactory machine) => machine.DestroyInstance;

    private IEnumerator Load()
    {
        var loading = Scenes.LoadAsync(SceneData.SceneName);
        while (!loading.IsDone)
        {
            Report(loading.Progress);
            yield return null;
        }

        yield return loading;
        Report(loading.Progress);

        // The scene is looked up in the frame after its load, so that its build and its machines' start share no frame.
        yield return null;
        StartMachines(loading.Scene);
        if (Parameters.TryGet<string>("NextState", out var nextState))
            ChangeState(nextState);
    }

    private void StartMachines(Scene scene)
    {
        stateMachines = [.. StateTools.TopmostStates(scene).Where(machine => machine.EnabledInHierarchy)];
        var importedStateMachines = Array.FindAll(stateMachines, IsImported);
        if (Component.IsAlive())
        {
            foreach (var machine in importedStateMachines)
                machine.Transform.SetParent(Component.Transform, keepWorldPose: false);
        }

        foreach (var machine in stateMachines)
            machine.CreateStateFactory();

        foreach (var machine in importedStateMachines.Where(machine => machine.Factory is not null))
            Factory.AddChildState(machine.Factory!);

        foreach (var machine in stateMachines)
            machine.Factory?.Start();
    }

    private bool IsImported(StateComponent machine) => SceneData.ImportAllStateMachines
        || SceneData.StateMachineIdsToImport.Contains(machine.Id.GetIdOrSceneObjectName(machine.SceneObject));

    private void Unload()
    {
        foreach (var machine in stateMachines.Where(machine => machine.IsAlive()))
        {
            machine.Factory?.Dispose();
            machine.SceneObject.Destroy();
        }

        Scenes.Unload(Scenes.Find(SceneData.SceneName));
    }

    /// <param name="progress">From 0 to 1.</param>
    public sealed class ProgressMessage(float progress) : AbstractStateMessage
    {
        public float Progress { get; } = progress;

        public override string ToString() => $"{base.ToString()}: {Maths.RoundToInt(Progress * 100)}%";
    }
}
