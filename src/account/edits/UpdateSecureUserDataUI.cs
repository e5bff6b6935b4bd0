using Stage.UI;

namespace AppUser.UI;

/// <summary>A change that the current password must confirm. Not a record, whose text would hold that password.</summary>
public class UpdateSecurenData
{
    /// <summary>The name of the state parameter that carries it.</summary>
    public const string Parameter = "Data";

    /// <summary>The current password.</summary>
    public string? Password;

    /// <summary>The new e-mail address or the new password.</summary>
    public string? Data;

    public string? ConfirmData;
}

public interface IUpdateSecureUserDataUI : ICancellableUI
{
    event Action<UpdateSecurenData>? AskValid;

    /// <summary>Puts back what was typed.</summary>
    void Fill(UpdateSecurenData typed);
}

public class UpdateSecureUserDataUI : AbstractConfirmableUI, IUpdateSecureUserDataUI
{
    public TextInput passwordField = null!;
    public TextInput dataField = null!;
    public TextInput confirmDataField = null!;

    public event Action<UpdateSecurenData>? AskValid;

    protected override void OnConfirm() => AskValid?.Invoke(
        new UpdateSecurenData { Password = passwordField.Text, Data = dataField.Text, ConfirmData = confirmDataField.Text });

    public void Fill(UpdateSecurenData typed) =>
        (passwordField.Text, dataField.Text, confirmDataField.Text) = (typed.Password, typed.Data, typed.ConfirmData);

    protected override void OnOpen() => Clear();

    protected override void OnClose() => Clear();

    private void Clear() => passwordField.Text = dataField.Text = confirmDataField.Text = "";
}
