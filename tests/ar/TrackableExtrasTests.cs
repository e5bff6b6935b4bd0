/*
 * Loads a generated model whose nodes carry trackable descriptions in their extras, and checks
 * which components appear in the scene. Three descriptions are valid and three are not, and the
 * bad ones must be skipped without failing the load.
 */
using Orvelle.AugmentedReality.Tracking.Trackables;
using Stage;
using Stage.Optical;
using Stage.Xr;

namespace Agorion.Ar.Tests;

public class TrackableExtrasTests
{
    [Fact]
    public void A_model_brings_its_trackables_and_bad_ones_are_left_out()
    {
        using var stage = new StageDriver();
        var poster = new ReferenceImage(Guid.NewGuid());
        // The library is registered before the model is loaded, so that the poster's guid can be
        // resolved.
        TrackableExtras.Allow(new ReferenceImageLibrary(poster));
        var model = new TestModel();
        // The last three are bad in different ways: a latitude beyond 90, a text in place of an
        // object, and an image guid that is no guid.
        object[] extras =
        [
            new { ImuTrackable = new { latitude = 48.5, longitude = 2 } },
            new { OpticalTrackable = new { markerId = 3, side = 0.5 } },
            new { XrTrackableImage = new { imageGuid = poster.Guid } },
            new { ImuTrackable = new { latitude = 91, longitude = 2 } },
            new { OpticalTrackable = "three" },
            new { XrTrackableImage = new { imageGuid = "poster" } },
        ];
        int building = model.AddBox("Building", Vector3.Zero, Vector3.One);
        model.AddScene([building, .. extras.Select(entry => model.Add("nodes", new { extras = entry }))]);

        stage.LoadModel(model.ToBytes());

        // Collection requires exactly three components in this order, so a component made from a
        // bad entry would fail the test.
        Assert.Collection(
            Scenes.FindComponents<AbstractTrackable>(),
            imu => Assert.Equal(48.5, ((ImuTrackable)imu).location.Latitude),
            marker => Assert.True(((OpticalTrackable)marker).target is MarkerTarget { MarkerId: 3, Side: 0.5f }),
            image => Assert.True(image is XrTrackableImage { EnabledSelf: true }));
    }
}
