/*
 * Integrates accelerations twice in a body made once with the sensor, then pairs each position
 * with a fresh attitude to form a pose. AddForce changes the body in place, so samples must reach
 * it one at a time and in order.
 */
using Orvelle.Math.Geometry;
using Stage;
using Stage.Streams;

namespace Orvelle.Sensors.Orvelle;

/// <summary>Dead reckoning through one body, which keeps its place and speed across connections.</summary>
public class InertialRigidbodyPoseSensor : DerivedSensor<Pose>, IObservablePoseSensor
{
    public const float gn = InertialPoseSensor.gn;

    public InertialRigidbodyPoseSensor() : this(new Optimal.AccelerationSensor(), new Optimal.RotationSensor())
    {
    }

    public InertialRigidbodyPoseSensor(IObservableAccelerationSensor accelero, IObservableRotationSensor compass)
        : base(accelero, compass)
    {
        var body = new MyRigidbody();
        // The attitude turns the sample from device to world axes, and gn converts g to metres a
        // second squared.
        observable = accelero.ZipLatest(compass, (sample, attitude) => body.AddForce(attitude * (sample * gn)).position)
            .ZipLatest(compass, PoseUtility.From)
            .Share();
    }

    public class MyRigidbody
    {
        private const float StillAcceleration = 0.01f;

        public Vector3 position;
        public Vector3 speed;
        public float time = Time.Now;

        /// <summary>Applies an acceleration over the game time since the last one.</summary>
        public MyRigidbody AddForce(Vector3 accel)
        {
            // Dropping the speed here keeps errors gathered in it from moving a resting body on.
            if (accel.Magnitude < StillAcceleration)
                speed = Vector3.Zero;

            float elapsed = Time.Now - time;
            time = Time.Now;
            // Position uses the speed just updated: from rest, an acceleration of 2 over 0.5 s
            // gives speed 1 and position 0.5.
            speed += accel * elapsed;
            position += speed * elapsed;
            return this;
        }
    }
}
