using System.Reactive;
using Stage;

namespace Orvelle.AugmentedReality.Tracking;

/// <summary>A tracking back-end: it owns a scene with its session objects, and hands out trackers.</summary>
public interface IProvider : IDisposable
{
    IObservable<Scene> CreateScene();

    IObservable<Scene> LoadScene(string sceneName);

    /// <summary>Finds the session objects.</summary>
    void Init();

    IObservable<Unit> CloseScene();

    /// <summary>The camera's projection matrices.</summary>
    IObservable<Matrix4x4> CalibrationStream();

    T? GetTracker<T>(AbstractProvider.BaseTrackerType type) where T : class, ITracker;

    /// <returns>Null for an unknown key.</returns>
    ITracker? GetTracker(AbstractProvider.BaseTrackerType type);
}
