using Stage;
using VirtualReality.UI;

namespace Agorion.Journeys;

public sealed class MiniMapMarkerTests
{
    /// <summary>
    /// A camera of 60 degrees vertically on a 16:9 screen sees 91.49 degrees across. Turned by 45 degrees either way, its
    /// level line runs near the diagonal and sees 97.19.
    /// </summary>
    [Theory]
    [InlineData(0, 91.49f)]
    [InlineData(45, 97.19f)]
    [InlineData(90, 60)]
    [InlineData(135, 97.19f)]
    [InlineData(180, 91.49f)]
    [InlineData(270, 60)]
    [InlineData(-45, 97.19f)]
    public void The_cone_spans_the_width_of_the_view_upright_and_its_height_sideways(float roll, float fov)
    {
        var marker = new VrCartoYahUI();
        marker.SetCamera(new Camera { FieldOfView = 60, Aspect = 16f / 9 });
        Assert.Equal(fov, marker.HorizontalFov(roll), 0.05f);
    }
}
