using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Review.UI;

public interface IPlaceActivitiesUI : IUserInterface
{
    event Action<string>? AskPlaceActivity;

    event Action? AskBack;

    event Action? AskCancel;

    event Action? AskConfirm;

    event Action? EverythingGetPlaced;

    void SetActivity(List<Activity>? activities);

    /// <summary>Fades the tray and the bars out while an icon is carried.</summary>
    void Hide();

    void Show();

    /// <summary>The icons' rectangles, in the order of the activities; the minimum anchor of each is its screen fraction.</summary>
    List<RectTransform> GetPositions();

    void ShowConfirm(bool instant);

    void HideConfirm(bool instant);

    /// <summary>Every icon goes back into the tray.</summary>
    void Reset();

    /// <param name="screenPosition">A fraction of the screen, from the bottom left.</param>
    void MoveActivity(string id, Vector2 screenPosition);

    void ResetActivity(string id);
}

/// <summary>
/// The chosen activities as icons in a tray, which the user carries onto the view. The bottom centre of an icon marks its point.
/// Once every icon lies on the view, the confirm bar takes the place of the instructions.
/// </summary>
public class PlaceActivitiesUI : UserInterface, IPlaceActivitiesUI
{
    private const float FadeRate = 10;

    public SceneObject ToggleTemplate = null!;
    public RectTransform IdleContainer = null!;

    /// <summary>Covers the whole screen, so that an anchor inside it is a fraction of the screen.</summary>
    public RectTransform DraggableContainer = null!;

    public CanvasGroup BaseContainer = null!;
    public CanvasGroup SelectContainer = null!;
    public CanvasGroup ConfirmContainer = null!;
    public Button BackButton = null!;
    public Button CancelButton = null!;
    public Button ConfirmButton = null!;

    private readonly List<DraggableActivity> draggableActivities = [];
    private bool baseContainerIsVisible = true;
    private bool selectContainerIsVisible = true;
    private bool confirmIsVisible;

    public event Action<string>? AskPlaceActivity;

    public event Action? AskBack;

    public event Action? AskCancel;

    public event Action? AskConfirm;

    public event Action? EverythingGetPlaced;

    public IReadOnlyList<DraggableActivity> DraggableActivities => draggableActivities;

    public override void Open()
    {
        base.Open();
        baseContainerIsVisible = true;
        HideConfirm(instant: true);
    }

    public void SetActivity(List<Activity>? activities)
    {
        SceneObjectList.Clear(draggableActivities);
        draggableActivities.Clear();
        if (activities is null)
        {
            Log.Error("Can't set activities because given are null");
            return;
        }

        foreach (var activity in activities)
        {
            var icon = ToggleTemplate.Instantiate(IdleContainer).GetComponent<DraggableActivity>()!;
            icon.InitializeItem(activity.Id, activity.Name, activity.Picto, activity.IsEnabled, activity.Localized);
            icon.OnPointerGetDown += held => AskPlaceActivity?.Invoke(held.Id);
            draggableActivities.Add(icon);
        }
    }

    public void Hide() => baseContainerIsVisible = false;

    public void Show() => baseContainerIsVisible = true;

    public List<RectTransform> GetPositions() => [.. draggableActivities.Select(icon => icon.Rectangle)];

    public void ShowConfirm(bool instant) => SetConfirm(true, instant);

    public void HideConfirm(bool instant) => SetConfirm(false, instant);

    public void Reset()
    {
        foreach (var icon in draggableActivities)
            icon.Transform.SetParent(IdleContainer, keepWorldPose: false);
    }

    public void MoveActivity(string id, Vector2 screenPosition)
    {
        if (Find(id) is { } icon)
        {
            var rectangle = icon.Rectangle;
            rectangle.SetParent(DraggableContainer, keepWorldPose: false);
            (rectangle.AnchorMin, rectangle.AnchorMax) = (screenPosition, screenPosition);
            rectangle.Pivot = new Vector2(0.5f, 0);
            rectangle.AnchoredPosition = Vector2.Zero;
        }

        if (draggableActivities.All(item => item.Transform.Parent != IdleContainer))
            EverythingGetPlaced?.Invoke();
    }

    public void ResetActivity(string id) => Find(id)?.Transform.SetParent(IdleContainer, keepWorldPose: false);

    protected override void OnAwake()
    {
        BindButtonToAction(BackButton, () => AskBack?.Invoke());
        BindButtonToAction(CancelButton, () => AskCancel?.Invoke());
        BindButtonToAction(ConfirmButton, () => AskConfirm?.Invoke());
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float step = MathF.Min(FadeRate * Time.DeltaTime, 1);
        Approach(BaseContainer, baseContainerIsVisible);
        Approach(SelectContainer, selectContainerIsVisible);
        Approach(ConfirmContainer, confirmIsVisible);

        void Approach(CanvasGroup group, bool visible) => group.Alpha += ((visible ? 1 : 0) - group.Alpha) * step;
    }

    private DraggableActivity? Find(string id) => draggableActivities.FirstOrDefault(icon => icon.Id == id);

    private void SetConfirm(bool confirm, bool instant)
    {
        (confirmIsVisible, selectContainerIsVisible) = (confirm, !confirm);
        (ConfirmContainer.Interactable, ConfirmContainer.BlocksRaycasts) = (confirm, confirm);
        (SelectContainer.Interactable, SelectContainer.BlocksRaycasts) = (!confirm, !confirm);
        if (instant)
            (ConfirmContainer.Alpha, SelectContainer.Alpha) = confirm ? (1, 0) : (0, 1);
    }
}
