using Orvelle.Navigation;
using Stage;

/// <summary>One kind of finger event as a stream.</summary>
public class TouchObservable : IObservable<Finger>
{
    private readonly IObservable<Finger> fingers;

    public TouchObservable(Trigger trigger) => fingers = trigger switch
    {
        Trigger.Down => TouchObservables.onFingerDown,
        Trigger.Set => TouchObservables.onFingerSet,
        Trigger.Up => TouchObservables.onFingerUp,
        Trigger.Tap => TouchObservables.onFingerTap,
        Trigger.Swipe => TouchObservables.onFingerSwipe,
        _ => throw new ArgumentOutOfRangeException(nameof(trigger)),
    };

    /// <summary>The parameters are read at each test, so they may change later.</summary>
    public TouchObservable(HeldDownWithoutMoving parameters) => fingers = TouchObservables.OnFingerHeldDown(parameters);

    public enum Trigger
    {
        Down,
        Set,
        Up,
        Tap,
        Swipe,
    }

    public IDisposable Subscribe(IObserver<Finger> observer) => fingers.Subscribe(observer);

    public class HeldDownWithoutMoving(float duration, float moveThreshold)
    {
        public float Duration { get; set; } = duration;

        public float MoveThreshold { get; set; } = moveThreshold;
    }
}

/// <summary>The finger list of every frame as a stream.</summary>
public class TouchGestureObservable : IObservable<List<Finger>>
{
    private readonly IObservable<List<Finger>> gesture = TouchObservables.OnGesture();

    public IDisposable Subscribe(IObserver<List<Finger>> observer) => gesture.Subscribe(observer);
}
