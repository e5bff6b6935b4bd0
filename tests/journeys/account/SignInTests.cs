/*
 * Drives the whole app through its sign-in, registration, password recovery and restart journeys,
 * against a local backend that each test can fault, suspend or edit. A test starts an AppDriver,
 * acts through clicks, keys and filled fields, waits for a named state or text, then checks four
 * places: the screen, the shared session, the saved files with the keyring, and the server's
 * journal. Order matters: faults and keyring settings go in just before the step that is to meet
 * them, and UntilSaved comes before most looks at what was stored, since saving goes on in the
 * background. The private helpers at the end carry the steps that several recovery tests share,
 * and the search for leaked secrets.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using General.States;
using General.UI;
using Login.Data;
using Login.UI;
using Login.States;
using Orvelle.UI;
using Services.Datas;
using ServicesLocal.Datas;
using ServicesLocal.Messages;
using ServicesLocal.States;
using Stage;
using Stage.UI;
using Stage.Desktop;

namespace Agorion.Journeys;

public class SignInTests
{
    /// <summary>
    /// The path of the login request. Tests plant faults on it and count its entries in the journal
    /// to prove how many logins were really sent.
    /// </summary>
    private const string TokenPath = "/authentication_token";
    /// <summary>
    /// The server's collection of mailed codes, whose records are found by account id. Tests edit
    /// or delete a record to make a code expire or vanish.
    /// </summary>
    private const string RecoveryCodes = "recovery_codes";

    /// <summary>
    /// The deadline of a keyring that stops answering, in the tests that look for a frame that waits on it: such a frame lasts at
    /// least that long, and no frame of a busy machine does.
    /// </summary>
    private static readonly TimeSpan HeldFrame = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Read anew from the shared session at each use, so it follows sign-ins, sign-outs and
    /// relaunches. Null means that nobody is signed in.
    /// </summary>
    private static Account? SignedIn => AppDriver.Shared<SessionData>().Account;

    /// <summary>
    /// Walks the form from empty to accepted, curing one fault per submit, so it also fixes the
    /// order in which the faults are reported.
    /// </summary>
    [Fact]
    public void Registration_reports_one_fault_after_the_other_and_then_signs_in()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Click("Launcher/Register");
        app.Advance(0.3f);
        // No field is clicked first: the help message can only open if the keyboard focus, moved
        // by one Tab, lands on its button.
        app.Press(Key.Tab);
        app.Press(Key.Return);
        app.Acknowledge("Register/Help/UserNameMessage");
        (string Error, string Field, string Text)[] steps =
        [
            ("NoNameGiven", "Last name", new string('n', 70)),
            ("NoMailGiven", "E-mail address", "citizen@"),
            ("InvalidEmail", "E-mail address", DemoIds.Citizen.Email),
            ("InvalidPassword", "Password", AccountSteps.NewPassword),
            ("NotSamePassword", "Repeat the password", AccountSteps.NewPassword),
        ];
        // Each row names the fault of the form as it stands, then the entry that cures it and
        // leads to the next one. "citizen@" is no longer empty, so the next submit complains of
        // its shape instead; the first password alone then brings out the missing repeat. Moving a
        // row breaks those after it.
        foreach (var (error, field, text) in steps)
        {
            app.Click("Register/Submit");
            app.Acknowledge($"Register/Error/{error}");
            app.Fill(field, text);
        }

        app.Click("Register/Submit");
        app.Acknowledge("Register/Error/RgpdNotAccepted");
        // Reading the terms leaves the form for another state. What was typed must outlast the
        // trip, or the submit after it would report an earlier fault again and not the conflict.
        app.Click("Register/ReadTerms");
        app.UntilIn("Rgpd");
        app.Click("Common/Back");
        app.Click("Register/Consent");
        app.Click("Register/Submit");
        // The address filled in above belongs to the demo citizen, whom the server already knows,
        // so only the server can find this fault. It answers 409, which the test has to declare as
        // an expected error.
        app.Acknowledge("Register/Error/Conflict");
        app.ExpectError("409");
        app.Fill("E-mail address", "Aino@Example.org");
        app.Click("Register/Submit");
        app.Acknowledge("Register/Done/Message");

        app.UntilIn("Explore");
        Assert.Equal(("aino@example.org", new string('n', 60) + " "), (SignedIn!.Email, SignedIn.FullName));
        Assert.Equal(AccountRegisterType.Mobile, SignedIn.RegisterType);
        AssertForgotten(app, AccountSteps.NewPassword);
    }

    [Fact]
    public void The_form_works_by_keyboard_alone()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Click("Launcher/SignIn");
        app.Advance(0.3f);
        // Typed without a click on any field, so the form must give its first field the focus when
        // it opens.
        app.Type("Citizen@example.org");
        app.Press(Key.Return);
        app.UntilSees("Enter your password.");
        app.Advance(0.3f);
        // The same key that submitted the form now closes the message. One Tab then has to reach
        // the password, so the focus must be back on the e-mail field.
        app.Press(Key.Return);
        app.Advance(0.3f);
        Assert.False(app.Sees("Enter your password."));

        app.Press(Key.Tab);
        app.Type(app.Server.DemoPassword!);
        app.Press(Key.Return);

        app.UntilIn("Explore");
        // Single proves that the submit without a password stayed on the form and sent nothing.
        // The body shows that the typed capital of "Citizen" was lowered before sending.
        Assert.Contains("\"citizen@example.org\"", Assert.Single(app.Server.Journal.Matching("POST", TokenPath)).Body);
    }

    [Theory]
    [InlineData(true, 1280, 800)]
    [InlineData(false, 1280, 800)]
    [InlineData(false, 390, 844)]
    public void Keeping_the_login_is_offered_only_where_the_keyring_works(bool canKeep, int width, int height)
    {
        using var app = new AppDriver();
        // The virtual display has to be in place before the window is made on it.
        VirtualDisplay.UseInThisProcess();
        using var window = new DesktopHost("Agorion", width, height);
        // Set before the app starts, so that the form already knows whether the keyring works when
        // it opens.
        app.Keyring.CanKeep = canKeep;
        app.StartAtLauncher();
        app.Click("Launcher/SignIn");
        app.UntilIn("LoginForm");
        app.Advance(0.3f);
        // The name tells the rows apart: the narrow one gives "login-no-keyring-390", the wide one
        // without a keyring "login-no-keyring-1280".
        app.Look($"login-{(canKeep ? "keyring" : "no-keyring")}-{width}");

        // The offer and the note exclude each other: canKeep is expected of the first and its
        // opposite of the second, so a form showing both or neither fails.
        Assert.Equal(canKeep, app.Sees(Localizer.Translate("Login/KeepConnect")!));
        Assert.Equal(!canKeep, app.Sees(Localizer.Translate("Login/NoKeyring")!));

        // A form that has said so already asks for nothing to be kept, and does not say it again once signed in.
        app.SubmitLogin();
        app.UntilIn("Explore");
        app.Advance(1);
        Assert.False(app.Sees(Localizer.Translate("Login/NoKeyring")!));
        app.UntilSaved();
        Assert.Equal(canKeep, app.Keyring.Secrets.Count == 1);
    }

    /// <summary>
    /// Each row pairs an answer of the server with the message it must bring. Only the 401 uses the
    /// small popup; the other rows must leave that one closed.
    /// </summary>
    [Theory]
    [InlineData(401, "Login/Error/Message", true)]
    [InlineData(402, "Login/Error/PaymentRequired", false)]
    [InlineData(404, "Error/Timeout", false)]
    [InlineData(503, "Login/Error/WrongLogin", false)]
    [InlineData(200, "Loading/Login/Error", false)]
    public void A_failed_login_says_why_and_leaves_nobody_signed_in(int status, string term, bool inSmallPopup)
    {
        using var app = new AppDriver().StartAtLauncher();
        // The body is the same in each row, but only the 200 has the app take it for a login. That
        // row then fails on the token itself, whose middle part, between the two dots, is empty.
        app.Server.Faults.AnswerNext("POST", TokenPath, """{"token":"e30..without-payload"}"""u8.ToArray(), status: status);

        app.SubmitLogin();

        app.UntilIn("LoginError");
        Assert.Equal(inSmallPopup, AppDriver.Shared<SharedPopups>().SmallErrorUI!.IsOpened(true));
        // Checked while the error is still open: the token must be gone by then, not only once the
        // user has closed the message.
        Assert.Null(AppDriver.Shared<SharedUrls>().service.bearerToken);
        app.Acknowledge(term);
        Assert.Equal("LoginForm", app.State);
        // A store still under way could reach the keyring after the check, so the saves end first.
        app.UntilSaved();
        Assert.Empty(app.Keyring.Secrets);
    }

    /// <summary>A server that refuses at once the token it has just given: the password is right, and is not called wrong.</summary>
    [Theory]
    [InlineData("form")]
    [InlineData("start")]
    public void A_session_refused_right_after_its_login_is_not_a_wrong_password(string road)
    {
        using var app = new AppDriver();
        if (road == "start")
            app.StartSignedIn();
        else
            app.StartAtLauncher();
        // Tokens given from here on ran out a minute before they were issued. On the "start" road
        // the first login came earlier and was saved normally, so it is the automatic login of the
        // relaunch that meets the refusal; on the "form" road it is the first login.
        app.Server.TokenLifetime = TimeSpan.FromSeconds(-60);

        if (road == "start")
        {
            app.Relaunch().PassNotice().UntilIn("Launcher");
            app.UntilSees(Localizer.Translate(SessionNotOpenedException.Term)!);
            // The text of a refused saved login would be wrong here, as the server accepted the
            // password. The other road rules out the wrong-password text of the form for the same
            // reason.
            Assert.False(app.Sees(Localizer.Translate("Login/Error/AutoLogin")!));
        }
        else
        {
            app.SubmitLogin();
            app.UntilIn("LoginError");
            Assert.False(app.Sees(Localizer.Translate("Login/Error/Message")!));
            app.Acknowledge(SessionNotOpenedException.Term);
            Assert.Equal("LoginForm", app.State);
        }

        // The login is right, so the one that was saved stays for the next start.
        app.UntilSaved();
        Assert.Equal(DemoIds.Citizen.Id, PersistentDataUtility.GetDatasFromPath(null, createIfNull: false)!.LastAccountId);
        Assert.Single(app.Keyring.Secrets);
        app.ExpectError();
    }

    [Fact]
    public void An_account_whose_answers_hold_an_empty_entry_signs_in_with_the_others()
    {
        using var app = new AppDriver();
        int answers = 0;
        app.Server.Records.Edit(Collections.Accounts, DemoIds.Citizen.Id, account =>
        {
            var list = account["answers"]!.AsArray();
            // Counted before the insert, so it is the number of real answers. With three of them
            // the server sends four entries, the session must hold three, and the warning must
            // name index 0, where the empty one was put.
            answers = list.Count;
            list.Insert(0, null);
        });

        app.StartSignedIn();

        Assert.Equal(DemoIds.Citizen.Email, SignedIn!.Email);
        Assert.Equal(answers, SignedIn.Answers.Count);
        Assert.Contains(app.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("answers[0]"));
    }

    [Fact]
    public void A_restart_signs_in_again_but_never_to_another_server()
    {
        // Registering leaves a saved login that is bound to the first server's address.
        using var app = new AppDriver().StartAtLauncher().Register();
        using var other = LocalBackendServer.Start();

        app.Relaunch(other.Address).PassNotice().UntilIn("Launcher");
        // The journal is the proof that counts: not a single login request, and so no password,
        // reached the server that the login was not saved for.
        Assert.Empty(other.Journal.Matching("POST", TokenPath));

        // Without an address the app goes back to the first server. The login must have survived
        // the start against the other one, or this would end at the launcher.
        app.Relaunch().PassNotice().UntilIn("Explore");
        Assert.Equal(AccountSteps.NewEmail, SignedIn!.Email);
        AssertForgotten(app, AccountSteps.NewPassword);
    }

    /// <summary>
    /// The 400 and 401 say that the credential is refused, so it is dropped. The 503, and the
    /// account that cannot be read after a good login, say nothing against it, so it stays.
    /// </summary>
    [Theory]
    [InlineData("POST", TokenPath, 401, true)]
    [InlineData("POST", TokenPath, 400, true)]
    [InlineData("POST", TokenPath, 503, false)]
    [InlineData("GET", "/api/accounts/*", 500, false)]
    public void An_automatic_login_is_forgotten_only_when_the_server_refuses_it(
        string method, string path, int status, bool forgotten)
    {
        using var app = new AppDriver().StartSignedIn();
        // A second saved login, for the same server and with its own secret. It shows that
        // forgetting removes the refused account alone: two secrets become one, not none.
        PersistentDataUtility.AddTokenToConfig(
            new TokenAccess { Server = app.Server.Address, AccountId = "other", Password = app.Server.DemoPassword });
        // Planted after the first sign-in, so that the automatic login of the relaunch is what
        // meets it.
        app.Server.Faults.FailNext(method, path, status);

        app.Relaunch().PassNotice();

        app.UntilSees(Localizer.Translate(forgotten ? "Login/Error/AutoLogin" : "Login/Unreachable/Title")!);
        if (method == "GET")
            app.ExpectError();
        app.UntilSaved();
        // Matters most in the GET row, where the login itself succeeded and a token was given: it
        // must be dropped when the account cannot be read.
        Assert.Null(AppDriver.Shared<SharedUrls>().service.bearerToken);
        // The ids are sorted before they are compared, so the order in which the logins were saved
        // does not matter.
        Assert.Equal(forgotten ? ["other"] : [DemoIds.Citizen.Id, "other"],
            PersistentDataUtility.GetStoredTokens().Select(token => token.AccountId).Order());
        Assert.Equal(forgotten ? 1 : 2, app.Keyring.Secrets.Count);
        // Once the last login is forgotten, nothing takes its place: the "other" one is still
        // stored, but must not be offered for the next automatic login.
        Assert.Equal(forgotten, PersistentDataUtility.GetLastAccessToken() is null);
    }

    /// <summary>The saved login that a new password replaces is lost when the keyring is late, and the user is told so.</summary>
    [Fact]
    public void A_new_password_that_a_late_keyring_does_not_keep_is_told_as_not_remembered()
    {
        // Short, because this test has to wait the deadline out before the message can appear.
        using var app = new AppDriver { KeyringDeadline = TimeSpan.FromSeconds(3) };
        app.OpenAccountPage();
        // The save of the first login must be over before the keyring goes silent, or that save
        // would be the late one and not the one of the new password.
        app.UntilSaved();
        try
        {
            app.Keyring.StopAnswering();
            app.Click("Account/ChangePassword");
            app.Fill("Current password", app.Server.DemoPassword!);
            app.Fill("New password", AccountSteps.NewPassword);
            app.Fill("Repeat the password", AccountSteps.NewPassword);
            app.Click("Save");
            app.Acknowledge(UserSessionStateInstance.LateKeyringTerm);
            app.UntilSaved();
            // The old password no longer works and the new one was not kept, so no stored login
            // may be left to be tried at the next start.
            Assert.Empty(PersistentDataUtility.GetStoredTokens());
        }
        finally
        {
            // Runs even when an assertion fails, and before the app is disposed, so that no call
            // stays waiting on the silent keyring.
            app.Keyring.Answer();
        }
    }

    [Theory]
    [InlineData("Account/ChangeMail", "New e-mail address", "Repeat the address", AccountSteps.NewEmail)]
    [InlineData("Account/ChangePassword", "New password", "Repeat the password", AccountSteps.NewPassword)]
    public void A_keyring_that_does_not_answer_holds_no_frame_of_a_change_to_the_saved_login(
        string edit, string field, string again, string value)
    {
        // The deadline is also the limit for a frame. A frame that waits on the keyring lasts ten
        // seconds or more and fails the check below, while a merely slow one passes.
        using var app = new AppDriver { KeyringDeadline = HeldFrame };
        app.OpenAccountPage();
        app.UntilSaved();
        try
        {
            app.Keyring.StopAnswering();
            // Forgets the frames of the launch and the first sign-in, so that only those of the
            // change are measured.
            app.LongestFrame = TimeSpan.Zero;
            app.Click(edit);
            app.Fill("Current password", app.Server.DemoPassword!);
            app.Fill(field, value);
            app.Fill(again, value);
            app.Click("Save");
            app.UntilIn("AnswersIdle");
            // One more second of frames, to catch a wait on the keyring that only begins after the
            // form has closed.
            app.Advance(1);
            Assert.True(app.LongestFrame < HeldFrame, $"A frame took {app.LongestFrame}");
        }
        finally
        {
            app.Keyring.Answer();
        }
    }

    /// <summary>
    /// On the "start" road the silent keyring is asked for a login it already holds; on the
    /// "sign-in" road it is asked to store a new one. The first must stay saved, the second must
    /// not be recorded.
    /// </summary>
    [Theory]
    [InlineData("sign-in")]
    [InlineData("start")]
    public void A_keyring_that_does_not_answer_holds_no_frame_and_loses_no_login(string road)
    {
        using var app = new AppDriver { KeyringDeadline = HeldFrame };
        try
        {
            if (road == "start")
            {
                app.StartSignedIn();
                // Silent only after the first login has been made, so the relaunch has a saved
                // login to ask for.
                app.Keyring.StopAnswering();
                app.Relaunch();
                app.LongestFrame = TimeSpan.Zero;
                app.PassNotice().UntilIn("Launcher");
            }
            else
            {
                app.StartAtLauncher();
                app.Keyring.StopAnswering();
                app.LongestFrame = TimeSpan.Zero;
                app.SignIn();
            }

            Assert.True(app.LongestFrame < HeldFrame, $"A frame took {app.LongestFrame}");
            app.UntilSaved();
            // A keyring that let its deadline pass counts as unable to keep anything for the rest
            // of this run, which is why the form stops offering it.
            Assert.False(SecretStore.CanKeep);
            var saved = PersistentDataUtility.GetDatasFromPath(null, createIfNull: false)!;
            if (road == "start")
            {
                // It is not forgotten: the keyring may answer at the next start.
                Assert.Null(SignedIn);
                Assert.Equal(DemoIds.Citizen.Id, saved.LastAccountId);

                // The form says why it offers to keep nothing: the keyring was late, not missing.
                app.Click("Launcher/SignIn");
                app.UntilIn("LoginForm");
                app.UntilSees(Localizer.Translate(LoginUI.LateKeyringNoteTerm)!);
                Assert.False(app.Sees(Localizer.Translate(LoginUI.NoKeyringNoteTerm)!));
                Assert.False(app.Sees(Localizer.Translate("Login/KeepConnect")!));
            }
            else
            {
                // The keyring may be working by now, its prompt still open: this login is not remembered because it was late.
                app.UntilSees(Localizer.Translate(UserSessionStateInstance.LateKeyringTerm)!);
                // Gives the general message time to follow the one about the late keyring. The
                // user must be told once, with the more exact reason.
                app.Advance(15);
                Assert.False(app.Sees(Localizer.Translate(UserSessionStateInstance.NotRememberedTerm)!));
                app.Acknowledge(UserSessionStateInstance.LateKeyringTerm);
                Assert.False(app.Sees(Localizer.Translate(UserSessionStateInstance.LateKeyringTerm)!));
                Assert.Equal(DemoIds.Citizen.Email, SignedIn!.Email);
                Assert.Equal(("", 0), (saved.LastAccountId, saved.Tokens!.Count));
            }
        }
        finally
        {
            app.Keyring.Answer();
        }

        // What the keyring stores once it answers after all is taken back, so the files and the keyring agree.
        if (road == "sign-in")
            app.Until(() => app.Keyring.Secrets.IsEmpty);
        else
            app.Relaunch().PassNotice().UntilIn("Explore");
    }

    [Fact]
    public void A_login_that_lands_after_a_refused_credential_is_not_ended_with_it()
    {
        using var app = new AppDriver().StartSignedIn();
        var service = AppDriver.Shared<SharedUrls>().service;
        // Counts logins by the password in their body, which tells the service's own attempts with
        // the old password from the new login made below.
        int LoginsWithTheOldPassword() => app.Server.Journal.Matching("POST", "/authentication_token")
            .Count(login => login.Body.Contains(app.Server.DemoPassword!, StringComparison.Ordinal));
        // The first sign-in used this password too, so only the difference from this number
        // belongs to what follows.
        int before = LoginsWithTheOldPassword();
        app.Server.Records.SetPassword(DemoIds.Citizen.Id, AccountSteps.NewPassword);
        // With the password changed and the tokens revoked, the next call is refused, and so is
        // the login that the service then tries with the password it remembers.
        app.Server.RevokeTokens();

        // On the refused call's thread, before the end of its session reaches the main thread: no frame runs until the new
        // login has landed, so the end that the refusal posted meets it.
        string? newer = null;
        using var landed = new ManualResetEventSlim();
        // Blocking on the login here is intended: it holds the refused call's thread until the new
        // token is in place, so that the end of the old session can only arrive after it.
        service.CredentialRefused += () =>
        {
            newer = service.LoginAsync(DemoIds.Citizen.Email, AccountSteps.NewPassword).GetAwaiter().GetResult();
            landed.Set();
        };
        // The call is made for its refusal alone. The empty error handler keeps that failure from
        // surfacing here.
        service.CallRx(() => service.Account.GetAccountItemAsync(DemoIds.Citizen.Id)).Subscribe(_ => { }, _ => { });
        // Waits on the event and not through the driver, because stepping the app would let the
        // old session's end arrive before the new login.
        Assert.True(landed.Wait(TimeSpan.FromSeconds(StageDriver.Patience)), "No refusal, or no new login");
        app.Advance(1);
        app.UntilSaved();

        // The token in use must be the very one that the later login returned: an end that does
        // not look at which session it belongs to would have cleared it.
        Assert.Equal(newer, service.bearerToken);
        Assert.NotEqual("Launcher", app.State);
        Assert.False(app.Sees(Localizer.Translate("Login/Error/SessionEnded")!));
        Assert.Single(app.Keyring.Secrets);

        // The refused call's own error, and the map's when its refresh was among the refused calls, whose re-login a worker
        // thread may log later still.
        app.ExpectError();
        // The limit is a function because late attempts may still be added to the journal. If it
        // held one login with the old password at first and holds three now, two such errors are
        // tolerated.
        app.Tolerate("Error calling Authentication", () => LoginsWithTheOldPassword() - before);
    }

    [Fact]
    public void A_secret_that_the_keyring_keeps_after_a_quit_during_its_store_is_gone_after_the_next_start()
    {
        using var app = new AppDriver { KeyringDeadline = TimeSpan.FromSeconds(3) }.StartAtLauncher();
        app.Keyring.StopAnswering();
        app.SignIn();
        // The quit has to fall between the request and its answer, so the test waits until the
        // keyring has really been asked.
        app.Until(() => app.Keyring.Asked.Count == 1);

        app.Keyring.QuitWhileAsked();
        // The secret is in the keyring although the app never heard so. Without this check the
        // empty keyring at the end would prove nothing.
        Assert.Single(app.Keyring.Secrets);
        app.Restart();
        // Ending at the launcher shows that the leftover secret is not used to sign in, although
        // its password is right.
        app.Start().PassNotice().UntilIn("Launcher");

        app.UntilSaved();
        Assert.Empty(app.Keyring.Secrets);
        // The record of the unconfirmed store has to go along with the secret, so that later
        // starts have nothing left to take back.
        Assert.Null(PersistentDataUtility.GetDatasFromPath(null, createIfNull: false)!.UnconfirmedKeys);
    }

    [Fact]
    public void A_login_whose_unlock_prompt_is_answered_ten_seconds_after_sign_in_is_kept_and_remembered()
    {
        // No deadline is set here, unlike in the other tests of a silent keyring: the app's usual
        // one has to be longer than the ten seconds a user may need for the prompt.
        using var app = new AppDriver().StartAtLauncher();
        app.Keyring.StopAnswering();
        // Fires once, on a thread of its own, because the main thread is busy stepping the app.
        // The variable keeps the timer alive until the test ends.
        using var unlock = new Timer(_ => app.Keyring.Answer(), null, TimeSpan.FromSeconds(10), Timeout.InfiniteTimeSpan);

        app.SignIn();
        app.UntilSaved();

        Assert.True(SecretStore.CanKeep);
        Assert.Single(app.Keyring.Secrets);
        Assert.Equal(DemoIds.Citizen.Id, PersistentDataUtility.GetDatasFromPath(null, createIfNull: false)!.LastAccountId);
        // A slow answer within the deadline is no fault, so it must not leave a warning either.
        Assert.DoesNotContain(app.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("keyring"));
        app.Relaunch().PassNotice().UntilIn("Explore");
    }

    [Fact]
    public void A_password_changed_elsewhere_ends_the_session_at_the_next_call_and_keeps_what_was_not_sent()
    {
        using var app = new AppDriver().StartSignedIn();
        // Lets the map finish loading first, so that its calls are not among those the revoked
        // tokens will fail.
        app.UntilMarkers();
        // An answer that never reached the server, kept under the citizen's id. It must outlast
        // the end of the session and be brought up for review at the next sign-in.
        UnsentStore.Keep(DemoIds.Citizen.Id, new UnsentItem
        {
            Kind = UnsentKind.ProjectSurvey,
            ProjectId = DemoIds.Project(1),
            Answers = [new Answer { Question = DemoIds.Question(1), Choices = [1] }],
        });
        int LoginsWithTheOldPassword() => app.Server.Journal.Matching("POST", "/authentication_token")
            .Count(login => login.Body.Contains(app.Server.DemoPassword!, StringComparison.Ordinal));
        int before = LoginsWithTheOldPassword();
        app.Server.Records.SetPassword(DemoIds.Citizen.Id, AccountSteps.NewPassword);
        app.Server.RevokeTokens();
        // Taken after the first sign-in, so that the checks below can demand exactly one further
        // login request.
        int logins = app.Server.Journal.Matching("POST", TokenPath).Count;

        // Opening the page makes the first call with a revoked token, and that call is what
        // uncovers the changed password.
        app.ChooseInMenu("My account");

        app.UntilIn("Launcher");
        app.UntilSees(Localizer.Translate("Login/Error/SessionEnded")!);
        // Time for other refused calls to end the session a second time. The message must then
        // close for good with a single acknowledgement.
        app.Advance(10);
        app.Acknowledge("Login/Error/SessionEnded");
        Assert.False(app.Sees(Localizer.Translate("Login/Error/SessionEnded")!));
        app.UntilSaved();
        var popups = AppDriver.Shared<SharedPopups>();
        Assert.All<IUserInterface?>([popups.ErrorUI, popups.SmallErrorUI, popups.WaitUI], popup => Assert.True(popup!.IsClosed(includeTransition: false)));
        // One attempt with the remembered password is allowed, to learn whether only the token had
        // run out. Its refusal must stop any further tries.
        Assert.Equal(logins + 1, app.Server.Journal.Matching("POST", TokenPath).Count);
        Assert.Null(SignedIn);
        Assert.Null(AppDriver.Shared<SharedUrls>().service.bearerToken);
        Assert.Empty(PersistentDataUtility.GetStoredTokens());
        Assert.Empty(app.Keyring.Secrets);
        Assert.Single(UnsentStore.Load(DemoIds.Citizen.Id));

        // The stale credential is gone for good: a visitor's calls do not send it again.
        app.Click("Launcher/Skip");
        app.UntilMarkers();
        Assert.Equal(logins + 1, app.Server.Journal.Matching("POST", TokenPath).Count);

        // Leaves the visit, so that the login form can be reached again.
        app.Send(new UserLogout());
        app.SubmitLogin(password: AccountSteps.NewPassword);
        app.UntilSees(Localizer.Translate("Review/Unsent/Title")!);
        app.ExpectError("Invalid credentials");
    }

    [Fact]
    public void An_offline_start_keeps_the_login_and_the_next_start_signs_in()
    {
        using var app = new AppDriver().StartSignedIn();
        app.Server.Suspend();

        // PassNotice cannot be used with the server suspended: the notice itself fails to load,
        // and its error has to be closed before the automatic login is tried.
        app.Relaunch().UntilIn("NoticeError");
        app.Click("Common/Ok");
        app.UntilIn("AutoFailed");
        app.UntilSees(Localizer.Translate("Login/Unreachable/Title")!);
        // The server is still silent, so trying again must lead back to the same choice and not
        // lose the login.
        app.Click("Login/Unreachable/Retry");
        app.UntilIn("AutoFailed");
        app.Click("Login/Unreachable/Visitor");
        app.UntilIn("Explore");
        app.UntilSaved(stepping: false);
        app.ExpectError();
        Assert.Null(SignedIn);
        // Going on as a visitor is not a sign-out: the saved login has to be there for the next
        // start.
        Assert.NotNull(PersistentDataUtility.GetLastAccessToken());

        app.Server.Resume();
        app.Relaunch().PassNotice().UntilIn("Explore");
        Assert.Equal(DemoIds.Citizen.Email, SignedIn!.Email);
        AssertForgotten(app, app.Server.DemoPassword!);
    }

    [Fact]
    public void Trying_again_signs_in_once_the_server_answers()
    {
        using var app = new AppDriver().StartSignedIn();
        // Only one login is made to fail, so the automatic one takes the fault and the retry gets
        // a real answer.
        app.Server.Faults.FailNext("POST", TokenPath, 502);

        app.Relaunch().PassNotice().UntilIn("AutoFailed");
        app.UntilSees(Localizer.Translate("Login/Unreachable/Title")!);
        app.Click("Login/Unreachable/Retry");

        app.UntilIn("Explore");
        Assert.Equal(DemoIds.Citizen.Email, SignedIn!.Email);
    }

    [Fact]
    public void A_mailed_code_sets_a_new_password()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Click("Launcher/SignIn");
        app.Click("Login/Forgot");
        app.UntilIn("Forgot");
        app.Advance(0.3f);
        // A blank address is stopped with a message before any code is asked for.
        app.Fill("E-mail address", " ");
        app.Click("Send the code");
        app.Acknowledge("MissingPassword/Error/InvalidEmail");
        app.Fill("E-mail address", DemoIds.Citizen.Email);
        app.Click("Send the code");
        app.UntilIn("CodeForm");
        app.Fill("Code", "wrong");
        app.Click("Continue");
        AssertAloneOnScreen(app, "MissingPassword/Error/WrongCode");
        app.Acknowledge("MissingPassword/Error/WrongCode");

        // The code that was refused is still there, to be corrected.
        app.UntilIn("CodeForm");
        Assert.Equal("wrong", app.TextOf("Code"));
        // The outbox holds one JSON object per line for each mail, the newest last, so the last
        // line has the code that is valid now.
        app.Fill("Code", (string)JsonNode.Parse(File.ReadLines(app.Server.OutboxPath).Last())!["code"]!);
        app.Click("Continue");
        app.UntilIn("NewPassword");
        app.Fill("New password", AccountSteps.NewPassword);
        // The same path serves both to check a code and to set the password. The newest request so
        // far is the check made by Continue, and it must not carry a password that has only been
        // typed.
        Assert.DoesNotContain("plainPassword", app.Server.Journal.Matching("POST", "/api/account_password_updates")[^1].Body);
        app.Click("Save");
        app.Acknowledge("MissingPassword/Error/NoPassword");
        app.Fill("Repeat the password", AccountSteps.NewPassword);
        app.Click("Save");
        app.Acknowledge("MissingPassword/Done/Message");

        // Without an argument this signs in with the demo password, which must be refused now that
        // it has been replaced.
        app.SubmitLogin();
        app.Acknowledge("Login/Error/Message");
        app.ExpectError();
        app.SignIn(password: AccountSteps.NewPassword);
        AssertForgotten(app, AccountSteps.NewPassword);
    }

    /// <summary>The server refuses the new password and keeps the code: the user reads why, and tries another with it.</summary>
    [Fact]
    public void A_refused_new_password_is_told_in_the_server_s_words_and_its_code_serves_again()
    {
        using var app = new AppDriver().StartAtLauncher();
        UntilNewPasswordForm(app);
        // Nine letters pass the length of eight, but there is no digit and no capital. Both fields
        // agree, so the form lets it through and the server is the one to refuse.
        app.Fill("New password", "riverside");
        app.Fill("Repeat the password", "riverside");
        app.Click("Save");

        const string refusal = "A password needs 8 characters, with a digit, an upper-case and a lower-case letter.";
        app.UntilSees(refusal);
        app.ExpectError(refusal);
        AssertAloneOnScreen(app, null);
        Assert.False(app.Sees(Localizer.Translate("Login/Error/BadRequest")!));
        app.Click("Common/Ok");
        app.UntilIn("NewPassword");
        app.Advance(0.5f);
        Assert.False(app.Sees(refusal));
        Assert.Equal(("riverside", "riverside"), (app.TextOf("New password"), app.TextOf("Repeat the password")));

        app.Fill("New password", AccountSteps.NewPassword);
        app.Fill("Repeat the password", AccountSteps.NewPassword);
        app.Click("Save");
        app.Acknowledge("MissingPassword/Done/Message");
        // One mail in all: the second save was accepted with the code of the first, and no new one
        // was asked for.
        Assert.Single(File.ReadLines(app.Server.OutboxPath));
        app.SignIn(password: AccountSteps.NewPassword);
    }

    /// <summary>
    /// The new password is not set for another reason than its own: the server fails, and keeps the code, which serves again
    /// from the same form, also when the check of the code fails too and so tells nothing of it; or the code has run out meanwhile, its time or its tries spent, or it was used elsewhere, and the
    /// user is told so and goes back to ask for a new one.
    /// </summary>
    [Theory]
    [InlineData("server")]
    [InlineData("server, and its check")]
    [InlineData("expired code")]
    [InlineData("guessed code")]
    [InlineData("used code")]
    public void A_new_password_that_was_not_set_leads_back_to_its_form_only_while_its_code_serves(string failure)
    {
        using var app = new AppDriver().StartAtLauncher();
        UntilNewPasswordForm(app);
        app.Fill("New password", AccountSteps.NewPassword);
        app.Fill("Repeat the password", AccountSteps.NewPassword);
        switch (failure)
        {
            case "server":
                app.Server.Faults.FailNext("POST", "/api/account_password_updates", 500);
                break;
            case "server, and its check":
                // Two faults in a row: the first fails the save, the second the check of the code
                // that the app makes to learn whether it still serves. With no answer on that, the
                // code must be treated as still usable.
                app.Server.Faults.FailNext("POST", "/api/account_password_updates", 500);
                app.Server.Faults.FailNext("POST", "/api/account_password_updates", 503);
                break;
            case "expired code":
                // The expiry is held in Unix seconds and is moved to one minute ago.
                app.Server.Records.Edit(RecoveryCodes, DemoIds.Citizen.Id,
                    sent => sent["expires"] = DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeSeconds());
                break;
            case "guessed code":
                // Five wrong guesses use up all the tries of a code, so the right one is refused
                // as well.
                SpendTries(app, 5);
                break;
            default:
                // A code that has been used is no longer on record, so the server calls it wrong
                // and not spent, as the expected error below shows. The user must read the same
                // message as for a spent code.
                app.Server.Records.Delete(RecoveryCodes, DemoIds.Citizen.Id);
                break;
        }

        app.Click("Save");
        // The three cases of a dead code end here, at the form that asks for a new one, with the
        // address already filled in. The two server cases go on below.
        if (!failure.StartsWith("server", StringComparison.Ordinal))
        {
            AssertAloneOnScreen(app, "MissingPassword/Error/CodeSpent");
            app.ExpectError(failure == "used code" ? "The code is wrong." : "The code no longer works");
            Assert.False(app.Sees(Localizer.Translate("Login/Error/BadRequest")!));
            app.Click("Common/Ok");
            app.UntilIn("Forgot");
            Assert.Equal(DemoIds.Citizen.Email, app.TextOf("E-mail address"));
            return;
        }

        app.UntilSees(Localizer.Translate("Error/Server")!);
        app.ExpectError("Planted fault");
        AssertAloneOnScreen(app, null);
        app.Click("Common/Ok");
        app.UntilIn("NewPassword");
        // Both entries are still filled in, so the user only has to save again.
        Assert.Equal((AccountSteps.NewPassword, AccountSteps.NewPassword), (app.TextOf("New password"), app.TextOf("Repeat the password")));
        app.Click("Save");
        app.Acknowledge("MissingPassword/Done/Message");
        Assert.Single(File.ReadLines(app.Server.OutboxPath));
        app.SignIn(password: AccountSteps.NewPassword);
    }

    /// <summary>
    /// A check of the code that the server fails, or that gets no answer, tells nothing of the code: the user reads why, and
    /// sends the same code again from its form, which still holds it.
    /// </summary>
    [Theory]
    [InlineData("server", "Error/Server")]
    [InlineData("no answer", "Error/DefaultMessage")]
    public void A_code_whose_check_fails_is_sent_again_from_its_form(string failure, string text)
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Click("Launcher/SignIn");
        app.Click("Login/Forgot");
        app.UntilIn("Forgot");
        app.Advance(0.3f);
        app.Fill("E-mail address", DemoIds.Citizen.Email);
        app.Click("Send the code");
        app.UntilIn("CodeForm");
        var code = (string)JsonNode.Parse(File.ReadLines(app.Server.OutboxPath).Last())!["code"]!;
        app.Fill("Code", code);
        // One row gets an answer that says nothing of the code, the other gets no answer at all.
        // Neither may be taken for a wrong code.
        if (failure == "server")
            app.Server.Faults.FailNext("POST", "/api/account_password_updates", 500);
        else
            app.Server.Suspend();
        app.Click("Continue");

        app.UntilSees(Localizer.Translate(text)!);
        app.ExpectError();
        AssertAloneOnScreen(app, null);
        // The row without an answer needs the server back before the code can be sent again.
        app.Server.Resume();
        app.Click("Common/Ok");
        app.UntilIn("CodeForm");
        Assert.Equal(code, app.TextOf("Code"));
        app.Click("Continue");
        app.UntilIn("NewPassword");
        Assert.Single(File.ReadLines(app.Server.OutboxPath));
    }

    /// <summary>
    /// A code whose last try a wrong guess spends cannot be typed again: the form says so, a new code is asked for the same
    /// address, and once the password is changed the sign-in form holds that address, not one typed there before.
    /// </summary>
    [Fact]
    public void A_code_whose_tries_are_spent_leads_to_a_new_one_and_the_sign_in_form_then_holds_the_address()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Click("Launcher/SignIn");
        app.UntilIn("LoginForm");
        // Another account's address, typed before the recovery begins, so that the check at the
        // end can tell a replaced address from one that was simply left there.
        app.Fill("Login/Email", DemoIds.Owner.Email);
        app.Click("Login/Forgot");
        app.UntilIn("Forgot");
        app.Advance(0.3f);
        app.Fill("E-mail address", DemoIds.Citizen.Email);
        app.Click("Send the code");
        app.UntilIn("CodeForm");

        // Four wrong guesses elsewhere; the fifth, here, spends the last try.
        SpendTries(app, 4);
        app.Fill("Code", "wrong");
        app.Click("Continue");
        AssertAloneOnScreen(app, "MissingPassword/Error/CodeSpent");
        app.ExpectError("The code no longer works");
        Assert.False(app.Sees(Localizer.Translate("MissingPassword/Error/WrongCode")!));
        app.Click("Common/Ok");
        app.UntilIn("Forgot");

        Assert.Equal(DemoIds.Citizen.Email, app.TextOf("E-mail address"));
        app.Click("Send the code");
        app.UntilIn("CodeForm");
        // Unlike a wrong code with tries left, a spent one is not offered for correction, so the
        // field starts empty.
        Assert.Equal("", app.TextOf("Code"));
        // Two codes have been mailed by now, and only the last line holds the one that works.
        app.Fill("Code", (string)JsonNode.Parse(File.ReadLines(app.Server.OutboxPath).Last())!["code"]!);
        app.Click("Continue");
        app.UntilIn("NewPassword");
        app.Fill("New password", AccountSteps.NewPassword);
        app.Fill("Repeat the password", AccountSteps.NewPassword);
        app.Click("Save");
        app.Acknowledge("MissingPassword/Done/Message");

        app.UntilIn("LoginForm");
        Assert.Equal(DemoIds.Citizen.Email, app.TextOf("Login/Email"));
        app.Fill("Login/Password", AccountSteps.NewPassword);
        app.Click("Login/Submit");
        app.UntilIn("Explore");
    }

    [Fact]
    public void The_popup_of_a_code_that_could_not_be_sent_closes_by_its_close_button_too()
    {
        using var app = new AppDriver().StartAtLauncher();
        app.Click("Launcher/SignIn");
        app.Click("Login/Forgot");
        app.UntilIn("Forgot");
        app.Advance(0.3f);
        app.Fill("E-mail address", DemoIds.Citizen.Email);
        // The message planted with the 400 is expected on the screen word for word.
        app.Server.Faults.FailNext("POST", "/api/account_password_requests", status: 400, message: "Mail is down.");
        app.Click("Send the code");
        app.UntilSees("Mail is down.");
        app.ExpectError();
        AssertAloneOnScreen(app, null);

        var popup = (PopupUI)AppDriver.Shared<SharedPopups>().SmallErrorUI!;
        // Other tests close this popup by its Ok button. The close button must also bring the
        // state back to the form, and not merely hide the popup.
        app.Click(popup.closeButton!);
        app.UntilIn("Forgot");
        app.Advance(0.5f);
        Assert.False(app.Sees("Mail is down."));
    }

    /// <summary>Wrong guesses of the citizen's code, sent to the server as another device would send them.</summary>
    private static void SpendTries(AppDriver app, int guesses)
    {
        // A client of its own, so that the guesses pass by the app's service and leave its session
        // and its form untouched.
        using var client = new HttpClient { BaseAddress = new Uri(app.Server.Address) };
        for (var guess = 0; guess < guesses; guess++)
        {
            // With two dollar signs only the doubled braces insert a value; the single ones are
            // the braces of the JSON.
            var body = new StringContent(
                $$"""{"email": "{{DemoIds.Citizen.Email}}", "code": "guess"}""", System.Text.Encoding.UTF8, "application/json");
            // Each guess must be refused, or it would have spent no try and the count that the
            // callers rely on would be wrong.
            Assert.False(app.Await(client.PostAsync("/api/account_password_updates", body)).IsSuccessStatusCode);
        }
    }

    /// <summary>Through the recovery, with the code from the outbox, to the form of the new password.</summary>
    private static void UntilNewPasswordForm(AppDriver app)
    {
        // The app must be at the launcher. On return the outbox has one more mail, and callers
        // that start with none rely on this when they check that no second code was sent.
        app.Click("Launcher/SignIn");
        app.Click("Login/Forgot");
        app.UntilIn("Forgot");
        app.Advance(0.3f);
        app.Fill("E-mail address", DemoIds.Citizen.Email);
        app.Click("Send the code");
        app.UntilIn("CodeForm");
        app.Fill("Code", (string)JsonNode.Parse(File.ReadLines(app.Server.OutboxPath).Last())!["code"]!);
        app.Click("Continue");
        app.UntilIn("NewPassword");
    }

    /// <summary>The popup of a request's error takes the place of its wait, which is never left under it.</summary>
    private static void AssertAloneOnScreen(AppDriver app, string? term)
    {
        // A null term means that the caller has already waited for the popup's text, for example
        // one in the server's own words.
        if (term is not null)
            app.UntilSees(Localizer.Translate(term)!);
        // Half a second lets a wait popup that is still closing finish before it is checked.
        app.Advance(0.5f);
        Assert.True(AppDriver.Shared<SharedPopups>().WaitUI!.IsClosed(includeTransition: false));
    }

    /// <summary>Neither the password nor the session's token is in a field, a stored file of any kind or the log.</summary>
    private static void AssertForgotten(AppDriver app, string password)
    {
        // Inactive objects are included, because a hidden form could still hold the password. The
        // query runs only where the texts are gathered, so it sees the fields as they are after
        // the saves.
        var fields = Scenes.Active.Roots.SelectMany(root => root.GetComponentsInChildren<TextInput>(includeInactive: true));
        // The lock that a running process keeps on its cache folder is an empty file, open for none but that process. A save
        // writes a temporary file and renames it into place: the saves under way end first, and a temporary file that a later
        // one renames between the listing and its reading is skipped.
        app.UntilSaved();
        var files = Directory.GetFiles(app.StoragePath, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != ".lock").Select(ReadIfStill);
        string[] texts = [.. fields.Select(field => field.Text), .. files, .. app.Entries.Select(entry => entry.ToString()!)];
        // With no token in use the password stands in its place, so the search never meets a null.
        string[] secrets = [password, AppDriver.Shared<SharedUrls>().service.bearerToken ?? password];
        Assert.DoesNotContain(texts, text => secrets.Any(text.Contains));
    }

    /// <summary>
    /// Only a file that has disappeared is passed over. Any other failure to read still fails the
    /// test, since an unread file could hide a secret.
    /// </summary>
    private static string ReadIfStill(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }
}
