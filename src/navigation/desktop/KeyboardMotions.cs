/*
 * Turns held arrow keys into a stream of movement matrices, one a frame. KeyboardMotion adds up
 * the directions of the held keys and scales the sum, and each subclass decides in Translate which
 * axes the step follows. Nothing is emitted before a key is held, so an idle keyboard cannot win
 * the race between inputs in DesktopNavigation, and completion lets that race start again.
 */
using System.Reactive.Linq;
using Stage;
using Stage.Streams;

namespace Orvelle.Navigation;

/// <summary>A step in every frame in which an arrow key is held. The stream completes when the last is released.</summary>
public abstract class KeyboardMotion(Vector3 up) : IMotionObservable
{
    public readonly IReadOnlyDictionary<Key, Vector3> keys = new Dictionary<Key, Vector3>
    {
        [Key.UpArrow] = up,
        [Key.DownArrow] = -up,
        [Key.LeftArrow] = Vector3.Left,
        [Key.RightArrow] = Vector3.Right,
    };

    /// <summary>Units a frame.</summary>
    public float speed = 0.1f;

    /// <summary>
    /// Read in each frame, so Shift works in mid-movement: 0.1 becomes 0.3 units a frame.
    /// </summary>
    public float shiftScale = 3;

    public IDisposable Subscribe(IObserver<Matrix4x4> observer)
    {
        var bindings = keys.ToArray();
        return Frames.EveryUpdate
            .Select(_ => Direction(bindings))
            .SkipWhile(direction => direction is null)
            .TakeWhile(direction => direction is not null)
            .Select(direction => Translate(direction!.Value * speed * (Keyboard.Shift ? shiftScale : 1)))
            .Subscribe(observer);
    }

    protected abstract Matrix4x4 Translate(Vector3 step);

    /// <summary>Null while no key is held; opposite keys give zero.</summary>
    private static Vector3? Direction(KeyValuePair<Key, Vector3>[] bindings)
    {
        // Null and zero must stay apart: left and right together give zero, which keeps the stream
        // going without moving, while null ends it.
        Vector3? sum = null;
        foreach (var (key, direction) in bindings)
        {
            if (Keyboard.IsHeld(key))
                sum = sum.GetValueOrDefault() + direction;
        }

        return sum;
    }
}

public class OnScreenTranslationKeyboardMotion(NavigationConfiguration configuration) : KeyboardMotion(Vector3.Up)
{
    protected override Matrix4x4 Translate(Vector3 step) => Motion.Translate(step, configuration.navigator);
}

/// <summary>Walks on the horizontal plane, whatever the tilt.</summary>
public class OnFloorTranslationKeyboardMotion(NavigationConfiguration configuration) : KeyboardMotion(Vector3.Forward)
{
    /// <summary>
    /// Only the heading turns the step, so looking up or down neither shortens it nor lifts it off
    /// the plane.
    /// </summary>
    protected override Matrix4x4 Translate(Vector3 step) =>
        Motion.Translate(Quaternion.AngleAxis(configuration.navigator.EulerAngles.y, Vector3.Up) * step);
}

public class OnGroundTranslationKeyboardMotion(NavigationConfiguration configuration) : KeyboardMotion(Vector3.Forward)
{
    protected override Matrix4x4 Translate(Vector3 step) => Motion.Translate(step, configuration.camera.Transform);
}
