/*
 * Checks that an orbit added to a camera that is already tilted takes over that pitch instead of
 * jumping to another.
 */
using Stage;
using VirtualReality;

namespace Agorion.App.Tests;

public class NavigationCameraTests
{
    [Theory]
    [InlineData(-10)]
    [InlineData(45)]
    public void The_orbit_starts_from_the_pitch_the_camera_has(float pitch)
    {
        using var stage = new StageDriver();
        var eye = new SceneObject("Eye");
        eye.Transform.SetPositionAndRotation(new Vector3(0, 0, -1), Quaternion.Euler(pitch, 30, 0));
        var orbit = eye.Add(new NavCamOrbital());

        stage.Advance(1);

        // Euler angles may read -10 as 350; DeltaAngle from 0 brings them back to a signed angle.
        Assert.InRange(Maths.DeltaAngle(0, orbit.target.EulerAngles.x), pitch - 0.5f, pitch + 0.5f);
    }
}
