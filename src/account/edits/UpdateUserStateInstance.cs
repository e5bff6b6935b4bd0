/*
 * Edits one name directly in the session's account, then hands over to the state that uploads that
 * account. The parameter FieldToUpdate chooses the name, and must be present at entry. Since the
 * edit is made before the server has agreed, the former names travel along, and
 * UpdateAccountStateInstance restores them if the upload fails or is cancelled.
 */
using AppUser.UI;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using Stage;
using Stage.UI;

namespace AppUser.States;

public class UpdateUserState : AbstractUserInterfaceStateSceneData<IUpdateFieldUI>
{
    public required SceneObject UpdateState;
    public required SceneObject CancelState;
}

/// <summary>
/// Edits one of the names in the session's account, for the next state to upload. Back from a refused upload it shows what was
/// typed.
/// </summary>
public class UpdateUserStateInstance : AbstractUserInterfaceStateInstance<IUpdateFieldUI, UpdateUserState>
{
    /// <summary>The name of the parameter that holds the typed value.</summary>
    public const string TypedParameter = "Typed";

    private readonly Account account = GetSharedData<SessionData>().Account!;
    private readonly FieldToUpdate fieldToUpdate;

    public UpdateUserStateInstance()
    {
        fieldToUpdate = Parameters.Get<FieldToUpdate>(nameof(FieldToUpdate));
        var (term, value) = fieldToUpdate switch
        {
            FieldToUpdate.FullName => ("Account/Update/FullName", account.FullName),
            FieldToUpdate.FirstName => ("Account/Update/FirstName", account.FirstName),
            FieldToUpdate.LastName => ("Account/Update/LastName", account.LastName),
            FieldToUpdate.CompanyName => ("Account/Update/CompanyName", account.CompanyName),
            _ => ("", ""),
        };
        // A typed value among the parameters wins over the account's: after a failed upload the
        // account holds its former name again, and only the parameter still has the user's text.
        mainUI.SetFieldValue(Localizer.Translate(term) ?? "", Parameters.Get(TypedParameter, value));
        mainUI.AskValid += OnAskValid;
        AtExit(() => mainUI.AskValid -= OnAskValid);
        mainUI.AskCancel += OnAskCancel;
        AtExit(() => mainUI.AskCancel -= OnAskCancel);
    }

    private void OnAskValid(string newValue)
    {
        // Must be taken before the switch, which changes the shared account; taken after, it would
        // hold the new names and restore nothing.
        var former = AccountNames.Of(account);
        switch (fieldToUpdate)
        {
            case FieldToUpdate.FullName:
                account.FullName = newValue;
                break;
            // The full name is rebuilt with the other half as it stands: "Ann" typed over "Eve
            // Lee" gives "Ann Lee". All four names are kept in former, so this second change is
            // undone too.
            case FieldToUpdate.FirstName:
                (account.FirstName, account.FullName) = (newValue, $"{newValue} {account.LastName}");
                break;
            case FieldToUpdate.LastName:
                (account.LastName, account.FullName) = (newValue, $"{account.FirstName} {newValue}");
                break;
            case FieldToUpdate.CompanyName:
                account.CompanyName = newValue;
                break;
        }

        // The former names are found by their type, the others by name. The field and the typed
        // text go along so that this form can be filled again on the way back.
        ChangeState(SceneData.UpdateState, StateChange.Parameters.Add(former)
            .Add(nameof(FieldToUpdate), fieldToUpdate).Add(TypedParameter, newValue));
    }

    private void OnAskCancel() => ChangeState(SceneData.CancelState);
}
