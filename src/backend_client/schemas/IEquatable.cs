namespace Agorion;

/// <summary>Marks a wire object. Inside <c>Agorion.*</c> it hides <see cref="System.IEquatable{T}"/>: qualify that one.</summary>
public interface IEquatable<T>;
