namespace Stage;

/// <summary>A layer's state at one moment. The default value stands for no state.</summary>
/// <param name="FullPath">The layer's name, a point and the state's name.</param>
/// <param name="NormalizedTime">Plays of the clip so far; it counts on past 1.</param>
public readonly record struct AnimatorStateInfo(string? FullPath, float NormalizedTime, float Length, string? Tag, bool Loops)
{
    public int FullPathHash => FullPath?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public bool IsName(string fullPath) => FullPath == fullPath;

    /// <summary>As <see cref="IsName(string)"/> of the layer's name, a point and the state's, without making that text.</summary>
    public bool IsName(string layer, string state) => FullPath is { } path
        && path.Length == layer.Length + 1 + state.Length && path[layer.Length] == '.'
        && path.StartsWith(layer, StringComparison.Ordinal) && path.EndsWith(state, StringComparison.Ordinal);
}
