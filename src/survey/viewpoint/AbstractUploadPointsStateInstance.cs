using System.Reactive.Linq;
using General.States;
using Model.States;
using Notifications;
using Services.Datas;
using Stage;
using Stage.Maps;
using TerrainMaps;
using UpdateBody = Agorion.Model.ViewpointSurveyInputSurveyputActivityinputLandmarkinputCoordinatesinput;

namespace Review.States;

/// <summary>
/// What the two uploads of placed points share: the model's collision shapes are live while the state is entered, and the
/// survey under way gets one field updated. The flow goes on whatever the outcome, since the driver awaits it.
/// </summary>
public abstract class AbstractUploadPointsStateInstance<T> : AbstractWaitProjectStateInstance<T> where T : AbstractWaitProjectState
{
    protected readonly ViewpointSurvey? survey;
    protected readonly SharedTerrainMaps sharedTerrainMaps = GetSharedData<SharedTerrainMaps>();
    protected readonly MapRenderer? mapRenderer;
    protected readonly SharedModel sharedModel = GetSharedData<SharedModel>();

    protected AbstractUploadPointsStateInstance()
    {
        survey = sessionData.ViewpointSurvey;
        mapRenderer = sharedTerrainMaps.mapRenderer;
        if (sharedModel.CollidersRoot is { } colliders)
        {
            colliders.SetActive(true);
            AtExit(() => colliders.SetActive(false));
        }
    }

    protected abstract SceneObject NextState { get; }

    protected abstract string ErrorTerm { get; }

    /// <summary>Null: nothing worth sending.</summary>
    protected abstract UpdateBody? Convert(ViewpointSurvey survey);

    protected virtual void OnUploaded() { }

    /// <summary>Call it from the derived constructor, once the parameters are read.</summary>
    protected void Upload()
    {
        if (survey?.Id is not { } id)
        {
            ChangeState(NextState);
            return;
        }

        if (Convert(survey) is not { } body)
        {
            NotificationUtility.SendNotification(NotificationType.Warning, ErrorTerm);
            ChangeState(NextState);
            return;
        }

        var service = GetSharedData<SharedUrls>().service;
        Disposables.Add(service.CallRx(() => service.ViewpointSurvey.PutViewpointSurveyItemAsync(id, body))
            .Select(updated => updated.Retrive())
            .Subscribe(updated => sessionData.ViewpointSurvey = updated, OnError, () =>
            {
                OnUploaded();
                ChangeState(NextState);
            }));
    }

    private void OnError(Exception error)
    {
        Log.Exception(error);
        NotificationUtility.SendNotification(NotificationType.Warning, ErrorTerm);
        ChangeState(NextState);
    }
}
