namespace Stage;

/// <summary>An ordered set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex = -1) => (Name, BuildIndex) = (name, buildIndex);

    /// <summary>The scene of templates, and the answer of a look-up that finds nothing.</summary>
    public static Scene None { get; } = new("") { IsValid = false };

    public string Name { get; }

    /// <summary>The place among the registered scenes, or -1.</summary>
    public int BuildIndex { get; }

    /// <summary>From the start of its loading until it is unloaded.</summary>
    public bool IsValid { get; internal set; } = true;

    public bool IsLoaded { get; internal set; }

    /// <summary>A live view: copy it before adding or removing roots in a loop.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root)
    {
        if (IsValid)
            roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        // New objects get their parent soon after they are made, so search from the end.
        int index = roots.LastIndexOf(root);
        if (index >= 0)
            roots.RemoveAt(index);
    }

    internal int IndexOfRoot(SceneObject root) => Math.Max(roots.IndexOf(root), 0);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (roots.Remove(root))
            roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }
}
