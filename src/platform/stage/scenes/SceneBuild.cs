namespace Stage;

/// <summary>Two-phase construction: what is made inside a build sleeps until the outermost build ends.</summary>
internal static class SceneBuild
{
    private static List<SceneObject>? made;

    /// <summary>Where new roots go; null means the active scene.</summary>
    public static Scene? TargetScene { get; private set; }

    /// <summary>Whether a build is running and has taken the object on.</summary>
    public static bool Adopt(SceneObject sceneObject)
    {
        made?.Add(sceneObject);
        return made is not null;
    }

    public static void Run(Scene? target, Action build) => Run(target, () =>
    {
        build();
        return true;
    });

    public static T Run<T>(Scene? target, Func<T> build)
    {
        MainThread.Require();
        var (outer, outerTarget) = (made, TargetScene);
        var objects = made ??= [];
        int first = objects.Count;
        TargetScene = target ?? outerTarget;
        T result;
        try
        {
            result = build();
        }
        catch
        {
            foreach (var unfinished in objects[first..])
                unfinished.DestroyNow();

            throw;
        }
        finally
        {
            (made, TargetScene) = (outer, outerTarget);
        }

        if (outer is null)
            Wake(objects);

        return result;
    }

    private static void Wake(List<SceneObject> objects)
    {
        var tops = objects.FindAll(o => o.Transform.Parent is not { SceneObject.IsDormant: true });
        foreach (var sceneObject in objects)
            sceneObject.IsDormant = false;

        foreach (var top in tops)
            top.SynchronizeSubtree();
    }
}
