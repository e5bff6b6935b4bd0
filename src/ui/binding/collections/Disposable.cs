/*
 * Carries a value together with the handle to end when the value is given up, as DisposableList
 * does when a pair leaves it. The Create overloads differ only in where that handle comes from.
 * Copies of the struct share the handle, so disposing one copy ends it for the others.
 */
using System.Reactive.Disposables;
using Orvelle.Common;

namespace Orvelle.UiBinding;

/// <summary>An object with a handle that belongs to it. Disposal ends the handle and leaves the object alone.</summary>
public readonly struct Disposable<T>(T value, IDisposable disposable) : IDisposable, IEquatable<Disposable<T>>
{
    public readonly T value = value;

    private readonly IDisposable disposable = disposable;

    public static Disposable<T> Create(T value) => new(value, Disposable.Empty);

    public static Disposable<T> Create(T value, Action dispose) => new(value, Disposable.Create(dispose));

    public static Disposable<T> Create(T value, IDisposable disposable) => new(value, disposable);

    public static bool operator ==(Disposable<T> left, Disposable<T> right) => left.Equals(right);

    public static bool operator !=(Disposable<T> left, Disposable<T> right) => !left.Equals(right);

    public void Dispose() => disposable.Dispose();

    /// <summary>
    /// The handle counts as well. Two pairs from Create(value) share Disposable.Empty and are equal
    /// when their values are, while two made from an action have separate handles and differ.
    /// </summary>
    public bool Equals(Disposable<T> other) => Equals(value, other.value) && Equals(disposable, other.disposable);

    public override bool Equals(object? obj) => obj is Disposable<T> other && Equals(other);

    public override int GetHashCode() => CombineHashCodes.Combine(value, disposable);
}
