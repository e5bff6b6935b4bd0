/*
 * Turns button clicks into events that carry a MenuId, and lets callers set the version text and
 * show or hide single items. ButtonOf ties ids to buttons for both clicks and visibility, so a new
 * item needs a case there as well as an enum value.
 */
using General.UI;
using Stage.UI;

namespace MainMenu.UI;

public enum MenuId
{
    None,
    Map,
    Consultations,
    MyAccount,
    Share,
    Help,
    Cgu,
    Credits,
    ProjectDetail,
    Home,
}

public interface IMainMenuUI : IBackableUI
{
    event Action<MenuId>? AskMenuClick;

    event Action? AskVersion;

    void SetVersion(string version);

    void SetMenuItemVisibility(MenuId menuItem, bool isVisible);
}

public class MainMenuUI : BackableUI, IMainMenuUI
{
    public Button? MapButton, ConsultationsButton, AccountButton, ShareButton, HelpButton, HomeButton, CguButton, CreditButton;
    public Button? VersionButton;
    public TextGraphic VersionText = null!;

    public event Action<MenuId>? AskMenuClick;

    public event Action? AskVersion;

    public void SetVersion(string version) => VersionText.Text = version;

    /// <summary>
    /// Does nothing for an id without a button, such as ProjectDetail.
    /// </summary>
    public void SetMenuItemVisibility(MenuId menuItem, bool isVisible) => ButtonOf(menuItem)?.SceneObject.SetActive(isVisible);

    protected override void OnAwake()
    {
        // None and ProjectDetail map to no button, so BindButtonToAction must accept null. The
        // loop variable is new on each pass, so each handler reports its own id.
        foreach (var item in Enum.GetValues<MenuId>())
            BindButtonToAction(ButtonOf(item), () => AskMenuClick?.Invoke(item));

        BindButtonToAction(VersionButton, () => AskVersion?.Invoke());
    }

    private Button? ButtonOf(MenuId item) => item switch
    {
        MenuId.Map => MapButton,
        MenuId.Consultations => ConsultationsButton,
        MenuId.MyAccount => AccountButton,
        MenuId.Share => ShareButton,
        MenuId.Help => HelpButton,
        MenuId.Cgu => CguButton,
        MenuId.Credits => CreditButton,
        MenuId.Home => HomeButton,
        _ => null,
    };
}
