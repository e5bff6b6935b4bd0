using System.Diagnostics.CodeAnalysis;
using System.Reactive.Disposables;

namespace Stage;

/// <summary>What objects and components share: look-up by class or interface, and subscriptions that end with them.</summary>
public abstract class SceneElement : StageObject
{
    private CompositeDisposable? subscriptions;

    private protected abstract SceneObject Host { get; }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in Host.ComponentArray)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type) => Array.Find(Host.ComponentArray, type.IsInstanceOfType);

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    /// <summary>In the order of addition.</summary>
    public T[] GetComponents<T>() where T : class => [.. Host.ComponentArray.OfType<T>()];

    /// <summary>Depth first, starting with this object, which is searched whether it is active or not.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Host.DescendantsAndSelf(includeInactive).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <inheritdoc cref="GetComponentInChildren{T}"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Host.DescendantsAndSelf(includeInactive).SelectMany(o => o.ComponentArray.OfType<T>())];

    /// <summary>The nearest one, starting with this object, active or not.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var transform = Host.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.GetComponent<T>() is { } match)
                return match;
        }

        return null;
    }

    public T[] GetComponentsInParent<T>() where T : class =>
        [.. GetComponents<T>(), .. Host.Transform.Parent?.GetComponentsInParent<T>() ?? []];

    internal void Own(IDisposable subscription)
    {
        if (IsDying)
            subscription.Dispose();
        else
            (subscriptions ??= []).Add(subscription);
    }

    internal void MarkDestroyed() => IsDying = IsDestroyed = true;

    private protected void EndSubscriptions()
    {
        if (subscriptions is not null)
            Guard.Run(subscriptions, static all => all.Dispose(), this);
    }
}

public static class SceneElementExtensions
{
    /// <summary>Disposes the subscription when its owner is destroyed.</summary>
    public static T AddTo<T>(this T subscription, SceneElement owner) where T : IDisposable
    {
        owner.Own(subscription);
        return subscription;
    }

    /// <summary>
    /// Copies an object, or a component's object, with its subtree and returns the counterpart of
    /// <paramref name="original"/>. The copy keeps its local placement and its own active flag, and wakes inside the call.
    /// </summary>
    public static T Instantiate<T>(this T original, Transform? parent = null) where T : SceneElement =>
        SceneBuild.Run(null, (original, parent), static copy => SubtreeCopier.Copy(copy.original, copy.parent));
}
