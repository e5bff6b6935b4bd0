using System.Reactive.Disposables;
using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.EditorDebug;

/// <summary>A sensor that reads a scene object, moved by hand. Those given none share one hidden object.</summary>
public abstract class DummyDebugSensor(Transform? transform)
{
    private static readonly PerProcess<IObservable<Transform>> staticObservable = new(() => Observable.Using(
        () => KeepWhileSubscribed((staticTransform = new SceneObject(nameof(DummyDebugSensor)).Transform).SceneObject),
        _ => Frames.EveryUpdate.Select(_ => staticTransform!)).Share());

    private static Transform? staticTransform;

    public bool IsSupported => Application.IsEditor;

    /// <summary>The hidden object exists only while it has subscribers.</summary>
    protected Transform Driver => transform ?? staticTransform!;

    /// <summary>The transform, once in each frame in which it is active, until it is destroyed.</summary>
    public static IObservable<Transform> TransformObservable(Transform? transform) => transform is null
        ? staticObservable.Value
        : Frames.EveryUpdate.TakeUntilDestroy(transform).Select(_ => transform).Where(t => t.SceneObject.ActiveInHierarchy);

    /// <summary>Lets the object survive scene loads until the result is disposed.</summary>
    internal static IDisposable KeepWhileSubscribed(SceneObject root)
    {
        Scenes.KeepAcrossLoads(root);
        return Disposable.Create(() =>
        {
            if (Application.IsPlaying)
                root.Destroy();
            else
                root.DestroyNow();
        });
    }
}

public abstract class DummyDebugSensor<T> : DummyDebugSensor, IObservableSensor<T>
{
    private readonly IObservable<T> observable;

    protected DummyDebugSensor(SceneElement? driver, Func<IObservable<Transform>, IObservable<T>> read)
        : base(TransformOf(driver)) =>
        observable = read(TransformObservable(TransformOf(driver))).Share();

    /// <summary>Destroying the driving object ends the subscription.</summary>
    public IDisposable Subscribe(IObserver<T> observer) => observable.Subscribe(observer).AddTo(Driver.SceneObject);

    private static Transform? TransformOf(SceneElement? driver) => driver?.GetComponent<Transform>();
}
