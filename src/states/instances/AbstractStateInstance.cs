using Orvelle.Common;
using Orvelle.States.Private;
using Stage;

namespace Orvelle.States;

/// <summary>The base of every state. Ids and positions of a change are resolved from this state's node.</summary>
public abstract class AbstractStateInstance : AbstractBaseStateInstance
{
    public enum LookupScope
    {
        Self,
        ChildrenAndSelf,
        DescendantsAndSelf,
        ParentAndSelf,
        AncestorsAndSelf,
        StateMachine,
        ActiveScene,
        LoadedScenes,
    }

    public AbstractBaseStateFactory Factory => AbstractFactory;

    public static IEnumerable<T> GetSceneDataEnumerable<T>(AbstractBaseStateFactory node) where T : Component =>
        node.SceneData.OfType<T>();

    public void ChangeState(StateChange? change = null) => Factory.ChangeState(change);

    public void ChangeState(ChangeStatePosition position, StateChange? change = null) => Factory.ChangeState(position, change);

    public void ChangeState(string id, StateChange? change = null) => Factory.ChangeState(id, change);

    /// <summary>Follows a link of the scene data, by the linked object's name.</summary>
    public void ChangeState(SceneObject link, StateChange? change = null) => Factory.ChangeState(link.Name, change);

    public void ChangeState(Type type, StateChange? change = null) => Factory.ChangeState(type, change);

    public void ChangeState(AbstractBaseStateFactory node, StateChange? change = null) => Factory.ChangeState(node, change);

    public void ChangeState(StateComponent component, StateChange? change = null) => Factory.ChangeState(component.Factory!, change);

    public void ChangeState<T>(StateChange? change = null) where T : AbstractBaseStateInstance => Factory.ChangeState<T>(change);

    /// <summary>The first <typeparamref name="T"/> of the scope. Finding none is logged as an error.</summary>
    public T? GetSceneData<T>(LookupScope scope = LookupScope.Self) where T : Component
    {
        string failure = $"Failed to get the scene data for state {Factory.Id}";
        if (!Component.IsAlive())
        {
            Log.Error($"{failure}: its state component is missing");
            return null;
        }

        var found = StatesLookup<T>(scope).FirstOrDefault();
        if (found is null)
            Log.Error(failure, Component);

        return found;
    }

    public IEnumerable<T> StatesLookup<T>(LookupScope scope) where T : Component => scope switch
    {
        LookupScope.Self => GetSceneDataEnumerable<T>(Factory),
        LookupScope.ChildrenAndSelf => Factory.ChildrenAndSelf().SelectMany(GetSceneDataEnumerable<T>),
        LookupScope.DescendantsAndSelf => Factory.DescendantsAndSelf().SelectMany(GetSceneDataEnumerable<T>),
        LookupScope.ParentAndSelf => Factory.ParentAndSelf().SelectMany(GetSceneDataEnumerable<T>),
        LookupScope.AncestorsAndSelf => Factory.AncestorsAndSelf().SelectMany(GetSceneDataEnumerable<T>),
        LookupScope.StateMachine => Factory.AllFactoriesStartingWithSelf().SelectMany(GetSceneDataEnumerable<T>),
        LookupScope.ActiveScene => ComponentsOf<T>(Scenes.Active),
        LookupScope.LoadedScenes => SceneManagerTools.GetAllScenes().SelectMany(ComponentsOf<T>),
        _ => throw new NotImplementedException($"Unknown scope {scope}"),
    };

    private static IEnumerable<T> ComponentsOf<T>(Scene scene) where T : Component =>
        scene.Roots.SelectMany(root => root.DescendantsAndSelf()).Select(member => member.GetComponent<T>()).OfType<T>();
}
