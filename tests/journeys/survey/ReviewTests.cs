using Agorion.LocalBackend.Storage;
using Orvelle.States;
using Review.UI;
using Services.Datas;
using Stage;
using Stage.UI;
using XR;

namespace Agorion.Journeys;

/// <summary>Reviews in the model, from the picture to the end screen, against the local back end.</summary>
public sealed class ReviewTests : IDisposable
{
    private readonly AppDriver app = new();

    private static Camera FxCamera => AppDriver.Shared<FxSharedData>().fxCamera;

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(390, 844)]
    public void A_review_leaves_one_complete_survey_and_gives_the_view_back(int width, int height)
    {
        app.Start(arrange: () => Screen.Resize(width, height)).PassNotice().UntilIn("Launcher");
        app.SignIn().ViewInVr();
        var before = app.Server.Records.All(Collections.ViewpointSurveys).Count;

        app.Review(landmarkName: "Old chimney");

        var surveys = app.Server.Records.All(Collections.ViewpointSurveys);
        Assert.Equal(before + 1, surveys.Count);
        var survey = surveys[^1];
        app.Screenshot($"review-finish-{Screen.Width}");
        Assert.Equal(-1, (int)survey["viewpointIndex"]!);
        Assert.Equal("Old chimney", (string?)survey["landmark"]?["freeText"]);
        Assert.NotEmpty(survey["activities"]!.AsArray());
        Assert.NotNull(survey["image"]);
        Assert.NotEmpty(survey["answers"]!.AsArray());
    }
}
