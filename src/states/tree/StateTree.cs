using Stage;

namespace Orvelle.States;

/// <summary>Authors a state machine as scene objects. Wrong links, names and scene data fail when the scene is built.</summary>
/// <example><code>
/// StateTree.Build(tree =>
///     tree.State&lt;EmptyStateInstance&gt;("App",
///         tree.State&lt;SplashStateInstance&gt;("Splash", new SplashState { NextState = tree.Link("Home") }),
///         tree.State&lt;HomeStateInstance&gt;("Home")));
/// </code></example>
public sealed class StateTree
{
    private readonly Dictionary<string, StateComponentMB> states = [];
    private readonly List<SceneObject> outerLinks = [];

    private StateTree()
    {
    }

    /// <summary>Builds one machine; <paramref name="declare"/> returns its root. Machines start in the order they were built.</summary>
    public static SceneObject Build(Func<StateTree, SceneObject> declare) => SceneObject.Build(() =>
    {
        var tree = new StateTree();
        var root = declare(tree);
        foreach (var (name, state) in tree.states)
        {
            if (state.StateType.Length == 0)
                throw new InvalidOperationException($"The machine {root.Name} links to \"{name}\", but has no such state.");
            if (!state.Transform.IsChildOf(root.Transform))
                throw new InvalidOperationException($"The state {state.SceneObject.Path} is not part of the machine {root.Name}.");
        }

        tree.outerLinks.ForEach(link => link.Transform.SetParent(root.Transform));
        return root;
    });

    /// <summary>The object of a state of this machine, declared before or after this call.</summary>
    public SceneObject Link(string name) => Component(name).SceneObject;

    /// <inheritdoc cref="Link"/>
    public StateComponentMB Component(string name)
    {
        if (!states.TryGetValue(name, out var state))
            states[name] = state = new SceneObject(name).Add(new StateComponentMB());

        return state;
    }

    /// <summary>A link to a state of the running machine that this one will be grafted into. Links are followed by name.</summary>
    public SceneObject OuterLink(string name)
    {
        if (StateTools.FindState(name) is null)
            throw new InvalidOperationException($"No running machine has a state \"{name}\".");

        outerLinks.Add(new SceneObject(name));
        return outerLinks[^1];
    }

    public SceneObject State<T>(string name, params SceneObject[] children) where T : AbstractStateInstance, new() =>
        Declare(typeof(T), name, null, children);

    public SceneObject State<T>(string name, AbstractStateSceneData data, params SceneObject[] children)
        where T : AbstractStateInstance, new() => Declare(typeof(T), name, data, children);

    private static Type? SceneDataTypeOf(Type? type) => type switch
    {
        null => null,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(AbstractStateInstanceWithSceneData<>) =>
            type.GenericTypeArguments[0],
        _ => SceneDataTypeOf(type.BaseType),
    };

    private SceneObject Declare(Type type, string name, AbstractStateSceneData? data, SceneObject[] children)
    {
        var state = Component(name);
        if (state.StateType.Length > 0)
            throw new InvalidOperationException($"Two states are named \"{name}\"; links are followed by name.");
        if (SceneDataTypeOf(type) is { } wanted && !wanted.IsInstanceOfType(data))
            throw new InvalidOperationException($"The state \"{name}\" ({type.Name}) needs scene data of the class {wanted.Name}.");

        state.StateType = StateTypes.Register(type);
        if (data is not null)
            state.SceneObject.Add(data);

        foreach (var child in children)
            child.Transform.SetParent(state.Transform);

        return state.SceneObject;
    }
}
