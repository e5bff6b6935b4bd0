/*
 * Fills a stage with 10,000 components whose update hook does nothing, then checks that one step
 * takes at most a millisecond and allocates no bytes, so that what is measured is the cost of
 * calling them.
 */
namespace Agorion.Benchmarks;

internal static class CoreBudgets
{
    [Budget("Frame with 10,000 idle components")]
    public static Result IdleFrame()
    {
        using var stage = StageOfIdlers();
        return Result.Absolute(Measure.Milliseconds(() => stage.Step()), limit: 1);
    }

    [Budget("Frame with 10,000 idle components: allocation")]
    public static Result IdleFrameAllocation()
    {
        using var stage = StageOfIdlers();
        return Result.Absolute(Measure.AllocatedBytes(() => stage.Step()), limit: 0, "B");
    }

    /// <summary>
    /// The caller owns the stage and disposes it.
    /// </summary>
    private static StageDriver StageOfIdlers()
    {
        var stage = new StageDriver();
        for (var i = 0; i < 10_000; i++)
            _ = new SceneObject("Idler", new Idler());
        return stage;
    }

    // It has the hook, so it is called in every frame.
    private sealed class Idler : Component
    {
        protected override void OnUpdate()
        {
        }
    }
}
