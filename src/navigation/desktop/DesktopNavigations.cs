using System.Reactive.Linq;
using Stage;

namespace Orvelle.Navigation;

/// <summary>The first of its inputs to move has the view to itself until it is released. The wheel works at all times.</summary>
public abstract class DesktopNavigation(NavigationConfiguration configuration, params IObservable<Matrix4x4>[] racing) : IMotionObservable
{
    private readonly IObservable<Matrix4x4> observable = racing.Amb().Repeat().Merge(new ScaleMouseMotion(configuration));

    public IDisposable Subscribe(IObserver<Matrix4x4> observer) => observable.Subscribe(observer);
}

public class EnginePerspectiveNavigation(NavigationConfiguration configuration) : DesktopNavigation(
    configuration,
    new FakeMouseMotion(configuration),
    new HeadRotationMouseMotion(configuration),
    new OnScreenTranslationMouseMotion(configuration),
    new OnFloorTranslationKeyboardMotion(configuration));

public class EngineOrthographicNavigation(NavigationConfiguration configuration) : DesktopNavigation(
    configuration,
    new FakeMouseMotion(configuration),
    new PivotRotationMouseMotion(configuration),
    new OnScreenTranslationMouseMotion(configuration),
    new OnScreenTranslationKeyboardMotion(configuration));
