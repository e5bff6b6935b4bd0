/*
 * Turns clicks on the map's buttons into three events, so that a state can react through the
 * interface without knowing the buttons.
 */
using Orvelle.UI;
using Stage.UI;

namespace Explore.UI;

public interface IMapButtonsUI : IUserInterface
{
    event Action? AskHelp;

    event Action? AskUserPosition;

    event Action? SearchPosition;
}

public class MapButtonsUI : UserInterface, IMapButtonsUI
{
    public Button? HelpButton;
    public Button UserPositionButton = null!;
    public Button SearchButton = null!;

    public event Action? AskHelp;

    public event Action? AskUserPosition;

    public event Action? SearchPosition;

    protected override void OnAwake()
    {
        // Each lambda reads its event at the click, so handlers added later still run, and with
        // none the click does nothing.
        BindButtonToAction(HelpButton, () => AskHelp?.Invoke());
        BindButtonToAction(UserPositionButton, () => AskUserPosition?.Invoke());
        BindButtonToAction(SearchButton, () => SearchPosition?.Invoke());
    }
}
