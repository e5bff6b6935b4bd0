/*
 * Checks the calculations behind a review by calling the static helpers of its states directly,
 * without the app or a server. The optics, threshold, merge and picture tests pass plain values in
 * and compare what comes back. The two ray tests need a scene as well: they build it on the stage
 * driver, which is disposed after each test, and cast image points through a camera found by its
 * tag.
 */
using Model.States;
using Review.States;
using Services.Datas;
using Stage;

namespace Agorion.Journeys;

/// <summary>
/// The arithmetic of a review: the recorded optics, the threshold, the merged answers, the picture's size and the cast points.
/// </summary>
public sealed class ReviewPartsTests : IDisposable
{
    private readonly StageDriver stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The result is 2·atan(aspect·tan(vertical/2)). For 90 degrees at aspect 2, tan 45° is 1 and
    /// 2·atan 2 is 126.87; a square picture keeps its vertical angle.
    /// </summary>
    [Theory]
    [InlineData(60, 16f / 9, 91.49)]
    [InlineData(60, 1, 60)]
    [InlineData(90, 2, 126.87)]
    public void The_horizontal_field_of_view_follows_the_aspect(float vertical, float aspect, float horizontal) =>
        Assert.Equal(horizontal, CreateViewpointStateInstance.HorizontalFov(vertical, aspect), 0.01f);

    /// <summary>
    /// Whitespace around the number and a sign are accepted. Null, words and fractions give 0
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData(" 3 \n", 3)]
    [InlineData("+2", 2)]
    [InlineData("-1", -1)]
    [InlineData("three", 0)]
    [InlineData("2.5", 0)]
    [InlineData(null, 0)]
    public void The_details_threshold_is_a_whole_number_or_nothing(string? text, int threshold) =>
        Assert.Equal(threshold, FinishReviewStateInstance.ReadThreshold(text));

    [Fact]
    public void New_answers_about_the_account_replace_the_stored_ones_in_place_and_the_others_follow()
    {
        static Answer Of(string question, string text) => new() { Question = new QuestionId(question), Text = text };
        Answer[] stored = [Of("1", "old one"), Of("2", "old two"), Of("3", "old three")];

        // The id " 2 " still finds the stored "2", so spaces around an id don't count. Question 4
        // comes first in the new list but matches nothing, so it goes to the end.
        var merged = UploadAccountSurveyStateInstance.Merge(stored, [Of("4", "new four"), Of(" 2 ", "new two")]);

        Assert.Equal(["old one", "new two", "old three", "new four"], merged.Select(answer => answer.Text));
    }

    /// <summary>
    /// 2400 wide shrinks by 1024/2400, so 1080 becomes 460.8, rounded to 461. The smaller picture
    /// is enlarged by 1.28, so 600 becomes 768.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1024, 461)]
    [InlineData(800, 600, 1024, 768)]
    public void The_picture_is_sent_with_its_larger_side_at_the_limit(int width, int height, int sentWidth, int sentHeight)
    {
        var picture = new Texture2D(width, height);
        var png = UploadPictureStateInstance.Encode(picture, 1024);

        var sent = ImageCodec.Decode(png)!;
        Assert.Equal((sentWidth, sentHeight), (sent.Width, sent.Height));
    }

    [Fact]
    public void Points_are_cast_from_the_recorded_pose_into_the_model_and_the_camera_stays_put()
    {
        var camera = new SceneObject("Camera") { Tag = ModelViewStateInstance.FxCameraTag }.Add(new Camera { Aspect = 1 });
        (camera.Transform.Position, camera.Transform.Rotation) = (new Vector3(50, 5, 50), Quaternion.Euler(0, 90, 0));
        var building = new SceneObject("Building") { Layer = 20 }.Add(new BoxCollider { Size = new Vector3(4, 4, 4) });
        building.Transform.Position = new Vector3(0, 0, 10);
        // The decoy's near face is at z = 4, in front of the building's at z = 8, but not on layer
        // 20. A hit at z = 8 shows that the ray passed it by.
        var decoy = new SceneObject("Decoy").Add(new BoxCollider { Size = new Vector3(2, 2, 2) });
        decoy.Transform.Position = new Vector3(0, 0, 5);
        stage.Step();
        var survey = new ViewpointSurvey { ViewOrigin = Vector3.Zero, ViewRotation = Quaternion.Identity };

        var cast = ViewpointRays.Cast(survey, null, [new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1)],
            _ => new SurveyActivity(), "Activity")!;

        Near.Equal(new Vector3(0, 0, 8), cast[0].Position3D);
        Near.Equal(Vector3.Forward, cast[0].ViewDirection);
        // The upper ray climbs over the building. A miss keeps its place in the result, with a
        // zero position but with its direction and image coordinates.
        Near.Equal(Vector3.Zero, cast[1].Position3D);
        Assert.True(((Vector3)cast[1].ViewDirection!).y > 0.4f);
        Assert.Equal(new Vector2(0.5f, 1), (Vector2)cast[1].ImageCoordinates!);
        Near.Equal(new Vector3(50, 5, 50), camera.Transform.Position);
        Near.Equal(Quaternion.Euler(0, 90, 0), camera.Transform.Rotation);
    }

    [Fact]
    public void Without_the_view_camera_nothing_is_cast()
    {
        // A missing camera gives null for the whole cast, not an empty list, and logs an error.
        Assert.Null(ViewpointRays.Cast(new ViewpointSurvey(), null, [Vector2.Zero], _ => new SurveyLandmark(), "Landmark"));
        stage.ExpectError("FxCamera is not found");
    }
}
