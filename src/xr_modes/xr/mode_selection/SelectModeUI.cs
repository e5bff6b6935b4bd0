/*
 * Builds one OneMode item for each mode offered and passes the items' events on as its own, so the
 * state listens to this class alone. Picking a mode also sets the title and folds the menu.
 * Opening attaches the button listeners; closing detaches them, hides the parts and destroys the
 * items, so the menu has to be filled again afterwards. Separately, OnUpdate keeps a smoothed
 * frame time and writes it out while the counter is enabled.
 */
using General;
using Orvelle.Animations;
using Orvelle.UI;
using Orvelle.UiBinding;
using Services.Datas;
using Stage;
using Stage.UI;

namespace XR.UI;

public interface ISelectModeUI : IUserInterface
{
    event Action<ViewModes>? HelpWanted;

    event Action<ViewModes>? ModeWanted;

    void SetMultipleChoiceMenu(IEnumerable<ViewModes> modes);

    void SetActiveOpenMenuButton(bool isActive);

    void SetTitleMode(ViewModes mode);

    /// <summary>Of the folded menu only.</summary>
    void VisibilityUI(bool b);
}

/// <summary>The menu of view modes, which unfolds from a button, and a development build's frame-rate counter.</summary>
public class SelectModeUI : UserInterface, ISelectModeUI, IViewCover
{
    /// <summary>
    /// Time from opening until the help hint plays its animation in reverse.
    /// </summary>
    private const float HintSeconds = 10;
    /// <summary>
    /// Weight of the newest frame in the running mean: with a mean of 20 ms, a frame of 30 ms moves
    /// it to 21 ms.
    /// </summary>
    private const float Smoothing = 0.1f;

    public ListAdapter listview = null!;
    public SceneObject multipleChoiceMenu = null!;

    /// <summary>Shown while the menu is unfolded.</summary>
    public SceneObject multipleChoiceOpenMenu = null!;

    /// <summary>Shown while it is folded.</summary>
    public SceneObject multipleChoiceCloseMenu = null!;

    public Button openMenuButton = null!;
    public Button closeMenuButton = null!;
    public TextGraphic titleMode = null!;
    public TextGraphic framerate = null!;
    public AbstractAnimated helpPopup = null!;

    /// <summary>Frames between two readings of the counter.</summary>
    public int FrameUpdate = 5;

    private readonly List<OneMode> items = [];
    private float deltaTime;
    private float elapsedTime;

    public event Action<ViewModes>? HelpWanted;

    public event Action<ViewModes>? ModeWanted;

    /// <summary>While the list of modes is unfolded.</summary>
    public bool IsOverView => multipleChoiceOpenMenu.ActiveInHierarchy;

    public void SetMultipleChoiceMenu(IEnumerable<ViewModes> modes)
    {
        multipleChoiceMenu.SetActive(true);
        titleMode.SceneObject.SetActive(false);
        OnCloseMultipleChoiceMenu();
        // The old items go first, so a second call replaces the list instead of adding to it.
        ClearItems();
        foreach (var mode in modes)
        {
            var item = listview.template.Instantiate(listview.layoutGroup).GetComponent<OneMode>()!;
            item.Set(mode);
            item.ModeWanted += OneModeModeWanted;
            item.HelpWanted += OneModeHelpWanted;
            items.Add(item);
        }
    }

    public void SetActiveOpenMenuButton(bool isActive) => openMenuButton.SceneObject.SetActive(isActive);

    public void SetTitleMode(ViewModes mode) => titleMode.Text = mode.ToString();

    public void VisibilityUI(bool b) => multipleChoiceCloseMenu.SetActive(b);

    public void OneModeModeWanted(ViewModes mode)
    {
        SetTitleMode(mode);
        // Folded before the event is raised, so listeners find the menu already closed.
        OnCloseMultipleChoiceMenu();
        ModeWanted?.Invoke(mode);
    }

    protected override void OnAwake()
    {
        framerate.EnabledSelf = Application.IsDevelopment;
        // Stays hidden until SetMultipleChoiceMenu is called, which a project with a single mode
        // does not cause.
        multipleChoiceMenu.SetActive(false);
    }

    protected override void OnTurningOpened()
    {
        base.OnTurningOpened();
        openMenuButton.Clicked.AddListener(OnOpenMultipleChoiceMenu);
        closeMenuButton.Clicked.AddListener(OnCloseMultipleChoiceMenu);
        // Tied to this object, so the delayed hint does not outlive it.
        ActionUtility.DelayedAction(() => helpPopup.StartAnimation(isReversed: true), HintSeconds).AddTo(this);
    }

    protected override void OnTurningClosed()
    {
        base.OnTurningClosed();
        SceneObject[] parts =
            [multipleChoiceMenu, titleMode.SceneObject, multipleChoiceOpenMenu, multipleChoiceCloseMenu, openMenuButton.SceneObject];
        Array.ForEach(parts, part => part.SetActive(false));
        // Pairs with OnTurningOpened; otherwise each reopening would add another listener to the
        // same button.
        openMenuButton.Clicked.RemoveListener(OnOpenMultipleChoiceMenu);
        closeMenuButton.Clicked.RemoveListener(OnCloseMultipleChoiceMenu);
        ClearItems();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The mean starts at zero and climbs to the true value: at a steady 30 frames a second it
        // has reached about 96 percent after one second. That is why the first second shows a
        // placeholder instead of a number. FrameUpdate below is a divisor and must not be 0.
        deltaTime += (Time.DeltaTime - deltaTime) * Smoothing;
        elapsedTime += Time.DeltaTime;

        // Writing a text repaints the window, also one that nobody sees.
        if (!framerate.EnabledSelf)
            return;

        if (elapsedTime <= 1)
            framerate.Text = "<i>...calculating <b>FPS</b>...</i>";
        else if (Time.FrameCount % FrameUpdate == 0)
            framerate.Text = Reading(fps: 1 / deltaTime, msec: deltaTime * 1000);
    }

    /// <summary>
    /// A mean of 0.05 seconds reads as 20 FPS and 50 ms, in the second colour. The limits are
    /// exclusive: 15 already takes the second colour, and 29 the third.
    /// </summary>
    private static string Reading(float fps, float msec)
    {
        string color = fps switch
        {
            < 15 => "#E57373",
            < 29 => "#FFB74D",
            _ => "#81C784",
        };
        return $"<color={color}><b>FPS: {fps:0.}</b> ({msec:0.0} ms)</color>";
    }

    private void OneModeHelpWanted(ViewModes mode) => HelpWanted?.Invoke(mode);

    private void OnOpenMultipleChoiceMenu() => Unfold(true);

    private void OnCloseMultipleChoiceMenu() => Unfold(false);

    /// <summary>
    /// Keeps just one of the two parts active; IsOverView reads the first of them.
    /// </summary>
    private void Unfold(bool isUnfolded)
    {
        multipleChoiceOpenMenu.SetActive(isUnfolded);
        multipleChoiceCloseMenu.SetActive(!isUnfolded);
    }

    /// <summary>
    /// Destroying an item's object takes its event handlers with it. The list is emptied too, so
    /// that the next call does not destroy the same objects again.
    /// </summary>
    private void ClearItems()
    {
        items.ForEach(item => item.SceneObject.Destroy());
        items.Clear();
    }
}
