namespace Stage;

/// <summary>A layer's state at one moment. The default value stands for no state.</summary>
/// <param name="FullPath">The layer's name, a point and the state's name.</param>
/// <param name="NormalizedTime">Plays of the clip so far; it counts on past 1.</param>
public readonly record struct AnimatorStateInfo(string? FullPath, float NormalizedTime, float Length, string? Tag, bool Loops)
{
    public int FullPathHash => FullPath?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public bool IsName(string fullPath) => FullPath == fullPath;
}
