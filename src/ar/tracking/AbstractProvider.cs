using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Stage;
using Stage.Streams;

namespace Orvelle.AugmentedReality.Tracking;

/// <summary>Providers live as long as the process: disposing one only ends a state's use of it.</summary>
public abstract class AbstractProvider : IProvider
{
    protected Scene scene = Scene.None;

    public bool IsLoaded => scene.IsLoaded;

    /// <summary>Takes over a scene that is already loaded.</summary>
    public virtual void SetScene(string sceneName)
    {
        scene = Scenes.Find(sceneName);
        Init();
    }

    /// <summary>Loading starts at once; subscribing takes the scene over when it is there.</summary>
    public virtual IObservable<Scene> LoadScene(string sceneName) => WhenDone(Scenes.LoadAsync(sceneName)).Select(_ =>
    {
        scene = Scenes.Find(sceneName);
        Init();
        return scene;
    });

    /// <summary>Each subscription builds the session objects in a new scene.</summary>
    public IObservable<Scene> CreateScene() => Observable.Defer(() => WhenLoaded(Scenes.Active)).Select(_ =>
    {
        scene = Scenes.Create(GetType().Name);
        return InOwnScene(() =>
        {
            Instantiate();
            return scene;
        });
    });

    /// <summary>Builds the session objects in the active scene.</summary>
    public abstract void Instantiate();

    public abstract void Init();

    /// <summary>Unloading starts at once.</summary>
    public virtual IObservable<Unit> CloseScene() => WhenDone(Scenes.UnloadAsync(scene));

    public abstract IObservable<Matrix4x4> CalibrationStream();

    public virtual ITracker? GetTracker(BaseTrackerType type) => null;

    public ITracker? GetTracker(Type type) => GetTracker(new BaseTrackerType(type.Name));

    public T? GetTracker<T>() where T : class, ITracker => (T?)GetTracker(typeof(T));

    public T? GetTracker<T>(BaseTrackerType type) where T : class, ITracker => (T?)GetTracker(type);

    /// <summary>The first in all loaded scenes, inactive ones included. Throws when there is none.</summary>
    public T FindObjectOfType<T>() where T : class => InOwnScene(() => Scenes.FindComponents<T>(includeInactive: true).First());

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing) { }

    private static IObservable<Unit> WhenDone(SceneOperation operation) =>
        operation.Completion.ToObservable().ObserveOnMainThread();

    private static IObservable<Scene> WhenLoaded(Scene awaited) => awaited.IsLoaded
        ? Observable.Return(awaited)
        : LifeStreams.FromEvent<Scene>(handler => Scenes.Loaded += handler, handler => Scenes.Loaded -= handler)
            .Where(loaded => loaded.BuildIndex == awaited.BuildIndex)
            .Take(1);

    private T InOwnScene<T>(Func<T> work)
    {
        var previous = Scenes.Active;
        if (scene.IsValid)
            Scenes.Active = scene;
        try
        {
            return work();
        }
        finally
        {
            Scenes.Active = previous;
        }
    }

    /// <summary>The key of a tracker: the simple name of its class.</summary>
    public class BaseTrackerType(string? value) : TextKey<BaseTrackerType>(value)
    {
        public static implicit operator BaseTrackerType(string? value) => new(value);
    }
}
