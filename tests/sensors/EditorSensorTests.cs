/*
 * Checks the editor's simulated sensors on a stage that each test starts and then advances. A test
 * subscribes through Record(), moves an object and compares what the recordings hold. Sensors
 * given an object follow its transform, while those built without one follow a dummy object that
 * Find looks up by name.
 */
using Orvelle.Sensors;
using Stage;
using EditorDebug = Orvelle.Sensors.EditorDebug;

namespace Agorion.Tests;

public class EditorSensorTests
{
    [Fact]
    public void AnObjectDrivesItsSensorsUntilItIsDestroyed()
    {
        using var stage = new StageDriver();
        var phone = new SceneObject();
        phone.Transform.EulerAngles = new(0, 90, 0);
        var force = new EditorDebug.ForceSensor(phone).Record();
        var acceleration = new EditorDebug.AccelerationSensor(phone).Record();
        var magnetic = new EditorDebug.MagneticSensor(phone.Transform).Record();
        stage.Advance(0.15f);
        Assert.Empty(magnetic.Items);
        Near.Equal(Vector3.Down, force.Last);

        // Covered within one fixed step, this distance means 9.80665 m/s², which the sensor reads
        // as 1. The phone is turned by 90 degrees, so the world's right is its own forward.
        phone.Transform.Position = Vector3.Right * (9.80665f * Time.FixedDeltaTime * Time.FixedDeltaTime);
        stage.Advance(0.15f);
        Near.Equal(Vector3.Forward, acceleration.Items.First(reading => reading != Vector3.Zero));
        // The field points north and down in equal parts. For a phone that faces right, north lies
        // to its left, hence the -1 on x.
        Near.Equal(new Vector3(-1, -1, 0).Normalized, magnetic.Last / 47000);

        phone.DestroyNow();
        int count = acceleration.Items.Length + magnetic.Items.Length;
        stage.Advance(0.5f);
        Assert.Equal(count, acceleration.Items.Length + magnetic.Items.Length);
    }

    [Fact]
    public void SensorsWithoutAnObjectShareAHiddenOne()
    {
        using var stage = new StageDriver();
        var position = new EditorDebug.PositionSensor().Record();
        var heading = new EditorDebug.HeadingSensor().Record();
        var hidden = Find("DummyDebugSensor");
        hidden.SetPositionAndRotation(Vector3.One, Quaternion.Euler(0, 30, 0));
        stage.Step();
        Assert.Equal(Vector3.One, position.Last);
        Assert.Equal(30, heading.Last, 1e-3f);

        // The first disposal has to leave the object to the other sensor; after the second nobody
        // needs it, and a step later it is gone.
        position.Dispose();
        stage.Step();
        Assert.True(hidden.IsAlive());
        heading.Dispose();
        stage.Step();
        Assert.False(hidden.IsAlive());
    }

    [Fact]
    public void TheSimulatedGpsScattersAroundItsMarker()
    {
        using var stage = new StageDriver();
        var fixes = new EditorDebug.LocationSensor().Record();
        Find("DummyDebug_LocationSensor").Position += new Vector3(30, 0, -20);
        // Fixes come once a second, so the extra half second keeps the count of 20 away from a
        // boundary.
        stage.Advance(20.5f);

        Assert.Equal(20, fixes.Items.Length);
        Assert.All(fixes.Items, fix => Near.Equal(new Vector2(30, -20), Flat(fix.ToPosition(Location.ORVELLE)), 6.5f));

        static Vector2 Flat(Vector3 position) => new(position.x, position.z);
    }

    private static Transform Find(string name) =>
        Assert.Single(Scenes.FindComponents<Transform>(), transform => transform.Name == name);
}
