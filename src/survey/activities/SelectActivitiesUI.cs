using Orvelle.UI;
using Orvelle.UI.Components;
using Stage;
using Stage.UI;

namespace Review.UI;

public interface ISelectActivitiesUI : IUserInterface
{
    /// <summary>With the ids of the ticked activities.</summary>
    event Action<List<string>>? AskNext;

    event Action? AskNextWhileNotSelect;

    event Action? AskSkip;

    void SetActivity(List<Activity>? activities);
}

/// <summary>
/// The activities as toggles, of which the group lets a few be ticked. The help hides 8 s after the opening, and comes back for
/// 8 s every 48 s until the screen has closed once.
/// </summary>
public class SelectActivitiesUI : UserInterface, ISelectActivitiesUI
{
    private const float HelpShownSeconds = 8;
    private const float HelpHiddenSeconds = 40;

    public SelectToggleGroup ToggleGroup = null!;
    public Button NextButton = null!;
    public Button SkipButton = null!;
    public SceneObject ToggleTemplate = null!;
    public SceneObject? HelpSceneObject;

    private readonly List<ToggleItem> toggleItems = [];
    private bool closeAsk;

    public event Action<List<string>>? AskNext;

    public event Action? AskNextWhileNotSelect;

    public event Action? AskSkip;

    public IReadOnlyList<ToggleItem> ToggleItems => toggleItems;

    public void SetActivity(List<Activity>? activities)
    {
        // The old toggles go at the end of the frame; taken out of the group now, their ticks no longer count for "Next".
        toggleItems.ForEach(ToggleGroup.UnRegister);
        SceneObjectList.Clear(toggleItems);
        toggleItems.Clear();
        if (activities is null)
            Log.Error("Can't set activities because given are null");
        else
        {
            foreach (var activity in activities)
            {
                var item = ToggleTemplate.Instantiate(ToggleGroup.Transform).GetComponent<ToggleItem>()!;
                item.InitializeItem(activity.Id, activity.Name, activity.Picto, activity.IsEnabled, activity.Localized);
                toggleItems.Add(item);
            }
        }

        OnToggleRefreshed();
    }

    protected override void OnAwake()
    {
        ToggleGroup.ToggleRefreshed += OnToggleRefreshed;
        BindButtonToAction(NextButton, OnAskNext);
        BindButtonToAction(SkipButton, () => AskSkip?.Invoke());
    }

    protected override void OnTurningOpened()
    {
        base.OnTurningOpened();
        StartRoutine(HelpHint.Blink(HelpSceneObject, HelpShownSeconds, HelpHiddenSeconds, () => closeAsk));
    }

    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        closeAsk = true;
    }

    private void OnToggleRefreshed() => NextButton.Interactable = ToggleGroup.IsValide();

    private void OnAskNext()
    {
        var chosen = ToggleGroup.GetActiveItems();
        if (ToggleGroup.IsValide())
            AskNext?.Invoke([.. chosen]);
        else
            AskNextWhileNotSelect?.Invoke();
    }
}
