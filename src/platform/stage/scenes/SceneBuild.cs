namespace Stage;

/// <summary>Two-phase construction: what is made inside a build sleeps until the outermost build ends.</summary>
internal static class SceneBuild
{
    private static List<SceneObject>? made;

    // The lists of the last build, kept for the next, since a long list of copies makes a build for each.
    private static List<SceneObject>? spareMade, spareTops;

    static SceneBuild() => ProcessState.OnReset(() => (spareMade, spareTops) = (null, null));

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

    public static T Run<T>(Scene? target, Func<T> build) => Run(target, build, static build => build());

    /// <summary>With what the build needs passed in, so that a build made many times over needs no closure.</summary>
    public static T Run<TState, T>(Scene? target, TState state, Func<TState, T> build)
    {
        MainThread.Require();
        var (outer, outerTarget) = (made, TargetScene);
        if (made is null)
            (made, spareMade) = (spareMade ?? [], null);
        var objects = made;
        int first = objects.Count;
        TargetScene = target ?? outerTarget;
        T result;
        try
        {
            result = build(state);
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
        var tops = spareTops ?? [];
        spareTops = null;
        foreach (var sceneObject in objects)
        {
            if (sceneObject.Transform.Parent is not { SceneObject.IsDormant: true })
                tops.Add(sceneObject);
        }

        foreach (var sceneObject in objects)
            sceneObject.IsDormant = false;

        // The hooks that run may build again, and take the list.
        objects.Clear();
        spareMade = objects;
        foreach (var top in tops)
            top.SynchronizeSubtree();

        tops.Clear();
        spareTops = tops;
    }
}
