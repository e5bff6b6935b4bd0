/*
 * Gives account pages their common behaviour: showing the name and mail of the session's account,
 * and leaving for the states that change the name, mail or password or log out. Derived classes
 * supply the screen and scene data types and may add steps of their own, which run after this
 * constructor has filled the page and attached its handlers.
 */
using AppUser.UI;
using Orvelle.States;
using Orvelle.UI;
using Services.Datas;
using Stage;

namespace AppUser.States;

public abstract class AbstractUserState<TUi> : AbstractUserInterfaceStateSceneData<TUi> where TUi : class, IUserUI
{
    public required SceneObject ChangeMailState;
    public required SceneObject ChangePasswordState;
    public required SceneObject ChangeNameState;
    public required SceneObject LogoutState;
}

/// <summary>
/// The account page. It reads the account on entry, so whatever edits the account lies outside of it, and again when the
/// account is read back from the server meanwhile.
/// </summary>
public abstract class AbstractUserStateInstance<TUi, TSceneData> : AbstractUserInterfaceStateInstance<TUi, TSceneData>
    where TUi : class, IUserUI
    where TSceneData : AbstractUserState<TUi>
{
    /// <summary>
    /// Filled on first use through the property below, because ShowAccount needs it before any
    /// derived constructor body has run.
    /// </summary>
    private SessionData? _sessionData;

    protected AbstractUserStateInstance()
    {
        ShowAccount();
        ReceiveMessage<AccountUpdated>(_ => ShowAccount());
        mainUI.AskChangeName += OnAskChangeName;
        mainUI.AskChangeMail += OnAskChangeMail;
        mainUI.AskChangePassword += OnAskChangePassword;
        mainUI.AskLogout += OnAskLogout;
        // One exit action undoes the four subscriptions; a handler added above needs its removal
        // here.
        AtExit(() =>
        {
            mainUI.AskChangeName -= OnAskChangeName;
            mainUI.AskChangeMail -= OnAskChangeMail;
            mainUI.AskChangePassword -= OnAskChangePassword;
            mainUI.AskLogout -= OnAskLogout;
        });
    }

    protected SessionData sessionData => _sessionData ??= GetSharedData<SessionData>();

    private void ShowAccount()
    {
        // With no account in the session, the screen keeps whatever it showed before.
        if (sessionData.Account is { } account)
        {
            // The full name wins when it is not empty. Otherwise "Ann" and "Doe" give "Ann Doe",
            // and a missing first name leaves a leading space, as in " Doe".
            string name = string.IsNullOrEmpty(account.FullName) ? $"{account.FirstName} {account.LastName}" : account.FullName;
            mainUI.SetValue(name, account.Email);
        }
    }

    /// <summary>
    /// Tells the next state which field to edit, under the key "FieldToUpdate"; a reader of the
    /// parameter must use the same key.
    /// </summary>
    protected void OnAskChangeName() =>
        ChangeState(SceneData.ChangeNameState, StateChange.Parameters.Add(nameof(FieldToUpdate), FieldToUpdate.FullName));

    protected void OnAskChangeMail() => ChangeState(SceneData.ChangeMailState);

    protected void OnAskChangePassword() => ChangeState(SceneData.ChangePasswordState);

    protected void OnAskLogout() => ChangeState(SceneData.LogoutState);
}
