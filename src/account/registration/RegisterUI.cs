/*
 * Defines what the registration screen can ask for and implements it with buttons and fields. The
 * screen decides nothing itself: each button raises an event, and the register button first
 * gathers the fields into a new RegisterData. Some fields and help buttons are optional, so one
 * class serves several layouts. What was typed stays until the person leaves by the login or the
 * back button.
 */
using General.UI;
using Orvelle.Common;
using Stage.UI;

namespace Register.UI;

public interface IRegisterUI : IBackableUI
{
    event Action? AskLogin;

    event Action? AskRgpdInfo;

    event Action<RegisterData>? AskRegister;

    event Action? AskHelpLogin;

    event Action? AskHelpUserName;

    event Action? AskHelpPassword;
}

public class RegisterUI : BackableUI, IRegisterUI
{
    // Zero or less is no limit.
    public int maxNameLenght;
    public int maxFirstNameLenght;
    public int maxLastNameLenght;
    public int maxCompanyNameLenght;

    public TextInput? firstNameField;
    public TextInput? lastNameField;
    public TextInput? fullNameField;
    public TextInput? companyNameField;
    /// <summary>
    /// The fields not marked nullable must be assigned before the screen is used: Read takes their
    /// values without a null check.
    /// </summary>
    public TextInput passwordField = null!;
    public TextInput password2Field = null!;
    public TextInput loginField = null!;
    public Toggle rgpdToggle = null!;
    public Button registerButton = null!;
    public Button loginButton = null!;
    public Button rgpdInfoButton = null!;
    public Button? helpUserNameButton;
    public Button? helpLoginButton;
    public Button? helpPasswordButton;

    public event Action? AskLogin;

    public event Action? AskRgpdInfo;

    public event Action<RegisterData>? AskRegister;

    public event Action? AskHelpLogin;

    public event Action? AskHelpUserName;

    public event Action? AskHelpPassword;

    /// <summary>Empties the form for the next person. Closing does not: the terms and the errors lead back to it.</summary>
    public void Clear()
    {
        // Inactive children are included, so text in a field that is hidden at the time is emptied
        // too.
        foreach (var field in GetComponentsInChildren<TextInput>(includeInactive: true))
            field.Text = "";

        // The toggle is no TextInput, so the loop misses it; left on, it would carry one person's
        // consent over to the next.
        rgpdToggle.IsOn = false;
    }

    protected override void OnAwake()
    {
        BindButtonToAction(registerButton, () => AskRegister?.Invoke(Read()));
        BindButtonToAction(loginButton, () => AskLogin?.Invoke());
        BindButtonToAction(rgpdInfoButton, () => AskRgpdInfo?.Invoke());
        BindButtonToAction(helpLoginButton, () => AskHelpLogin?.Invoke());
        BindButtonToAction(helpUserNameButton, () => AskHelpUserName?.Invoke());
        BindButtonToAction(helpPasswordButton, () => AskHelpPassword?.Invoke());
        // An extra action on a button bound above. Only login and back empty the form; the
        // register and terms buttons must not, because the person can return from there.
        BindButtonToAction(loginButton, Clear);
        BindButtonToAction(BackButton, Clear);
        Limit(firstNameField, maxFirstNameLenght);
        Limit(lastNameField, maxLastNameLenght);
        Limit(fullNameField, maxNameLenght);
        Limit(companyNameField, maxCompanyNameLenght);
    }

    /// <summary>
    /// Cuts the text on each change. If writing Text raises ValueChanged again, the text is already
    /// cut to the limit and stays as it is.
    /// </summary>
    private static void Limit(TextInput? field, int length)
    {
        if (length > 0)
            field?.ValueChanged.AddListener(text => field.Text = text.Truncate(length));
    }

    /// <summary>
    /// Without a full-name field the name is built from the last and first names: "Doe" and "Ann"
    /// give "Doe Ann". Two empty ones give a single space, which the form state still rejects as no
    /// name. A full-name field left empty stays empty, with no fallback.
    /// </summary>
    private RegisterData Read() => new()
    {
        Id = loginField.Text,
        Name = fullNameField?.Text ?? $"{lastNameField?.Text} {firstNameField?.Text}",
        FirstName = firstNameField?.Text,
        LastName = lastNameField?.Text,
        CompanyName = companyNameField?.Text,
        Password = passwordField.Text,
        Password2 = password2Field.Text,
        RgpdAccepted = rgpdToggle.IsOn,
    };
}
