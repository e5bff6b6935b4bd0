using System.Collections;

namespace Stage;

/// <summary>The registry of scenes by name, and the scenes that are open. Every load is additive.</summary>
public static class Scenes
{
    private static readonly OrderedDictionary<string, Func<IEnumerable>> registered = [];
    private static readonly List<Scene> open = [];
    private static Scene persistent = NewPersistentScene();
    private static Scene? active;

    static Scenes() => ProcessState.OnReset(() =>
    {
        registered.Clear();
        open.Clear();
        (persistent, active, Loaded, Unloaded) = (NewPersistentScene(), null, null, null);
    });

    public static event Action<Scene>? Loaded;

    public static event Action<Scene>? Unloaded;

    /// <summary>The open scenes, in the order in which their loading began.</summary>
    public static IReadOnlyList<Scene> All => open;

    /// <summary>Where new objects go. With no scene loaded, an empty one is made.</summary>
    public static Scene Active
    {
        get => active ??= open.Find(scene => scene.IsLoaded) ?? Create("Untitled");
        set => active = value.IsValid ? value : throw new ArgumentException($"The scene \"{value}\" is not open.");
    }

    public static void Register(string name, Action build) => Register(name, () => Whole(build));

    /// <summary>
    /// A scene built in parts: each step of the sequence ends one, and the objects of a part wake at its end. Loaded
    /// asynchronously, it builds one part a frame, so that no frame holds the whole build; loaded at once, all in the call.
    /// </summary>
    public static void Register(string name, Func<IEnumerable> parts) => registered[name] = parts;

    public static void Unregister(string name) => registered.Remove(name);

    public static bool IsRegistered(string name) => registered.ContainsKey(name);

    /// <summary>The first open scene of that name, or <see cref="Scene.None"/>.</summary>
    public static Scene Find(string name) => open.Find(scene => scene.Name == name) ?? Scene.None;

    public static Scene Create(string name)
    {
        var scene = new Scene(name) { IsLoaded = true };
        open.Add(scene);
        return scene;
    }

    /// <summary>Builds and wakes a scene inside the call. The first scene is always active while it wakes.</summary>
    public static Scene Load(string name, bool makeActive = false)
    {
        var (scene, parts) = Begin(name);
        if (makeActive || open.Count == 1)
            active = scene;

        Guarded(scene, () => SceneBuild.Run(scene, () =>
        {
            foreach (var _ in parts())
            {
            }
        }));
        MarkLoaded(scene);
        return scene;
    }

    /// <summary>The scene is valid at once, and built from the next frame on, one part a frame.</summary>
    public static SceneOperation LoadAsync(string name)
    {
        var (scene, parts) = Begin(name);
        return new SceneOperation(scene, () => FillInPartsAsync(scene, parts));
    }

    public static void Unload(Scene scene)
    {
        if (!open.Remove(scene))
            return;

        if (active == scene)
            active = null;

        DestroyRoots(scene);
        scene.IsValid = scene.IsLoaded = false;
        Unloaded?.Invoke(scene);
    }

    /// <summary>Unloads the scene on the next frame.</summary>
    public static SceneOperation UnloadAsync(Scene scene) => new(scene, () => Unload(scene));

    public static void MoveToScene(SceneObject root, Scene scene)
    {
        if (root.Transform.Parent is not null || !scene.IsValid)
            throw new ArgumentException($"{root.Path} must be a root, and \"{scene}\" an open scene.");

        root.Scene.RemoveRoot(root);
        scene.AddRoot(root);
        root.Reattach(scene);
    }

    /// <summary>Moves a root to a hidden scene that lives as long as the application.</summary>
    public static void KeepAcrossLoads(SceneObject root) => MoveToScene(root, persistent);

    /// <summary>Every object of the open scenes and every kept one, depth first.</summary>
    public static IEnumerable<SceneObject> AllObjects(bool includeInactive = false)
    {
        MainThread.Require();
        return open.Append(persistent)
            .SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.ActiveSelf)
            .SelectMany(root => root.DescendantsAndSelf(includeInactive));
    }

    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        AllObjects(includeInactive).SelectMany(o => o.ComponentArray.OfType<T>()).FirstOrDefault();

    public static T[] FindComponents<T>(bool includeInactive = false) where T : class
    {
        // A walk over many thousands of objects, as a long document's pages are, leaves no garbage for each of them.
        var found = new List<T>();
        foreach (var sceneObject in AllObjects(includeInactive))
        {
            foreach (var component in sceneObject.ComponentArray)
            {
                if (component is T wanted)
                    found.Add(wanted);
            }
        }

        return [.. found];
    }

    public static SceneObject? FindObject(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    public static SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.Tag == tag);

    internal static void NotifyAll(Notification notification)
    {
        foreach (var sceneObject in AllObjects(includeInactive: true).ToArray())
            sceneObject.Notify(notification);
    }

    internal static void UnloadAll()
    {
        while (open.Count > 0)
            Unload(open[^1]);

        DestroyRoots(persistent);
    }

    private static Scene NewPersistentScene() => new("Persistent") { IsLoaded = true };

    private static IEnumerable Whole(Action build)
    {
        build();
        yield break;
    }

    private static async Task FillInPartsAsync(Scene scene, Func<IEnumerable> parts)
    {
        var steps = parts().GetEnumerator();
        try
        {
            while (scene.IsValid && Guarded(scene, () => SceneBuild.Run(scene, steps.MoveNext)))
                await Wait.NextFrame();
        }
        finally
        {
            (steps as IDisposable)?.Dispose();
        }

        // Unloaded while it was built: the rest is never made.
        if (scene.IsValid)
            MarkLoaded(scene);
    }

    private static (Scene Scene, Func<IEnumerable> Parts) Begin(string name)
    {
        MainThread.Require();
        if (!registered.TryGetValue(name, out var build, out int index))
            throw new ArgumentException($"No scene named \"{name}\" is registered.");

        var scene = new Scene(name, index);
        open.Add(scene);
        return (scene, build);
    }

    /// <summary>A build that fails leaves no part of the scene behind.</summary>
    private static void Guarded(Scene scene, Action build) => Guarded(scene, () =>
    {
        build();
        return true;
    });

    private static T Guarded<T>(Scene scene, Func<T> build)
    {
        try
        {
            return build();
        }
        catch
        {
            Unload(scene);
            throw;
        }
    }

    private static void MarkLoaded(Scene scene)
    {
        scene.IsLoaded = scene.IsValid;
        Loaded?.Invoke(scene);
    }

    private static void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            if (root.Scene == scene)
                root.DestroyNow();
        }
    }
}
