using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Stage;

namespace Orvelle.States.Private;

/// <summary>The one component that feeds the engine's GUI pass to states.</summary>
public sealed class ImmediateModeGuiCaller : Component
{
    private static ImmediateModeGuiCaller? instance;
    private static bool initialized;
    private static bool isQuitting;

    private Subject<Unit>? onGUI;

    static ImmediateModeGuiCaller() => ProcessState.OnReset(() => (instance, initialized, isQuitting) = (null, false, false));

    /// <summary>Null when it is first asked for while the application quits.</summary>
    public static ImmediateModeGuiCaller? Instance
    {
        get
        {
            Initialize();
            return instance;
        }
    }

    public static bool IsInitialized => initialized && instance.IsAlive();

    public static void Initialize()
    {
        if (initialized || isQuitting)
            return;

        if (!MainThread.IsCurrent)
        {
            const string Problem = "ImmediateModeGuiCaller has to be created on the main thread before a worker thread uses it.";
            Log.Error(Problem);
            throw new InvalidOperationException(Problem);
        }

        instance = Scenes.FindComponent<ImmediateModeGuiCaller>();
        if (instance is null)
        {
            instance = new SceneObject("ImmediateModeGuiCaller").AddComponent<ImmediateModeGuiCaller>();
            Scenes.KeepAcrossLoads(instance.SceneObject);
        }

        initialized = true;
    }

    public static IObservable<Unit> OnGUIAsObservable() =>
        Instance is { } caller ? caller.onGUI ??= new Subject<Unit>() : Observable.Never<Unit>();

    protected override void OnGui() => onGUI?.OnNext(Unit.Default);

    protected override void OnApplicationQuit() => isQuitting = true;
}
