using System.Reflection;
using Stage;

namespace Agorion.Journeys;

public class WiringTests
{
    private static readonly NullabilityInfoContext Nullability = new();

    /// <summary>
    /// Every link, screen and widget that a component of the application declares as never null is set in every tree,
    /// the launcher's and the model view's alike. The compiler cannot see the fields that are filled after construction.
    /// </summary>
    [Fact]
    public void Every_field_that_may_not_be_null_is_wired_in_every_scene()
    {
        using var app = new AppDriver();
        app.StartSignedIn().ViewInVr();
        Assert.Contains(Scenes.All, scene => scene.Name == "Xr");

        var components = Scenes.AllObjects(includeInactive: true)
            .SelectMany(sceneObject => sceneObject.GetComponents<Component>())
            .Where(component => component.GetType().Assembly != typeof(Component).Assembly)
            .ToList();
        var unwired = components
            .SelectMany(component => AuthoredFields(component.GetType()), (component, field) => (component, field))
            .Where(pair => pair.field.GetValue(pair.component) is null)
            .Select(pair => $"{pair.component.SceneObject.Name}: {pair.field.DeclaringType!.Name}.{pair.field.Name}")
            .Distinct()
            .ToList();

        // About 2,000 fields on 750 components: a walk that finds far fewer has lost its way.
        Assert.InRange(components.Sum(component => AuthoredFields(component.GetType()).Count()), 1500, int.MaxValue);
        Assert.True(unwired.Count == 0, string.Join('\n', unwired));
    }

    private static IEnumerable<FieldInfo> AuthoredFields(Type type)
    {
        for (; type.Assembly != typeof(Component).Assembly; type = type.BaseType!)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                         | BindingFlags.DeclaredOnly))
            {
                var isAuthored = field.IsPublic ? !field.IsDefined(typeof(NotAuthoredAttribute)) : field.IsDefined(typeof(AuthoredAttribute));
                if (isAuthored && !field.FieldType.IsValueType && Nullability.Create(field).ReadState == NullabilityState.NotNull)
                    yield return field;
            }
        }
    }
}
