using Orvelle.Animations;
using Orvelle.UI;
using Stage;
using Stage.UI;

namespace Review.UI;

public interface IPlaceLandmarkUI : IUserInterface
{
    event Action? AskCloseHelp;

    event Action? AskOpenHelp;

    event Action? AskCancel;

    /// <summary>With the marker's screen fraction and its name as typed.</summary>
    event Action<Vector2, string>? AskNext;

    void OpenHelp();

    void CloseHelp();

    bool IsHelpOpened();

    /// <param name="position">A fraction of the screen, from the bottom left.</param>
    void MoveLandmarkAtPosition(Vector2 position);
}

/// <summary>
/// One marker that the user puts on the view with a tap and names. Each opening starts without a marker, so that a second
/// review in the same visit neither shows the last one's marker nor can confirm it.
/// </summary>
public class PlaceLandmarkUI : UserInterface, IPlaceLandmarkUI
{
    public Button HelpButton = null!;
    public Button HelpCloseButton = null!;
    public Button ConfirmButton = null!;
    public Button CancelButton = null!;
    public AnimatedActiveOpacity HelpPopup = null!;
    public SceneObject LandmarkTemplate = null!;

    /// <summary>Covers the whole screen, so that an anchor inside it is a fraction of the screen.</summary>
    public RectTransform LandmarkContainer = null!;

    private Landmark? instantiatedLandmark;

    public event Action? AskCloseHelp;

    public event Action? AskOpenHelp;

    public event Action? AskCancel;

    public event Action<Vector2, string>? AskNext;

    public Landmark? Marker => instantiatedLandmark;

    public override void Open()
    {
        base.Open();
        if (instantiatedLandmark.IsAlive())
            instantiatedLandmark.SceneObject.Destroy();
        instantiatedLandmark = null;
        HelpPopup.Show();
        ConfirmButton.SceneObject.SetActive(false);
    }

    public void OpenHelp() => HelpPopup.Show();

    public void CloseHelp() => HelpPopup.Hide();

    public bool IsHelpOpened() => HelpPopup.IsActive;

    public void MoveLandmarkAtPosition(Vector2 position)
    {
        if (!instantiatedLandmark.IsAlive())
        {
            instantiatedLandmark = LandmarkTemplate.Instantiate(LandmarkContainer).GetComponent<Landmark>()!;
            ConfirmButton.SceneObject.SetActive(true);
        }

        var rectangle = instantiatedLandmark.Rectangle;
        (rectangle.AnchorMin, rectangle.AnchorMax) = (position, position);
        rectangle.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnAwake()
    {
        BindButtonToAction(HelpButton, () => AskOpenHelp?.Invoke());
        BindButtonToAction(HelpCloseButton, () => AskCloseHelp?.Invoke());
        BindButtonToAction(ConfirmButton, OnConfirm);
        BindButtonToAction(CancelButton, () => AskCancel?.Invoke());
    }

    private void OnConfirm()
    {
        if (!instantiatedLandmark.IsAlive())
            return;

        string name = instantiatedLandmark.GetValue();
        if (string.IsNullOrWhiteSpace(name))
            Log.Info("Landmark has no text");
        AskNext?.Invoke(instantiatedLandmark.Rectangle.AnchorMin, name);
    }
}
