/*
 * Puts each listed state into a small tree of its own, enters it, gives it a second and leaves it
 * again. The state is found by its type name among the assemblies that the app refers to, and
 * Declare builds its node by reflection, since the type is known only at run time. SceneDataOf
 * decides whether the node needs scene data, which Declare then fills so that each link leads back
 * to Away.
 */
using System.Reflection;
using Agorion.App;
using Orvelle.States;
using Orvelle.States.Private;
using Stage;

namespace Agorion.Journeys;

/// <summary>States that are kept for use although no tree places them yet. Each must still enter and leave cleanly.</summary>
public class UnplacedStateTests
{
    public static TheoryData<string> Unplaced =>
    [
        "ArDisclaimerStateInstance", "CheckInitialReviewStateInstance", "ConfigMapStateInstance", "DownloadSurveyStateInstance",
        "GroundDetectionStateInstance", "LoadFromCacheStateInstance", "LoadNextSiblingWithUiStateInstance",
        "LoadProjectsErrorStateInstance", "LoadScheduleCultureStateInstance", "MapInitStateInstance",
        "MockSessionDataStateInstance", "ModelLauncherStateInstance", "ModelVisibilityStateInstance",
        "OpenLoadingPopupStateInstance", "ProjectsStateInstance", "ShowHideStateInstance", "StateArStateInstance",
        "UiStateInstance", "XrGroundDetectionStateInstance",
    ];

    [Theory]
    [MemberData(nameof(Unplaced))]
    public void An_unplaced_state_enters_and_leaves_in_a_tree_of_its_own(string name)
    {
        using var app = new AppDriver();
        app.StartSignedIn();
        // Single makes the test fail for a name that matches no type or more than one, so a
        // renamed state must be renamed in the list too.
        var type = typeof(AgorionApp).Assembly.GetReferencedAssemblies().Select(Assembly.Load)
            .SelectMany(assembly => assembly.GetTypes()).Single(type => type.Name == name);

        // Away comes first and is the state the tree starts in; Next gives the tried state a
        // sibling to go on to.
        StateTree.Build(tree => tree.State<EmptyStateInstance>("Trial",
            tree.State<EmptyStateInstance>("Away"), Declare(tree, type), tree.State<EmptyStateInstance>("Next")));
        app.Step();
        var trial = StateTools.FindState("Trial")!;
        Assert.Equal("Away", trial.Current!.Id);
        trial.ChangeState("Unplaced", StateChange.Parameters.Add("Ids", new List<string> { "not cached" }));
        app.Advance(1);
        trial.ChangeState("Away");
        app.Advance(1);

        // The null instance shows that the state was taken down, and not only that the tree moved
        // on.
        Assert.Equal(("Away", null), (trial.Current!.Id, StateTools.FindState("Unplaced")!.Instance));
    }

    // Scene data whose links all lead away, and with no screen; a state that goes on by itself finds a next sibling.
    private static SceneObject Declare(StateTree tree, Type type)
    {
        var declare = typeof(StateTree).GetMethods()
            .Single(method => method.Name == nameof(StateTree.State) && method.GetParameters().Length == 3)
            .MakeGenericMethod(type);
        if (SceneDataOf(type) is not { } dataType)
            return (SceneObject)typeof(StateTree).GetMethods()
                .Single(method => method.Name == nameof(StateTree.State) && method.GetParameters().Length == 2)
                .MakeGenericMethod(type).Invoke(tree, ["Unplaced", Array.Empty<SceneObject>()])!;

        var data = (AbstractStateSceneData)Activator.CreateInstance(dataType)!;
        // StateComponent is tested before the general Component case, so such a field gets the
        // link's own component and not a new one. Fields of other types keep their defaults.
        foreach (var field in dataType.GetFields())
        {
            if (field.FieldType == typeof(SceneObject))
                field.SetValue(data, tree.Link("Away"));
            else if (field.FieldType == typeof(StateComponent))
                field.SetValue(data, tree.Link("Away").GetComponent<StateComponent>());
            else if (field.FieldType.IsSubclassOf(typeof(Component)) && !field.FieldType.IsAbstract)
                field.SetValue(data, new SceneObject(field.Name).Add((Component)Activator.CreateInstance(field.FieldType)!));
        }
        return (SceneObject)declare.Invoke(tree, ["Unplaced", data, Array.Empty<SceneObject>()])!;
    }

    /// <summary>
    /// Climbs the base types until it meets the generic base and returns its type argument; null
    /// means that the chain ended without one.
    /// </summary>
    private static Type? SceneDataOf(Type? type) => type switch
    {
        null => null,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(AbstractStateInstanceWithSceneData<>) =>
            type.GenericTypeArguments[0],
        _ => SceneDataOf(type.BaseType),
    };
}
