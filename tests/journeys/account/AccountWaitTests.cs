/*
 * Runs the app against its local server and disturbs single account requests, to check what the
 * user is told and what the session, the saved login and the server's records end with. A request
 * is either held, so that the user can leave its wait before the answer comes, or its reply is cut
 * or replaced. A fault applies to the next matching request, so it must be set after the steps
 * that send similar requests and before the click under test. Arrange and the small helpers below
 * lead the app to that point; the tests then release the request and compare both sides.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Agorion.LocalBackend.Testing;
using General.States;
using General.UI;
using Login.Data;
using Notifications;
using Orvelle.States;
using Services.Datas;
using ServicesLocal.Datas;
using ServicesLocal.Messages;
using Stage;
using Stage.UI;
using Thumbnails.Messages;

namespace Agorion.Journeys;

/// <summary>The account's requests can be left, and a change whose answer is lost ends as the server holds it.</summary>
public sealed class AccountWaitTests : IDisposable
{
    /// <summary>
    /// The star stands for the account's id, so this matches requests for one account; registration
    /// posts to /api/accounts and is not matched.
    /// </summary>
    private const string AccountPath = "/api/accounts/*";

    /// <summary>
    /// xUnit creates an instance of the class for each case, so every row starts with an app and a
    /// server of its own.
    /// </summary>
    private readonly AppDriver app = new();

    private static SessionData Session => AppDriver.Shared<SessionData>();

    private static WaitPopupUI WaitPopup => (WaitPopupUI)AppDriver.Shared<SharedPopups>().WaitUI!;

    /// <summary>
    /// The popup opens before its button does, so both are checked: an open popup without an active
    /// button still counts as a wait that cannot be left.
    /// </summary>
    private static bool CancelShown => WaitPopup.IsOpened(includeTransition: false) && WaitPopup.cancelButton!.SceneObject.ActiveInHierarchy;

    private string Password => app.Server.DemoPassword!;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Each row names a wait that Arrange brings about. The test leaves it, checks the form the
    /// user returns to, then lets the answer through and checks that its effect arrives without the
    /// messages of a normal answer.
    /// </summary>
    [Theory]
    [InlineData("name")]
    [InlineData("e-mail")]
    [InlineData("password")]
    [InlineData("deletion")]
    [InlineData("withdrawal")]
    [InlineData("registration")]
    [InlineData("code request")]
    [InlineData("code check")]
    [InlineData("new password")]
    [InlineData("pictures")]
    public void Every_account_wait_can_be_left_and_its_late_answer_is_not_taken_for_an_answer(string wait)
    {
        // The request is already on its way when Arrange returns; waiting for its arrival makes
        // sure that the delay below is measured on a request the server has.
        var (held, form) = Arrange(wait);
        app.Await(held.Arrived);
        app.Advance(0.5f);
        Assert.False(CancelShown);

        // Together with the half second above this is just past the delay, so the button must have
        // appeared by now.
        app.Advance(PopupUiUtility.CancelDelaySeconds);
        Assert.True(CancelShown);
        // This only spreads the rows over the two ways of leaving: password and withdrawal have no
        // letter e and click the button, the other eight press Escape.
        if (wait.Contains('e', StringComparison.Ordinal))
            app.Press(Key.Escape);
        else
            app.Click(WaitPopup.cancelButton!);
        app.UntilIn(form);
        // These six waits may have changed something on the server, so the user is told that the
        // change may have been made. Registration, the code request, the code check and the
        // pictures return to their form without that message.
        bool mayBeMade = wait is "e-mail" or "password" or "deletion" or "withdrawal" or "name" or "new password";

        // Told in a popup that waits for its OK, for a user who looks back at the window later.
        app.Advance(10);
        Assert.Equal(mayBeMade, app.Sees(Localizer.Translate("Account/Update/MayBeMade")!));
        if (mayBeMade)
            app.Acknowledge("Account/Update/MayBeMade");
        // Leaving the wait must keep what was typed, so that the user can save again without
        // filling in both fields anew.
        if (wait == "new password")
            Assert.Equal((AccountSteps.NewPassword, AccountSteps.NewPassword), (TextOf("New password"), TextOf("Repeat the password")));
        app.Deliver(held);

        // The server has set the new password after all, which a login with it tells.
        if (wait == "new password")
            app.UntilIn("PasswordDone");
        // The new password was dealt with just above and the pictures have no field to compare, so
        // neither has a case here; the checks after the switch cover both.
        switch (wait)
        {
            // The form still shows the typed name, and the session takes it over once the late
            // answer is in.
            case "name":
                Assert.Equal("Camille Roux", TextOf("Full name"));
                app.Until(() => Session.Account!.FullName == "Camille Roux");
                break;
            case "e-mail":
                Assert.Equal(AccountSteps.NewEmail, TextOf("New e-mail address"));

                // The server made the change: the account shows it, and the login saved under the old address is gone.
                app.Until(() => Session.Account!.Email == AccountSteps.NewEmail);
                app.UntilSaved();
                Assert.Null(PersistentDataUtility.GetTokenOfAccountId(DemoIds.Citizen.Id));
                break;
            // The saved login must follow the change, since the old password would no longer sign
            // the user in at the next start.
            case "password":
                app.Until(() => PersistentDataUtility.GetTokenOfAccountId(DemoIds.Citizen.Id)?.Password == AccountSteps.NewPassword);
                break;
            case "deletion":
                app.Until(() => Session.Account!.DeletingRequested);
                app.UntilSees("Keep my account");
                break;
            case "withdrawal":
                app.Until(() => !Session.Account!.DeletingRequested);
                app.UntilSees("Delete my account");
                break;
            case "registration":
                Assert.Equal(AccountSteps.NewEmail, TextOf("Login/Email"));
                break;
            case "code request":
                Assert.Equal(DemoIds.Citizen.Email, TextOf("E-mail address"));
                break;
            case "code check":
                Assert.Equal(MailedCode, TextOf("Code"));
                break;
        }

        // What the late answer led to has been done, and it was not taken for the answer.
        Assert.Equal(wait == "new password" ? "PasswordDone" : form, app.State);
        // The late answer must neither bring the wait popup back nor show the confirmation that a
        // change gets when its user waited for it.
        Assert.False(CancelShown);
        Assert.False(app.Sees(Localizer.Translate("Account/Update/Confirm")!));
        if (wait == "new password")
            app.Acknowledge("MissingPassword/Done/Message");
    }

    [Theory]
    [InlineData("deletion")]
    [InlineData("e-mail")]
    [InlineData("password")]
    public void A_change_whose_answer_is_cut_ends_as_the_server_holds_it(string change)
    {
        OpenPage();
        // Cutting loses only the reply: the server has made the change, and the app has to find
        // that out by itself. The fault is set with the page already open, so the next PUT is the
        // change under test.
        app.Server.Faults.CutNext("PUT", AccountPath);
        switch (change)
        {
            // The page goes through the same Deleted state as after a received answer, and its
            // button then offers to keep the account.
            case "deletion":
                app.Click("Delete my account");
                app.Fill("Current password", Password);
                app.Click("Delete");
                app.UntilIn("Deleted");
                Assert.True(Session.Account!.DeletingRequested);
                app.Click("OK");
                app.UntilIn("AnswersIdle");
                Assert.True(app.Sees("Keep my account"));
                break;
            case "e-mail":
                FillSecure("Account/ChangeMail", "New e-mail address", "Repeat the address", AccountSteps.NewEmail);
                app.UntilIn("AnswersIdle");
                app.UntilSees(AccountSteps.NewEmail);
                app.UntilSaved();
                // The login was saved under the old address, so it must be gone rather than be
                // tried at the next start.
                Assert.Null(PersistentDataUtility.GetTokenOfAccountId(DemoIds.Citizen.Id));
                break;
            case "password":
                FillSecure("Account/ChangePassword", "New password", "Repeat the password", AccountSteps.NewPassword);
                app.UntilIn("AnswersIdle");
                app.UntilSaved();
                Assert.Equal(AccountSteps.NewPassword, PersistentDataUtility.GetTokenOfAccountId(DemoIds.Citizen.Id)?.Password);
                break;
        }

        // The log entry proves that the app really went the way of a lost answer; without it the
        // test could pass on an ordinary reply.
        Assert.Contains(app.Entries, entry => entry.Message.StartsWith("No answer to a change of the account", StringComparison.Ordinal));
        app.ExpectError("ended prematurely");
        // The new start shows what was saved: after a change of address there is no login left and
        // the app opens at the launcher, while in the other two cases it signs in by itself and
        // opens the map state.
        app.Relaunch().PassNotice().UntilIn(change == "e-mail" ? "Launcher" : "Explore");
    }

    [Fact]
    public void An_answer_of_the_account_whose_reply_is_cut_stays_as_stored()
    {
        OpenPage();
        // Errors are collected from before the save, so one that is shown only briefly is caught
        // as well.
        var errors = new List<string>();
        NotificationUtility.AddNotificationEvent += (type, message, _) =>
        {
            if (type == NotificationType.Error)
                errors.Add(message);
        };
        app.Server.Faults.CutNext("PUT", AccountPath);
        // Holding the GET proves that the app asks the server again after the cut: if no such
        // request were sent, the wait for its arrival below would fail.
        var readBack = app.Server.Faults.HoldNext("GET", AccountPath);
        app.Click("Do you live in Aldermere?");
        app.Click("No");
        app.Click("Save");
        app.Await(readBack.Arrived);
        app.Deliver(readBack);

        // The read-back finds the answer stored, and the editor ends as after its own answer.
        app.UntilIn("AnswersIdle");
        Assert.Empty(errors);
        // Answering No stores choice 0. The untouched demo account holds 1, as the sign-out test
        // below checks, so this value can only come from the save.
        Assert.Equal([0f], Session.Account!.Answers[0].Choices);
        app.ExpectError("ended prematurely");
    }

    [Theory]
    [InlineData("registration")]
    [InlineData("new password")]
    public void A_registration_or_a_new_password_whose_answer_is_cut_ends_as_made(string road)
    {
        if (road == "registration")
        {
            app.StartAtLauncher().Server.Faults.CutNext("POST", "/api/accounts");
            app.Register();
        }
        else
        {
            // The check of the code posts to the same path as the new password, so the cut is set
            // only once the form is reached; set earlier, it would hit the code check.
            ReachNewPassword();
            app.Server.Faults.CutNext("POST", "/api/account_password_updates");
            SubmitNewPassword();
            app.Acknowledge("MissingPassword/Done/Message");
            // Finding out whether the password was set must not leave the user signed in; the
            // explicit sign-in on the next line then proves that the server took the new password.
            Assert.Null(AppDriver.Shared<SharedUrls>().service.bearerToken);
            app.SignIn(password: AccountSteps.NewPassword);
        }

        app.ExpectError();
    }

    /// <summary>
    /// A registration whose answer is lost is told as made by its login; a session that the server refuses right after that
    /// login is not an account that could not be created.
    /// </summary>
    [Fact]
    public void A_registration_whose_answer_is_cut_and_whose_session_is_refused_is_not_told_as_not_made()
    {
        app.StartAtLauncher().Server.Faults.CutNext("POST", "/api/accounts");
        // With a lifetime of minus 60 seconds a token has expired when it is issued: the login
        // itself succeeds, which shows that the account exists, but the calls made with its token
        // are refused.
        app.Server.TokenLifetime = TimeSpan.FromSeconds(-60);
        app.FillRegistration().Click("Register/Submit");

        app.UntilSees(Localizer.Translate(Login.States.SessionNotOpenedException.Term)!);
        // The message that the registration failed would be wrong here, because the account has
        // been created.
        Assert.False(app.Sees(Localizer.Translate("Register/Error/ServerError")!));
        Assert.Null(AppDriver.Shared<SharedUrls>().service.bearerToken);
        app.ExpectError();
    }

    /// <summary>The server sets the new password after the user stopped waiting, and so spends the code.</summary>
    [Theory]
    [InlineData("its end")]
    [InlineData("saving again")]
    public void A_new_password_set_after_its_wait_was_left_is_told_as_set(string road)
    {
        // In the first row the app learns by its own login that the password was set. In the
        // second that login is held, and the user saves again with a code that is already spent.
        ReachNewPassword();
        var held = app.Server.Faults.HoldNext("POST", "/api/account_password_updates");
        SubmitNewPassword();
        app.Await(held.Arrived);
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilIn("NewPassword");
        app.Acknowledge("Account/Update/MayBeMade");

        // The login that would tell is held, so that only a second Save can.
        var check = road == "saving again" ? app.Server.Faults.HoldNext("POST", "/authentication_token") : null;
        app.Deliver(held);
        if (check is not null)
        {
            // The second Save must go out while the checking login is still undecided, so the test
            // waits until that login has reached the server.
            app.Await(check.Arrived);
            app.Click("Save");
        }

        app.UntilIn("PasswordDone");
        app.Acknowledge("MissingPassword/Done/Message");
        // The answer of the held login comes only now, after the user has been told. It must not
        // sign anybody in or move the app away from the login form, which the second of waiting
        // gives it time to do.
        check?.Release();
        app.Advance(1);
        Assert.Null(AppDriver.Shared<SharedUrls>().service.bearerToken);
        Assert.Equal("LoginForm", app.State);
        app.SignIn(password: AccountSteps.NewPassword);
        // The second Save is refused with 400 because its code was spent by the first, and that
        // refusal is logged although the user sees a success.
        if (check is not null)
            app.ExpectError("400");
    }

    /// <summary>
    /// A change left on its way and a newer one of the same field: the newer waits for the left one to end, so that the server
    /// and the session end with the newer, never with the older one landing last.
    /// </summary>
    [Fact]
    public void A_left_change_of_the_account_never_lands_after_a_newer_one()
    {
        OpenPage();
        // Only the next PUT is held. A second one would go straight through, which is what makes
        // an overtaking visible.
        var left = app.Server.Faults.HoldNext("PUT", AccountPath);
        app.Click("Account/ChangeName");
        app.Fill("Full name", "Camille Roux");
        app.Click("Save");
        app.Await(left.Arrived);
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilIn("EditName");
        app.Acknowledge("Account/Update/MayBeMade");

        app.Fill("Full name", "Camille Dubois");
        app.Click("Save");
        // This second gives the newer change time to go out if it did not wait; the journal must
        // still hold the left one alone.
        app.Advance(1);
        Assert.Single(app.Server.Journal.Matching("PUT", AccountPath));
        Assert.False(app.Sees(Localizer.Translate("Account/Update/Confirm")!));

        // Once the left change has ended, the session follows the newer one, whether the left one is read back or not.
        int reads = app.Server.Journal.Matching("GET", AccountPath).Count;
        app.Deliver(left);
        app.UntilSees(Localizer.Translate("Account/Update/Confirm")!);
        Assert.Equal(2, app.Server.Journal.Matching("PUT", AccountPath).Count);
        Assert.Equal("Camille Dubois", (string?)app.Server.Records.Find(Collections.Accounts, DemoIds.Citizen.Id)!["fullName"]);
        // The app may read the account back or only log the end of the left change. The test waits
        // for whichever happens, so that it does not compare the name before the late answer was
        // handled.
        app.Until(() => app.Server.Journal.Matching("GET", AccountPath).Count > reads
            || app.Entries.Any(entry => entry.Message.StartsWith("A change of the account whose wait was left has ended", StringComparison.Ordinal)));
        // An old name that arrives late would overwrite the newer one in this second.
        app.Advance(1);
        Assert.Equal("Camille Dubois", Session.Account!.FullName);
    }

    /// <summary>
    /// A change whose wait was left while another process held the account's send lock, or whose read-back comes once its
    /// request has ended: the citizen signs out and the administrator, whose token would land anything, signs in before it
    /// goes. Nothing of it is sent in the administrator's name, and the citizen's account stays as it was.
    /// </summary>
    [Theory]
    [InlineData("name")]
    [InlineData("e-mail")]
    [InlineData("password")]
    [InlineData("deletion")]
    [InlineData("answer")]
    [InlineData("read-back")]
    public void A_left_change_sends_nothing_once_its_account_has_signed_out(string road)
    {
        OpenPage();
        // The path holds the citizen's own id because the administrator's requests match the
        // pattern with the star as well and would spoil the count.
        var citizen = $"/api/accounts/{DemoIds.Citizen.Id}";
        int Requests() => app.Server.Journal.Count(entry => entry.Path == citizen);
        // Taking the lock file from the test plays the other process: the app's change has to wait
        // for it and stays unsent. The read-back row needs its PUT to reach the server, so it
        // takes no lock and holds the request there.
        var otherProcess = road == "read-back"
            ? null
            : FileLock.TryTake(Path.ChangeExtension(UnsentStore.PathOf(DemoIds.Citizen.Id), ".sending.lock"));
        var put = road == "read-back" ? app.Server.Faults.HoldNext("PUT", AccountPath) : null;
        // This is the state the app returns to when the wait is left. Deletion and answers are
        // handled on the account page itself, and the read-back row uses the form of the name.
        string form = road switch
        {
            "e-mail" => "EditMail",
            "password" => "EditPassword",
            "deletion" or "answer" => "AnswersIdle",
            _ => "EditName",
        };
        switch (road)
        {
            case "e-mail":
                FillSecure("Account/ChangeMail", "New e-mail address", "Repeat the address", AccountSteps.NewEmail);
                break;
            case "password":
                FillSecure("Account/ChangePassword", "New password", "Repeat the password", AccountSteps.NewPassword);
                break;
            case "deletion":
                app.Click("Delete my account");
                app.Fill("Current password", Password);
                app.Click("Delete");
                break;
            case "answer":
                app.Click("Do you live in Aldermere?");
                app.Click("No");
                app.Click("Save");
                break;
            default:
                app.Click("Account/ChangeName");
                app.Fill("Full name", "Camille Roux");
                app.Click("Save");
                break;
        }

        // Leaving the wait too early would test nothing: either the PUT has reached the server, or
        // the log says that the change is waiting for the lock.
        if (put is not null)
            app.Await(put.Arrived);
        else
            app.Until(() => app.Entries.Any(entry => entry.Message.StartsWith($"{FileLock.WaitingFor} Unsent", StringComparison.Ordinal)));
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilIn(form);
        // Leaving the wait of an answer brings no popup, so there is nothing to acknowledge in
        // that row.
        if (road != "answer")
            app.Acknowledge("Account/Update/MayBeMade");
        // The count is taken before the sign-out, so a request for the citizen's account counts
        // whether it is sent during the change of user or after it.
        int before = Requests();

        app.Send(new UserLogout());
        app.SignIn(DemoIds.Administrator.Email);
        // The lock is released only with the administrator signed in, since that is when a change
        // still waiting could go out with the wrong token.
        otherProcess?.Dispose();
        if (put is not null)
            app.Deliver(put);
        // The loop ends on the log entry as well as on a forbidden request, so a failure shows in
        // the comparison below and not as a wait that runs out.
        app.Until(() => Requests() > before
            || app.Entries.Any(entry => entry.Message.StartsWith(UnsentStore.NotSentAfterSignOut, StringComparison.Ordinal)));
        app.Advance(1);

        Assert.Equal(before, Requests());
        Assert.Equal(DemoIds.Administrator.Id, Session.Account?.Id);
        var held = app.Server.Records.Find(Collections.Accounts, DemoIds.Citizen.Id)!;
        // In the read-back row the PUT went out under the citizen's own token before the sign-out,
        // so its name stands; in the others the record keeps the old one.
        Assert.Equal(road == "read-back" ? "Camille Roux" : "Camille Fenwick", (string?)held["fullName"]);
        Assert.Equal((DemoIds.Citizen.Email, false), ((string?)held["email"], (bool)held["deletingRequested"]!));
        Assert.Equal(1f, (float)held["answers"]![0]!["choices"]![0]!);
    }

    /// <summary>
    /// A new password whose wait was left lands while the citizen is still signed in, and the login that tells whether it is
    /// set answers once the citizen has signed out and the administrator signed in: the administrator's silent re-login keeps
    /// the administrator's own credential, rather than sign the session in as the citizen.
    /// </summary>
    [Fact]
    public void A_left_new_password_leaves_the_next_person_s_re_login_alone()
    {
        OpenPage();
        var put = app.Server.Faults.HoldNext("PUT", AccountPath);
        FillSecure("Account/ChangePassword", "New password", "Repeat the password", AccountSteps.NewPassword);
        app.Await(put.Arrived);
        app.Advance(PopupUiUtility.CancelDelaySeconds + 0.5f);
        app.Press(Key.Escape);
        app.UntilIn("EditPassword");
        app.Acknowledge("Account/Update/MayBeMade");
        // The hold is set before the PUT is released, because the app sends its checking login as
        // soon as the change has landed.
        var check = app.Server.Faults.HoldNext("POST", "/authentication_token");
        app.Deliver(put);
        // Once this login has arrived the hold is used up, so the administrator's sign-in below,
        // which posts to the same path, is not held.
        app.Await(check.Arrived);

        app.Send(new UserLogout());
        int pictures = 0;
        // The subscription comes before the sign-in, so that pictures which arrive early are
        // counted too.
        StateTools.FindState("App")!.Instance!.ReceiveMessage<ThumbnailsUpdated>(_ => pictures++);
        app.SignIn(DemoIds.Administrator.Email);
        // The citizen's check is answered only now, with the administrator's session open; taking
        // over its credential at this point is the error the test looks for.
        app.Deliver(check);
        app.UntilSaved();

        // The map's pictures come with the administrator's token too: once they have, the one call refused is the one below.
        app.Until(() => pictures > 0);

        // The administrator's token is refused: the call is repeated after a re-login, which must be the administrator's.
        app.Server.RevokeTokens();
        // The earlier logins are counted here so that they can be skipped below, leaving the one
        // caused by the refused token.
        int logins = app.Server.Journal.Matching("POST", "/authentication_token").Count;
        var service = AppDriver.Shared<SharedUrls>().service;
        bool ended = false;
        // Both a value and an error end the wait, so a failed call cannot block the test; the
        // checks on the login decide the result.
        using var reading = service.CallRx(() => service.Account.GetAccountItemAsync(DemoIds.Administrator.Id))
            .Subscribe(_ => ended = true, _ => ended = true);
        app.Until(() => ended);

        var relogin = Assert.Single(app.Server.Journal.Matching("POST", "/authentication_token").Skip(logins));
        Assert.Contains(DemoIds.Administrator.Email, relogin.Body, StringComparison.Ordinal);
        Assert.Equal(DemoIds.Administrator.Id, Session.Account?.Id);
    }

    [Fact]
    public void A_change_whose_answer_is_cut_before_it_was_made_is_told_as_failed()
    {
        OpenPage();
        // The reply is a JSON object that breaks off after its first key, and it is given in place
        // of the server's own handling. The name is therefore not stored, and the app must report
        // a failure instead of assuming success.
        app.Server.Faults.AnswerNext("PUT", AccountPath, "{\"id\":"u8.ToArray());
        app.Click("Account/ChangeName");
        app.Fill("Full name", "Camille Roux");
        app.Click("Save");
        app.UntilIn("NameError");
        app.ExpectError();
        app.Click("Common/Ok");
        app.UntilIn("EditName");
        Assert.Equal("Camille Fenwick", Session.Account!.FullName);
    }

    /// <summary>
    /// Only the text of a 400 is meant for the user. A 500 is shown as the general server error,
    /// and status 0 is this test's mark for a reply that is cut.
    /// </summary>
    [Theory]
    [InlineData(400, "No account has this address.", "No account has this address.")]
    [InlineData(500, "boom", "Error/Server")]
    [InlineData(0, "", "Error/DefaultMessage")]
    public void A_code_request_that_fails_shows_the_server_s_text_only_for_its_refusal(int status, string said, string shown)
    {
        app.StartAtLauncher();
        OpenRecovery();
        if (status == 0)
            app.Server.Faults.CutNext("POST", "/api/account_password_requests");
        else
            app.Server.Faults.FailNext("POST", "/api/account_password_requests", status, said);
        app.Click("Send the code");
        // The text of the first row is no key of the translations, so it is looked for as it
        // stands.
        app.UntilSees(Localizer.Translate(shown) ?? shown);
        // Only the 500 row gets here: in the 400 row the server's text is the one shown, and in
        // the cut row there is none.
        if (said.Length > 0 && said != shown)
            Assert.False(app.Sees(said));
        Assert.DoesNotContain(UiSight.TextsInView(), text => text.StartsWith($"{status} -", StringComparison.Ordinal));
        app.ExpectError();
        app.Click("Common/Ok");
        app.UntilIn("Forgot");
    }

    /// <returns>The request held, and the form that the Cancel leads back to.</returns>
    private (HeldRequest Held, string Form) Arrange(string wait)
    {
        // The cases in this switch need a start or a hold of their own and return from it. The
        // remaining ones change the signed-in account, and share the open page and the held PUT
        // set up after it.
        switch (wait)
        {
            case "registration":
                {
                    app.StartAtLauncher();
                    var held = app.Server.Faults.HoldNext("POST", "/api/accounts");
                    app.FillRegistration().Click("Register/Submit");
                    return (held, "RegisterForm");
                }

            case "code request":
                {
                    app.StartAtLauncher();
                    OpenRecovery();
                    var held = app.Server.Faults.HoldNext("POST", "/api/account_password_requests");
                    app.Click("Send the code");
                    return (held, "Forgot");
                }

            case "code check":
                {
                    app.StartAtLauncher();
                    OpenRecovery();
                    app.Click("Send the code");
                    app.UntilIn("CodeForm");
                    // The hold is set once the code form is open, and the code is read only then,
                    // because its mail is written when the request for it is served.
                    var held = app.Server.Faults.HoldNext("POST", "/api/account_password_updates");
                    app.Fill("Code", MailedCode);
                    app.Click("Continue");
                    return (held, "CodeForm");
                }

            case "new password":
                {
                    ReachNewPassword();
                    var held = app.Server.Faults.HoldNext("POST", "/api/account_password_updates");
                    SubmitNewPassword();
                    return (held, "NewPassword");
                }

            case "pictures":
                {
                    app.StartSignedIn().UntilMarkers();
                    // The address of the picture is read from the server's record, so the hold
                    // catches the download of this portrait and not that of another image.
                    var portrait = (string)app.Server.Records.Find(Collections.Accounts, DemoIds.Citizen.Id)!["image"]!;
                    var held = app.Server.Faults.HoldNext("GET", $"{portrait}/download");
                    app.ChooseInMenu("My account");
                    return (held, "AnswersIdle");
                }

            case "withdrawal":
                {
                    OpenPage();
                    app.Click("Delete my account");
                    app.Fill("Current password", Password);
                    app.Click("Delete");
                    app.UntilIn("Deleted");
                    app.Click("OK");
                    app.UntilIn("AnswersIdle");
                    // The deletion above needs a PUT of its own to succeed first. Had the hold
                    // been set before it, the deletion would have been caught instead of the
                    // withdrawal.
                    var held = app.Server.Faults.HoldNext("PUT", AccountPath);
                    app.Click("Account/Delete/Withdraw");
                    app.Advance(0.5f);
                    app.Press(Key.Return);
                    return (held, "AnswersIdle");
                }
        }

        OpenPage();
        var put = app.Server.Faults.HoldNext("PUT", AccountPath);
        switch (wait)
        {
            case "name":
                app.Click("Account/ChangeName");
                app.Fill("Full name", "Camille Roux");
                app.Click("Save");
                return (put, "EditName");
            case "e-mail":
                FillSecure("Account/ChangeMail", "New e-mail address", "Repeat the address", AccountSteps.NewEmail);
                return (put, "EditMail");
            case "password":
                FillSecure("Account/ChangePassword", "New password", "Repeat the password", AccountSteps.NewPassword);
                return (put, "EditPassword");
            // Of the rows that Arrange is given, only deletion gets this far; its password is
            // asked on the account page, which is also where leaving the wait leads.
            default:
                app.Click("Delete my account");
                app.Fill("Current password", Password);
                app.Click("Delete");
                return (put, "AnswersIdle");
        }
    }

    /// <summary>
    /// The outbox holds one JSON object per line with the newest last. The file is read at each
    /// use, so the property must be used only after the server has written the mail.
    /// </summary>
    private string MailedCode => (string)JsonNode.Parse(File.ReadLines(app.Server.OutboxPath).Last())!["code"]!;

    /// <summary>
    /// Fills a form that asks for the current password and for the new value twice, and saves it.
    /// It does not wait for the result, so that callers can act while the request is still open.
    /// </summary>
    private void FillSecure(string edit, string field, string again, string value)
    {
        app.Click(edit);
        app.Fill("Current password", Password);
        app.Fill(field, value);
        app.Fill(again, value);
        app.Click("Save");
    }

    /// <summary>
    /// Stops with the address filled in but nothing sent, so that a caller can set a fault before
    /// it asks for the code.
    /// </summary>
    private void OpenRecovery()
    {
        app.Click("Launcher/SignIn");
        app.Click("Login/Forgot");
        app.UntilIn("Forgot");
        app.Advance(0.3f);
        app.Fill("E-mail address", DemoIds.Citizen.Email);
    }

    private void OpenPage() => app.OpenAccountPage();

    private string TextOf(string label) => app.TextOf(label);

    /// <summary>From the launcher, with a mailed code, to the form of the new password.</summary>
    private void ReachNewPassword()
    {
        app.StartAtLauncher();
        OpenRecovery();
        app.Click("Send the code");
        app.UntilIn("CodeForm");
        app.Fill("Code", MailedCode);
        // This sends a POST to the path that the new password uses too, so a caller must set its
        // hold or cut after this method has returned.
        app.Click("Continue");
        app.UntilIn("NewPassword");
    }

    /// <summary>
    /// Returns right after the click, with the request still open, and leaves it to the caller to
    /// wait for the arrival or the result.
    /// </summary>
    private void SubmitNewPassword()
    {
        app.Fill("New password", AccountSteps.NewPassword);
        app.Fill("Repeat the password", AccountSteps.NewPassword);
        app.Click("Save");
    }
}
