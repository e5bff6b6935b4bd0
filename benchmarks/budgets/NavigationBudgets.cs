/*
 * Measures the bytes that a frame allocates while an orbital navigation rig stands idle. The scene
 * is built, a one-finger drag is played through it and lifted, and only then are single frames
 * measured, against a limit of zero.
 */
using Orvelle.Common;
using Orvelle.Navigation;

namespace Agorion.Benchmarks;

internal static class NavigationBudgets
{
    [Budget("Orbit around a model, a frame without a finger: allocation")]
    public static Result IdleOrbitAllocation()
    {
        using var stage = new StageDriver();
        new SceneObject("Touch").AddComponent<TouchMB>();
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        var setUp = new NavigationConfigurator
        {
            camera = camera,
            distance = new(40),
            bounds = new(new Bounds(new Vector3(0, 5, 0), Vector3.One * 10)),
        };
        var rig = new SceneObject("Rig");
        rig.Add(new NavigationConfiguratorMB { configurator = setUp });
        rig.AddChild("Navigation").Add(new OrbitalNavigationMB { isOrbit = true });

        // A gesture first, so that every stream has been through its first values.
        InputQueue.Touch(0, new Vector2(100, 500));
        stage.Step(2);
        InputQueue.Touch(0, new Vector2(200, 500));
        stage.Step();
        InputQueue.Lift(0);
        stage.Step(2);
        // The figure is the median over many frames on this thread: one stray allocation is
        // forgiven, one that comes back in most frames is not.
        return Result.Absolute(Measure.AllocatedBytes(() => stage.Step()), limit: 0, "B");
    }
}
