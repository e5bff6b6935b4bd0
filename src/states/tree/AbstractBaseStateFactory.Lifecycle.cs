/*
 * Runs a node's entry and exit as chains of steps that report their end through a callback, with
 * Instance and disposables as the shared state. Enter allocates the instance, sets its framework
 * members, then runs its constructor and construct steps, with retries for an IRetryable, and
 * lastly subscribes its frame callbacks. Exit runs DestroyInstance and then CleanUp, which drops
 * the subscriptions and the instance so that the node can be entered again.
 */
using System.Reactive;
using System.Reflection;
using System.Runtime.CompilerServices;
using Stage;
using Stage.Streams;

namespace Orvelle.States.Private;

public abstract partial class AbstractBaseStateFactory
{
    /// <summary>Set from the start of the entry to the end of the exit.</summary>
    public AbstractBaseStateInstance? Instance { get; private set; }

    /// <summary>
    /// True from the return of the constructor, before the construct steps run, until
    /// DestroyInstance starts.
    /// </summary>
    public bool IsActive { get; private set; }

    public bool IsEntering { get; private set; }

    public bool IsExiting { get; private set; }

    public IObservable<Unit> OnEnter(StateParameters? parameters) => Step.ToObservable(Enter(parameters));

    public IObservable<Unit> OnExit() => Step.ToObservable(Exit);

    /// <summary>The first half of an exit: the destroy steps, then the instance's <c>Dispose</c> whether they failed or not.</summary>
    internal void DestroyInstance(StepEnded ended)
    {
        if (Instance is not { } instance)
        {
            ended(null);
            return;
        }

        (IsActive, IsExiting) = (false, true);
        // Instance stays set here. Only CleanUp clears it, so an Exit that follows a lone
        // DestroyInstance runs the destroy steps once more.
        Step.Run(Step.Logged(Step.Finally(StateTools.DestroySteps(instance), () => (instance as IDisposable)?.Dispose()), instance), ended);
    }

    private void Exit(StepEnded ended) => Step.Run(Step.InSequence(DestroyInstance, Step.Of(CleanUp)), ended);

    private void CleanUp()
    {
        // Clear disposes the contents but leaves the collection usable for the next entry, which
        // Dispose would not.
        disposables.Clear();
        (Instance, IsExiting) = (null, false);
    }

    private StepAction Enter(StateParameters? parameters) => ended =>
    {
        // Entering a node that already has an instance, or one marked for removal, ends at once
        // without an error and changes nothing.
        if (Instance is not null || isDisposable)
        {
            ended(null);
            return;
        }

        // The constructor is the state's enter action, so the framework's members are set before it runs.
        IsEntering = true;
        // Field initialisers have not run yet either. They run with the constructor, so an
        // initialiser on a member set below would overwrite its value.
        var instance = (AbstractBaseStateInstance)RuntimeHelpers.GetUninitializedObject(instanceType);
        instance.AbstractFactory = this;
        instance.Parameters = new StateParametersReader(parameters);
        instance.Disposables = disposables;
        Instance = instance;
        Step.Run(Step.InSequence(Step.Logged(Construct(instance, attempt: 0), instance), Step.Of(() => FinishEntry(instance))), ended);
    };

    private StepAction Construct(AbstractBaseStateInstance instance, int attempt) => ended => Step.Run(
        Step.InSequence(Step.Of(() => RunConstructor(instance)), StateTools.ConstructSteps(instance)),
        error =>
        {
            if (error is null || instance is not IRetryable retryable)
            {
                ended(error);
                return;
            }

            // Attempts count from 0, so a RetryCount of 2 allows three constructions before the
            // error is passed on. Each retry runs the constructor again on the same object.
            var next = attempt < retryable.RetryCount
                ? Step.InSequence(Step.Delay(retryable.RetryDelay), Construct(instance, attempt + 1))
                : fail => fail(error);
            // Dispose comes before the delay and the next attempt, and also after the last
            // failure.
            Step.Run(Step.InSequence(Step.Of(() => (instance as IDisposable)?.Dispose()), next), ended);
        });

    private void RunConstructor(AbstractBaseStateInstance instance)
    {
        var constructor = instanceType.GetConstructor(Type.EmptyTypes)
            ?? throw new MissingMethodException($"Default constructor not found for type: {instanceType.FullName}");
        // Invoking on an existing object runs the constructor on it instead of creating another.
        // The flag lets the constructor's own exception through without a
        // TargetInvocationException around it.
        constructor.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, null, null);
        IsActive = true;
    }

    private void FinishEntry(AbstractBaseStateInstance instance)
    {
        IsEntering = false;

        // The node was removed while its construct steps were waiting.
        if (Instance != instance)
            return;

        // Subscriptions go into disposables, so CleanUp ends them together.
        if (instance is IUpdatable updatable)
            disposables.Add(Frames.Subscribe(FramePhase.Update, updatable.Update));
        if (instance is ILateUpdatable late)
            disposables.Add(Frames.Subscribe(FramePhase.LateUpdate, late.LateUpdate));
        if (instance is IFixedUpdatable stepped)
            disposables.Add(Frames.Subscribe(FramePhase.FixedUpdate, stepped.FixedUpdate));
        if (instance is IDisplayImmediateModeGui gui)
            disposables.Add(ImmediateModeGuiCaller.OnGUIAsObservable().Subscribe(_ => Guard.Run(gui.DisplayImmediateModeGui)));
    }
}
