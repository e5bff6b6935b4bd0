using Stage;
using Stage.UI;

namespace Orvelle.UI.Components;

/// <summary>Lets a key click the button beside it while its screen is open.</summary>
public class KeyboardBinder : Component
{
    /// <summary>The keypad's Enter stands for the main one too.</summary>
    public Key keyboardKey;

    private Button? button;
    private UserInterface? relatedUi;

    protected override void OnStart() => (button, relatedUi) = (GetComponent<Button>(), GetComponentInParent<UserInterface>());

    protected override void OnUpdate()
    {
        var wentDown = Keyboard.WentDown(keyboardKey) || (keyboardKey == Key.KeypadEnter && Keyboard.WentDown(Key.Return));
        if (wentDown && !Keyboard.IsOnScreenKeyboardVisible && relatedUi?.IsOpened(false) == true
            && button is { IsInteractable: true })
        {
            button.Clicked.Invoke();
        }
    }
}
