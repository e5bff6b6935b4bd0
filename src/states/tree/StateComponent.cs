using Orvelle.States.Private;
using Stage;

namespace Orvelle.States;

/// <summary>Declares one state. The state components on its active direct children declare its child states.</summary>
public abstract class StateComponent : Component
{
    /// <summary>The full name of the state instance class.</summary>
    public string StateType = "";

    public StateId Id = new();

    private bool isExitingApplication;

    public AbstractBaseStateFactory? Factory { get; private set; }

    public void ChangeState(StateChange? change) => Factory!.ChangeState(change);

    public void ChangeState(StateComponent other, StateChange? change) => Factory!.ChangeState(other.Factory!, change);

    /// <summary>Builds the nodes of this subtree, children first. A child whose class is unknown is left out.</summary>
    public void CreateStateFactory()
    {
        if (Factory is not null)
            return;

        var declared = Transform.Children
            .Where(child => child.SceneObject.ActiveSelf)
            .Select(child => child.GetComponent<StateComponent>())
            .OfType<StateComponent>()
            .Where(child => child.EnabledSelf)
            .ToList();
        declared.ForEach(child => child.CreateStateFactory());
        if (ResolveStateType() is not { } type)
            return;

        Factory = new StateFactory(type)
        {
            Id = Id.GetIdOrSceneObjectName(SceneObject),
            SceneData = GetComponents<AbstractStateSceneData>(),
            Component = this,
        };
        foreach (var node in declared.Select(child => child.Factory).OfType<AbstractBaseStateFactory>())
            Factory.Add(node);
    }

    protected override void OnCreated()
    {
        if (SceneObject.Scene == Scenes.Active)
            CreateStateFactory();
    }

    protected override void OnStart() => Factory?.Start();

    protected override void OnApplicationQuit() => isExitingApplication = true;

    // A state that is still entered is destroyed here and again by the removal of its node, so it must bear repetition.
    protected override void OnDestroyed()
    {
        if (isExitingApplication || Factory is null)
            return;

        Step.Run(Factory.DestroyInstance, Step.Ignore);
        Factory.Dispose();
        Factory = null;
    }

    private Type? ResolveStateType()
    {
        var type = StateTypes.Find(StateType);
        bool isDeprecated = type is null && StateType.Contains("Factory", StringComparison.Ordinal);
        if (isDeprecated)
        {
            Log.Warning($"Deprecated type {StateType}", this);
            StateType = StateType.Replace("Factory", "Instance", StringComparison.Ordinal);
            type = StateTypes.Find(StateType);
        }

        if (type?.GetConstructor(Type.EmptyTypes) is not null)
            return type;

        Exception failure = type is null
            ? new TypeLoadException($"Type not found: {StateType}")
            : new MissingMethodException($"Default constructor not found for type: {StateType}");
        Log.Error(failure.Message, this);
        return isDeprecated ? throw failure : null;
    }
}
