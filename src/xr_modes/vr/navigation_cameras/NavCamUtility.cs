using System.Reactive.Disposables;
using Stage;

namespace VirtualReality;

/// <summary>What the orbiting and the flying camera share.</summary>
internal static class NavCamUtility
{
    public static Vector3 WorldPoint(Camera? camera, Vector2 screenPoint, LayerMask hitMask, string withoutCamera)
    {
        if (camera.IsAlive())
            return ScreenUtility.Pick(camera.ScreenPointToRay(screenPoint), hitMask)?.Point ?? Vector3.Zero;

        Log.Info(withoutCamera);
        return Vector3.Zero;
    }

    /// <summary>In percent of the screen's sides.</summary>
    public static float PercentDistance(Vector2 a, Vector2 b) => 100 * Vector2.Distance(ScreenUtility.Percent(a), ScreenUtility.Percent(b));

    /// <summary>How far two fingers have spread in this frame, in percent of the screen's sides.</summary>
    public static float Spreading(Finger a, Finger b) =>
        PercentDistance(a.ScreenPosition, b.ScreenPosition) - PercentDistance(a.LastScreenPosition, b.LastScreenPosition);

    /// <summary>Takes off one full turn at most.</summary>
    public static float WrapOnce(float degrees) => degrees switch
    {
        < -360 => degrees + 360,
        > 360 => degrees - 360,
        _ => degrees,
    };

    /// <param name="rate">The share of the way that is covered in a second.</param>
    public static void EaseTowards(this Transform camera, Transform target, float rate)
    {
        float share = Maths.Clamp01(Time.DeltaTime * rate);
        camera.SetPositionAndRotation(
            Vector3.Lerp(camera.Position, target.Position, share), Quaternion.Slerp(camera.Rotation, target.Rotation, share));
    }

    /// <summary>The invisible object that a camera follows. It stands at the origin, and goes when its owner does.</summary>
    public static CharacterController NewTarget(this Component owner, string name, CharacterController body)
    {
        var target = new SceneObject(name, body);
        Disposable.Create(() => target.Destroy()).AddTo(owner);
        return body;
    }
}
