using AppMobile.Messages;
using Orvelle.States;
using Orvelle.UI;
using Review.UI;
using Stage;

namespace Review.States;

public class PlaceActivitiesState : AbstractUserInterfaceStateSceneData<IPlaceActivitiesUI>
{
    public required SceneObject BackState;
    public required SceneObject UploadActivitiesState;
    public required SceneObject Parent_ReloadState;
}

/// <summary>
/// The user carries each chosen icon onto the view. A pressed icon follows the finger once it has been down a quarter of a
/// second, so that a tap moves nothing; releasing any finger lets go of it.
/// </summary>
public class PlaceActivitiesStateInstance : AbstractUserInterfaceStateInstance<IPlaceActivitiesUI, PlaceActivitiesState>
{
    public const string PositionsParameter = "Positions";
    public const float HoldSeconds = 0.25f;

    private readonly List<Activity> activities;
    private string? selectedId;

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

        mainUI.MoveActivity(selectedId, new Vector2(finger.ScreenPosition.x / Screen.Width, finger.ScreenPosition.y / Screen.Height));
        mainUI.Hide();
    }

    private void OnFingerUp(Finger finger)
    {
        selectedId = null;
        mainUI.Show();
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
