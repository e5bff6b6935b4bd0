using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using System.Runtime.InteropServices;
using General.States;
using Model.States;
using Orvelle.Math.Geometry;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;
using Stage.Streams;
using XR;

namespace Review.States;

public class CreateViewpointState : AbstractWaitProjectState
{
    public required SceneObject NextState;
    public required SceneObject ErrorState;
}

/// <summary>
/// Records on the back end what the user sees now, as a new viewpoint survey that the rest of the review updates. Its pose is
/// the one from which the placed points are cast later, so this state must follow the capture at once.
/// </summary>
public class CreateViewpointStateInstance : AbstractWaitProjectStateInstance<CreateViewpointState>
{
    public const string ErrorTerm = "Review/Error/Create";

    public CreateViewpointStateInstance()
    {
        sessionData.ViewpointSurvey = null;
        var camera = Scenes.FindWithTag(ModelViewStateInstance.FxCameraTag)?.GetComponent<Camera>();
        var survey = Describe(camera, sessionData, GetSharedData<ViewModeSharedData>().viewMode);

        service = GetSharedData<SharedUrls>().service;
        var body = survey.Post();

        // A task runs to its end whoever listens, so that a creation whose wait was left can still be taken back.
        creating = service.CallRx(() => service.ViewpointSurvey.PostViewpointSurveyCollectionAsync(body)).Select(Created).ToTask();
        Disposables.Add(creating.ToObservable().ObserveOnMainThread()
            .Subscribe(created => sessionData.ViewpointSurvey = created, OnError, () => ChangeState(SceneData.NextState)));
    }

    private readonly Services.Service service;
    private readonly Task<ViewpointSurvey> creating;

    protected override string WaitMessageTerm => "Review/ViewPoint/LoadingMessage";

    /// <summary>As a failure: nothing was created that the review could go on with, and the user gets the view back.</summary>
    protected override void Leave()
    {
        Log.Info("The user stopped waiting for the viewpoint to be created");
        TakeBackOnceCreated(service, sessionData, sessionData.Account?.Id, creating);
        isOnError = true;
        ChangeState(SceneData.ErrorState, ErrorParameters.Of(null, ErrorTerm));
    }

    /// <summary>
    /// A creation that lands after its wait was left names a survey that no review goes on with: it is deleted again, so that the
    /// back end keeps no empty survey for each time the user stopped waiting. The deletion goes in turn with the account's
    /// sends, and only while the session is still that of <paramref name="owner"/>: the user may have signed out meanwhile.
    /// </summary>
    private static void TakeBackOnceCreated(Services.Service service, SessionData session, string? owner, Task<ViewpointSurvey> creating) =>
        creating.ToObservable().ObserveOnMainThread()
            .Catch((Exception error) =>
            {
                Log.Info($"The viewpoint that the user stopped waiting for was not created: {error.Message}");
                return Observable.Empty<ViewpointSurvey>();
            })
            .SelectMany(created => UnsentStore.InTurnRx(session, owner, () =>
                service.CallRx(() => service.ViewpointSurvey.DeleteViewpointSurveyItemAsync(created.Id))))
            .Subscribe(
                _ => Log.Info("The viewpoint that the user stopped waiting for was created late, and is deleted again"),
                error => Log.Warning($"The viewpoint that the user stopped waiting for was created late, and stays: {error.Message}"));

    /// <summary>A new survey with the camera's world pose and optics; without a camera, no pose and no field of view.</summary>
    public static ViewpointSurvey Describe(Camera? camera, SessionData session, ViewModes viewMode)
    {
        var survey = new ViewpointSurvey
        {
            Account = session.Account?.Id,
            Project = session.Project?.Id,
            ViewpointIndex = -1,
            ViewMode = viewMode,
            FieldOfView = new Float2(0, 0),
            Resolution = new Float2(Screen.Width, Screen.Height),
            DeviceModel = DeviceModel,
        };
        if (camera is null)
            return survey;

        var pose = camera.Transform;
        survey.ViewOrigin = pose.Position;
        survey.ViewRotation = pose.Rotation.Normalized;
        survey.ViewDirection = pose.Forward;
        survey.Elevation = pose.Position.y;
        survey.FieldOfView = new Float2(HorizontalFov(camera.FieldOfView, camera.Aspect), camera.FieldOfView);
        return survey;
    }

    /// <summary>Both in degrees; the aspect is width over height.</summary>
    public static float HorizontalFov(float verticalFov, float aspect) =>
        CameraUtility.Focal2Fov(CameraUtility.Fov2Focal(verticalFov, size: 1), size: aspect);

    private static string DeviceModel => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>The created survey; one without an id could never be sent, so it fails the creation like an error.</summary>
    private static ViewpointSurvey Created(Agorion.Model.ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput model)
    {
        var created = model.Retrive();
        return string.IsNullOrWhiteSpace(created.Id)
            ? throw new InvalidDataException("The back end created a viewpoint survey with no id.")
            : created;
    }

    private void OnError(Exception error)
    {
        Log.Exception(error);
        isOnError = true;
        ChangeState(SceneData.ErrorState, ErrorParameters.Of(error, ErrorTerm));
    }
}
