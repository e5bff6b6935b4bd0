/*
 * Wraps a stream so that subscribing first makes sure of a component on the scene object, and
 * disposing the subscription destroys it again if that subscription added it. The end of the
 * source alone destroys nothing.
 */
using System.Reactive.Disposables;
using Stage;

namespace Orvelle.Navigation;

public static class ObservableExtensions
{
    /// <summary>Adds the component for as long as a subscription lasts. One that is already there is left alone.</summary>
    public static IObservable<T> EnsureComponent<T, TComponent>(
        this IObservable<T> source, SceneObject sceneObject, Action<TComponent>? init = null) where TComponent : Component, new() =>
        new EnsureComponentObservable<T, TComponent>(source, sceneObject, init);
}

public class EnsureComponentObservable<T, TComponent>(IObservable<T> source, SceneObject sceneObject, Action<TComponent>? init)
    : IObservable<T> where TComponent : Component, new()
{
    public IDisposable Subscribe(IObserver<T> observer)
    {
        var disposables = new CompositeDisposable();
        if (sceneObject.GetComponent<TComponent>() is null)
        {
            var component = sceneObject.AddComponent<TComponent>();
            init?.Invoke(component);
            disposables.Add(Disposable.Create(() => component.Destroy()));
        }

        // Subscribing comes last, so that a source that emits at once finds the component in place
        // and initialised.
        disposables.Add(source.Subscribe(observer));
        return disposables;
    }
}
