/*
 * Declares the account branch of the main machine: a sign-in gate, the account page, its edit
 * forms and the steps of deletion. Declare returns a flat list that MainMachine places beneath its
 * "Menu" state, whose link to "UserGate" is the way in. From there a signed-in user passes
 * "UserPictures" and reaches "User", while others go to "LoginForm" in SignInStates. States point
 * at one another by name through t.Link, often before the named state is declared, so renaming a
 * state means changing its links too, also those in other classes.
 */
using Agorion.App.Screens;
using AppUser.States;
using General.States;
using Login.States;
using Orvelle.States;
using ServicesLocal.States;
using Stage;
using Stage.UI;

namespace Agorion.App.Machines;

/// <summary>The account page, and beside it the edits: going back enters the page anew, which reads the account.</summary>
public static class AccountStates
{
    /// <summary>
    /// "UserPictures" leads to "User" whether it finishes or is cancelled, so the pictures cannot
    /// keep the user from the page. "UserError" serves both "Delete" and "Undelete"; the edits have
    /// error states of their own, because those must return to a form.
    /// </summary>
    public static SceneObject[] Declare(StateTree t) =>
    [
        t.State<LoggedStatusStateInstance>("UserGate",
            new LoggedStatusState { UserIsLoggedState = t.Link("UserPictures"), UserIsNotLoggedState = t.Link("LoginForm") }),
        t.State<DownloadUserPictureStateInstance>("UserPictures", new DownloadUserPictureState { NextState = t.Link("User"), CancelState = t.Link("User") }),
        Page(t, UserPage.Build()),
        .. Edits(t),
        .. Deletion(t),
        t.State<DefaultErrorStateInstance>("UserError", new DefaultErrorState { NextState = t.Link("User") }),
    ];

    /// <summary>
    /// Nests "User", "Settings", "Deletion" and "Answers", giving each its own part of the one
    /// UserPage. The three leaves sit below them, so moving between the leaves keeps the whole page
    /// entered.
    /// </summary>
    private static SceneObject Page(StateTree t, UserPage page)
    {
        var user = new UserState
        {
            MainUi = page.User,
            ChangeNameState = t.Link("EditName"),
            ChangeMailState = t.Link("EditMail"),
            ChangePasswordState = t.Link("EditPassword"),
            LogoutState = t.Link("Logout"),
        };
        var deletion = new DisconnectSettingsState
        {
            MainUi = page.Deletion,
            deleteAccountState = t.Link("Delete"),
            cancelDeleteAccountState = t.Link("Undelete"),
        };
        // "EditAnswer" is a leaf inside the page, unlike the name, mail and password forms, which
        // are siblings of "User" and so leave it.
        var answers = new InfosState { MainUi = page.Answers, modifyAnswerState = t.Link("EditAnswer") };
        // Cancelling goes back to the empty leaf. What follows a confirmed logout is set
        // elsewhere: "Session" in MainMachine names "Launcher" as its StateAfterLogout.
        var logout = new ConfirmLogoutState { CancelState = t.Link("AnswersIdle"), LogoutPicto = Icons.Get(IconKind.Logout) };
        // "AnswersIdle" is empty and stands first among the leaves, so entering the page opens
        // neither the answer form nor the logout prompt.
        return t.State<UserStateInstance>("User", user,
            t.State<SettingsStateInstance>("Settings", new SettingsState { MainUi = page.Settings },
                t.State<DisconnectSettingsStateInstance>("Deletion", deletion,
                    t.State<InfosStateInstance>("Answers", answers,
                        t.State<EmptyStateInstance>("AnswersIdle"),
                        t.State<ModifyQuestionStateInstance>("EditAnswer",
                            new ModifyQuestionState { MainUi = AccountEditScreens.Answer(), nextState = t.Link("AnswersIdle") }),
                        t.State<ConfirmLogoutStateInstance>("Logout", logout)))));
    }

    /// <summary>
    /// Each edit has a form, a save and an error state. For the name, "EditName" leads to
    /// "SaveName", which ends at "User" on success, at "NameError" and then "EditName" on refusal,
    /// and at "EditName" when cancelled. The password form's link is also called
    /// UpdateLoginProcessState, as in the mail form, but must point to "SavePassword".
    /// </summary>
    private static SceneObject[] Edits(StateTree t)
    {
        var user = t.Link("User");
        return
        [
            t.State<UpdateUserStateInstance>("EditName",
                new UpdateUserState { MainUi = AccountEditScreens.Name(), UpdateState = t.Link("SaveName"), CancelState = user }),
            t.State<UpdateAccountStateInstance>("SaveName",
                new UpdateAccountState { NextState = user, ErrorState = t.Link("NameError"), CancelState = t.Link("EditName") }),
            BackToForm(t, "NameError", "EditName"),
            t.State<UpdateLoginStateInstance>("EditMail", new UpdateLoginState
            {
                MainUi = AccountEditScreens.Email(),
                UpdateLoginProcessState = t.Link("SaveMail"),
                CancelState = user,
            }),
            t.State<UpdateLoginProcessStateInstance>("SaveMail",
                new UpdateLoginProcessState { NextState = user, ErrorState = t.Link("MailError"), CancelState = t.Link("EditMail") }),
            BackToForm(t, "MailError", "EditMail"),
            t.State<UpdatePasswordStateInstance>("EditPassword", new UpdatePasswordState
            {
                MainUi = AccountEditScreens.Password(),
                UpdateLoginProcessState = t.Link("SavePassword"),
                CancelState = user,
            }),
            t.State<UpdatePasswordProcessStateInstance>("SavePassword",
                new UpdatePasswordProcessState
                {
                    NextState = user,
                    ErrorState = t.Link("PasswordError"),
                    CancelState = t.Link("EditPassword"),
                }),
            BackToForm(t, "PasswordError", "EditPassword"),
        ];
    }

    /// <summary>The error of a change that the server refused, which leads back to its form with what was typed.</summary>
    private static SceneObject BackToForm(StateTree t, string name, string form) =>
        t.State<DefaultErrorStateInstance>(name, new DefaultErrorState { NextState = t.Link(form), PassParametersOn = true });

    /// <summary>
    /// A deletion goes on to "Deleted", which takes its texts from the "Delete" section, before
    /// "User"; a withdrawal returns to "User" directly. Either one ends at "User" when cancelled
    /// and at "UserError" when it fails.
    /// </summary>
    private static SceneObject[] Deletion(StateTree t) =>
    [
        t.State<DeleteUserStateInstance>("Delete", new DeleteUserState
        {
            deleteAccountUI = AccountEditScreens.Deletion().SceneObject,
            NextState = t.Link("Deleted"),
            CancelState = t.Link("User"),
            ErrorState = t.Link("UserError"),
        }),
        t.State<ConfirmAndLogoutStateInstance>("Deleted",
            new ConfirmAndLogoutState { LocalisationSection = "Delete", NextState = t.Link("User") }),
        t.State<DeleteCancelUserStateInstance>("Undelete", new DeleteCancelUserState
        {
            deleteAccountUI = AccountEditScreens.DeletionWithdrawal().SceneObject,
            NextState = t.Link("User"),
            CancelState = t.Link("User"),
            ErrorState = t.Link("UserError"),
        }),
    ];
}
