using System.Reactive;
using Orvelle.Math.Geometry;
using Stage;

namespace Orvelle.Navigation;

/// <summary>Applies a stream's motions to a component while it is subscribed. It tells its subscriber nothing, not even an error.</summary>
public abstract class MotionTarget<T>(IObservable<Matrix4x4> source, SceneObject sceneObject) : IObservable<Unit> where T : Component
{
    public IDisposable Subscribe(IObserver<Unit> observer) => source.Subscribe(CreateObserver(sceneObject));

    protected abstract MotionObserver CreateObserver(SceneObject sceneObject);

    protected abstract class MotionObserver(SceneObject sceneObject) : IObserver<Matrix4x4>
    {
        /// <summary>Looked up at first use: subscribing to the source may be what adds it.</summary>
        protected T Target => field ??= sceneObject.GetComponent<T>()!;

        public abstract void OnNext(Matrix4x4 motion);

        public void OnError(Exception error)
        {
        }

        public void OnCompleted()
        {
        }
    }
}

public class TransformMotionObservable(IObservable<Matrix4x4> source, SceneObject sceneObject)
    : MotionTarget<Transform>(source, sceneObject)
{
    protected override MotionObserver CreateObserver(SceneObject sceneObject) => new TransformMotionObserver(sceneObject);

    private class TransformMotionObserver(SceneObject sceneObject) : MotionObserver(sceneObject)
    {
        public override void OnNext(Matrix4x4 motion) => Target.Move(motion);
    }
}

public class RigidbodyMotionObservable(IObservable<Matrix4x4> source, SceneObject sceneObject)
    : MotionTarget<Rigidbody>(source.EnsureComponent(sceneObject, (Rigidbody body) => body.UseGravity = false), sceneObject)
{
    protected override MotionObserver CreateObserver(SceneObject sceneObject) => new RigidbodyMotionObserver(sceneObject);

    private class RigidbodyMotionObserver(SceneObject sceneObject) : MotionObserver(sceneObject)
    {
        public override void OnNext(Matrix4x4 motion) => Target.Move(motion, Space.World);
    }
}

public class CharacterControllerMotionObservable(IObservable<Matrix4x4> source, SceneObject sceneObject)
    : MotionTarget<CharacterController>(source.EnsureComponent<Matrix4x4, CharacterController>(sceneObject), sceneObject)
{
    protected override MotionObserver CreateObserver(SceneObject sceneObject) => new CharacterControllerMotionObserver(sceneObject);

    private class CharacterControllerMotionObserver(SceneObject sceneObject) : MotionObserver(sceneObject)
    {
        public override void OnNext(Matrix4x4 motion) => Target.Move(motion, Space.World);
    }
}

public static class RigidbodyUtility
{
    /// <summary>Sets the velocity: the motion's world x drives the body forward and its z to the right. Always in world space.</summary>
    public static void Move(this Rigidbody rigidbody, Matrix4x4 motion, Space relativeTo)
    {
        var transform = rigidbody.Transform;
        var step = (motion * transform.LocalToWorldMatrix).Position - transform.Position;
        rigidbody.Velocity = 0.5f * (step.x * transform.Forward + step.z * transform.Right);
    }
}

public static class CharacterControllerUtility
{
    /// <summary>Turns the controller, and moves it as far as obstacles allow. Always in world space.</summary>
    public static CollisionFlags Move(this CharacterController controller, Matrix4x4 motion, Space relativeTo)
    {
        var transform = controller.Transform;
        var moved = motion * transform.LocalToWorldMatrix;
        transform.Rotation = moved.Rotation;
        return controller.Move(moved.Position - transform.Position);
    }
}
