using AppMobile.Messages;
using Model.States;
using Notifications;
using Orvelle.States;
using Orvelle.UI;
using Review.UI;
using Stage;
using TerrainMaps;

namespace Review.States;

public class PlaceActivitiesState : AbstractUserInterfaceStateSceneData<IPlaceActivitiesUI>
{
    public required SceneObject BackState;
    public required SceneObject UploadActivitiesState;
    public required SceneObject Parent_ReloadState;
}

/// <summary>
/// The user carries each chosen icon onto the view. A pressed icon follows the finger once it has been down a quarter of a
/// second, so that a tap moves nothing; releasing any finger lets go of it. An icon let go where it meets neither the model nor
/// its ground goes back to the tray, since it would have no place in the model.
/// </summary>
public class PlaceActivitiesStateInstance : AbstractUserInterfaceStateInstance<IPlaceActivitiesUI, PlaceActivitiesState>
{
    public const string PositionsParameter = "Positions";
    public const float HoldSeconds = 0.25f;

    private readonly List<Activity> activities;
    private string? selectedId;

    /// <summary>Where the carried icon is, as a fraction of the screen; null while none is carried.</summary>
    private Vector2? carriedTo;

    public PlaceActivitiesStateInstance()
    {
        activities = Parameters.Get<List<Activity>>(SelectActivitiesStateInstance.ActivitiesParameter);
        mainUI.AskBack += OnAskBack;
        mainUI.AskCancel += OnAskCancel;
        mainUI.AskConfirm += OnAskConfirm;
        mainUI.AskPlaceActivity += OnAskPlaceActivity;
        mainUI.EverythingGetPlaced += OnEverythingGetPlaced;
        Touches.FingerUp += OnFingerUp;
        Touches.FingerSet += OnFingerSet;
        AtExit(() =>
        {
            mainUI.AskBack -= OnAskBack;
            mainUI.AskCancel -= OnAskCancel;
            mainUI.AskConfirm -= OnAskConfirm;
            mainUI.AskPlaceActivity -= OnAskPlaceActivity;
            mainUI.EverythingGetPlaced -= OnEverythingGetPlaced;
            Touches.FingerUp -= OnFingerUp;
            Touches.FingerSet -= OnFingerSet;
        });

        mainUI.SetActivity(activities);
        ReceiveMessage<ReloadCultureMessage>(_ => ChangeState(SceneData.Parent_ReloadState));
    }

    private void OnAskPlaceActivity(string id) => selectedId = id;

    private void OnFingerSet(Finger finger)
    {
        if (finger.Age < HoldSeconds || selectedId is null)
            return;

        carriedTo = new Vector2(finger.ScreenPosition.x / Screen.Width, finger.ScreenPosition.y / Screen.Height);
        mainUI.MoveActivity(selectedId, carriedTo.Value);
        mainUI.Hide();
    }

    private void OnFingerUp(Finger finger)
    {
        var (dropped, at) = (selectedId, carriedTo);
        (selectedId, carriedTo) = (null, null);
        mainUI.Show();
        if (dropped is null || at is not { } fraction || ViewpointRays.Meets(fraction))
            return;

        mainUI.ResetActivity(dropped);
        mainUI.HideConfirm(instant: false);
        NotificationUtility.SendNotification(NotificationType.Warning, "Review/Activities/OffModel");
    }

    private void OnEverythingGetPlaced() => mainUI.ShowConfirm(instant: false);

    private void OnAskCancel()
    {
        mainUI.Reset();
        mainUI.HideConfirm(instant: false);
    }

    private void OnAskBack() => ChangeState(SceneData.BackState);

    private void OnAskConfirm() => ChangeState(SceneData.UploadActivitiesState, StateChange.Parameters
        .Add(SelectActivitiesStateInstance.ActivitiesParameter, activities)
        .Add(PositionsParameter, mainUI.GetPositions()));
}
