using Agorion.App.Machines;
using Agorion.App.Screens;
using Analytics;
using General;
using General.States;
using Orvelle.States;
using Review.States;
using Services.Datas;
using Stage;
using Stage.UI;
using TakePicture.States;

namespace Agorion.App.Scenery;

/// <summary>
/// A review in the model: the picture, the viewpoint it was taken from, the picture's upload, the viewpoint survey with its
/// activities and landmark, the answers, and the end screen. Only the end screen gives the view its controls back, so every
/// way from the review's start leads there, or out of the model.
/// </summary>
public static class ReviewBranch
{
    private const float ShutterSeconds = 0.06f;
    private const int ShutterRate = 22050;

    /// <summary>The children of the model view's controller, beside its action bar.</summary>
    /// <param name="controls">The canvas of the view's controls; a mode switch would abort the review, so it stays off.</param>
    public static SceneObject[] Declare(StateTree t, Canvas controls) =>
    [
        t.State<TakePictureStateInstance>("Picture", new TakePictureState { MainUi = null, BaseModelViewCanvas = controls },
            // The inner state keeps the menu button out of the picture, and gives it back for the survey.
            t.State<TakePictureStateInstance>("Shot", new TakePictureState { MainUi = null, BaseModelViewCanvas = Chrome.FindCanvas() },
                t.State<PrepareScreenshotStateInstance>("Shutter", new PrepareScreenshotState { audioSource = Shutter() }),
                t.State<TakeScreenshotStateInstance>("Capture", new TakeScreenshotState
                {
                    NextState = t.Link("Held"),
                    ErrorState = t.Link("ActionBar"),
                    ScreenshotProcessor = new SceneObject("Screen capture").Add(new ScreenCapture()),
                })),
            t.State<PictureMasterStateInstance>("Held", new PictureMasterState(),
                // At once after the capture, so that the recorded pose is the picture's.
                t.State<CreateViewpointStateInstance>("Viewpoint",
                    new CreateViewpointState { NextState = t.Link("InReview"), ErrorState = t.Link("ViewpointError") }),
                t.State<DefaultErrorStateInstance>("ViewpointError", new DefaultErrorState { NextState = t.Link("ActionBar") }),
                t.State<PictureReviewStateInstance>("InReview", new PictureReviewState { MainUi = ReviewScreens.Picture() },
                    t.State<UploadPictureStateInstance>("SendPicture", new UploadPictureState { NextState = t.Link("ViewSurvey") }),
                    ViewSurvey(t),
                    t.State<UploadSurveyStateInstance>("SendAnswers", new UploadSurveyState { NextState = t.Link("Finish") })))),
        t.State<FinishReviewStateInstance>("Finish",
            new FinishReviewState { MainUi = ReviewScreens.Finish(), ExploreModel = t.Link("ActionBar") }),
    ];

    /// <summary>The driver's first child is empty: a skip there would pass a question. Its questions are timed as the picture's review.</summary>
    private static SceneObject ViewSurvey(StateTree t) => Trackers.Question(t, "ViewSurvey", QuestionTracker.TypeQuestion.PictureReview,
        t.State<SurveyStateInstance>("ViewSurvey",
            new SurveyState
            {
                SurveyContext = QuestionContext.Viewpoint,
                questionState = t.Link("ViewQuestion"),
                activitiesState = t.Link("Activities"),
                landmarkState = t.Link("AskLandmark"),
                UploadAnswersState = t.Link("SendAnswers"),
            },
            t.State<EmptyStateInstance>("ViewIdle"),
            t.State<SurveyDisplayStateInstance>("ViewQuestion", new SurveyDisplayState { MainUi = SurveyScreens.OverModel() }),
            t.State<SurveyNextStateInstance>("ViewSkip", new SurveyNextState()),
            t.State<LoadNextSiblingStateInstance>("ActivitiesReload", new LoadNextSiblingState()),
            t.State<SelectActivitiesStateInstance>("Activities", new SelectActivitiesState
            {
                MainUi = ReviewScreens.SelectActivities(),
                PlaceActivitiesState = t.Link("Place"),
                SkipState = t.Link("ViewSkip"),
                Parent_ReloadState = t.Link("ActivitiesReload"),
            }),
            t.State<PlaceActivitiesStateInstance>("Place", new PlaceActivitiesState
            {
                MainUi = ReviewScreens.PlaceActivities(),
                BackState = t.Link("Activities"),
                UploadActivitiesState = t.Link("SendActivities"),
                Parent_ReloadState = t.Link("ActivitiesReload"),
            }),
            t.State<UploadActivitiesStateInstance>("SendActivities", new UploadActivitiesState { NextState = t.Link("ViewSkip") }),
            t.State<LoadNextSiblingStateInstance>("LandmarkReload", new LoadNextSiblingState()),
            t.State<AskLandmarkStateInstance>("AskLandmark", new AskLandmarkState
            {
                LandmarkPicto = Icons.Get(IconKind.MapMarkerPlusOutline),
                ConfirmState = t.Link("Landmark"),
                CancelState = t.Link("ViewSkip"),
                Parent_ReloadState = t.Link("LandmarkReload"),
            }),
            t.State<PlaceLandmarkStateInstance>("Landmark", new PlaceLandmarkState
            {
                MainUi = ReviewScreens.PlaceLandmark(),
                UploadLandmarkState = t.Link("SendLandmark"),
                CancelState = t.Link("ViewSkip"),
                Parent_ReloadState = t.Link("LandmarkReload"),
            }),
            t.State<UploadLandmarkStateInstance>("SendLandmark", new UploadLandmarkState { NextState = t.Link("ViewSkip") })));

    /// <summary>A short click of fading noise.</summary>
    private static AudioSource Shutter()
    {
        var random = new Random(7);
        var samples = new float[(int)(ShutterSeconds * ShutterRate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)(random.NextDouble() * 2 - 1) * MathF.Exp(-8f * i / samples.Length) * 0.5f;
        return new SceneObject("Shutter sound").Add(new AudioSource { Clip = new AudioClip(samples, ShutterRate) });
    }
}
