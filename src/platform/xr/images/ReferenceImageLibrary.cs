namespace Stage.Xr;

/// <param name="Size">In metres.</param>
public readonly record struct ReferenceImage(Guid Guid, string Name = "", Vector2 Size = default);

/// <summary>The pictures that the session looks for.</summary>
public sealed class ReferenceImageLibrary(params IEnumerable<ReferenceImage> images) : StageObject
{
    public IReadOnlyList<ReferenceImage> Images { get; } = [.. images];
}

/// <summary>A library in the form that a platform works with.</summary>
public abstract class RuntimeImageLibrary
{
    public abstract int count { get; }

    public IEnumerable<ReferenceImage> Images => Enumerable.Range(0, count).Select(GetReferenceImageAt);

    public abstract ReferenceImage GetReferenceImageAt(int index);
}
