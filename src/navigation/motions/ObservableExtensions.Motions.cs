/*
 * Shorthands that let a stream of motions drive a scene object through its transform, character
 * controller or rigidbody until the returned disposable is disposed. The overloads that take a
 * transform forward to its scene object.
 */
using Orvelle.Navigation;
using Stage;

namespace Orvelle;

public static partial class ObservableExtensions
{
    public static IDisposable SubscribeTransform(this IObservable<Matrix4x4> source, SceneObject sceneObject) =>
        new TransformMotionObservable(source, sceneObject).Subscribe();

    public static IDisposable SubscribeTransform(this IObservable<Matrix4x4> source, Transform transform) =>
        source.SubscribeTransform(transform.SceneObject);

    public static IDisposable SubscribeCharacterController(this IObservable<Matrix4x4> source, SceneObject sceneObject) =>
        new CharacterControllerMotionObservable(source, sceneObject).Subscribe();

    public static IDisposable SubscribeCharacterController(this IObservable<Matrix4x4> source, Transform transform) =>
        source.SubscribeCharacterController(transform.SceneObject);

    /// <summary>
    /// A body that has to be added gets no gravity and is destroyed on disposal; one already there
    /// keeps its own setting and stays.
    /// </summary>
    public static IDisposable SubscribeRigidbody(this IObservable<Matrix4x4> source, SceneObject sceneObject) =>
        new RigidbodyMotionObservable(source, sceneObject).Subscribe();

    public static IDisposable SubscribeRigidbody(this IObservable<Matrix4x4> source, Transform transform) =>
        source.SubscribeRigidbody(transform.SceneObject);
}
