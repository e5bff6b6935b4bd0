namespace Stage;

/// <summary>Built-in data by path: templates, presets, sprites, texts. Each is made on first use and then kept.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> makers = [];
    private static readonly Dictionary<string, object> loaded = [];

    static Resources() => ProcessState.OnReset(() =>
    {
        makers.Clear();
        loaded.Clear();
    });

    /// <summary>Scene objects that <paramref name="make"/> creates become templates.</summary>
    public static void Register(string path, Func<object> make)
    {
        makers[path] = make;
        loaded.Remove(path);
    }

    /// <summary>Null when there is none of that type. A template can be asked for as its object or as any component of its root.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!loaded.TryGetValue(path, out object? resource) || resource is StageObject { IsDestroyed: true })
        {
            if (!makers.TryGetValue(path, out var make))
                return null;

            loaded[path] = resource = SceneObject.Template(make);
        }

        return resource as T ?? (resource as Component)?.SceneObject as T ?? (resource as SceneElement)?.GetComponent<T>();
    }

    public static async Task<T?> LoadAsync<T>(string path) where T : class
    {
        await Wait.NextFrame();
        return Load<T>(path);
    }

    /// <summary>Forgets the loaded resource; the next load makes it anew.</summary>
    public static void Unload(object resource)
    {
        foreach (var (path, _) in loaded.Where(entry => entry.Value == resource).ToArray())
            loaded.Remove(path);
    }

    /// <summary>Ends on the next frame, once pending destruction has run. The garbage collector frees the rest.</summary>
    public static Task UnloadUnusedAsync() => Wait.NextFrame();
}
