/*
 * Drives the account page of the whole application, with no window, against a local back end. A
 * test starts the application through the shared driver, works the page by its labels, and waits
 * for named states such as "AnswersIdle" before it looks further. Results are checked in several
 * places: the texts in view, the session's account, and the requests or records that the server
 * kept. Server failures are arranged before the click that sends the request, and a test that
 * causes an error in the log must declare it with ExpectError.
 */
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using AppUser.States;
using Login.Data;
using Notifications;
using Orvelle.States;
using Services.Datas;
using Stage;
using Stage.UI;

namespace Agorion.Journeys;

public sealed class UserPageTests : IDisposable
{
    private const string AccountPath = "/api/accounts/*";
    private const string Resident = "Do you live in Aldermere?";

    /// <summary>
    /// xUnit creates the class anew for each test case, each row of a theory included, so no case
    /// sees accounts or requests left by another.
    /// </summary>
    private readonly AppDriver app = new();

    /// <summary>
    /// Looked up on each use, so that a read after a new login or a change sees the current data.
    /// </summary>
    private static SessionData Session => AppDriver.Shared<SessionData>();

    /// <summary>
    /// Throws if no update was sent yet, so read it only after a step that must have sent one.
    /// </summary>
    private string LastUpdate => app.Server.Journal.Matching("PUT", AccountPath)[^1].Body;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_new_address_survives_a_new_name_and_a_new_password()
    {
        OpenPage();
        app.Click("Account/ChangeMail");
        app.Fill("Current password", app.Server.DemoPassword!);
        app.Fill("New e-mail address", AccountSteps.NewEmail);
        app.Fill("Repeat the address", AccountSteps.NewEmail);
        Save();
        app.UntilSees(AccountSteps.NewEmail);
        app.UntilSaved();
        // Saved logins are written in the background, so this holds only after UntilSaved. A
        // changed address leaves no stored token behind.
        Assert.Empty(PersistentDataUtility.GetStoredTokens());

        app.Click("Account/ChangeName");
        app.Fill("Full name", "Camille Roux");
        Save();
        app.UntilSees("Camille Roux");
        Assert.DoesNotContain("birthdate", LastUpdate);

        app.Click("Account/ChangePassword");
        app.Fill("New password", "short");
        app.Click("Save");
        app.Advance(0.3f);
        // One label must hold all four parts: the change was refused, the current password is
        // empty, "short" differs from the empty repeat, and its 5 characters are under the 8
        // needed. Save is clicked directly because the form does not go back to "AnswersIdle".
        string[] faults = ["was not changed", "current password", "differ", "8 characters"];
        Assert.Contains(Scenes.FindComponents<Label>(), label => faults.All(fault => label.Text.Contains(fault)));
        app.Click("OK");
        app.Fill("Current password", app.Server.DemoPassword!);
        app.Fill("New password", AccountSteps.NewPassword);
        app.Fill("Repeat the password", AccountSteps.NewPassword);
        Save();

        app.Click("Account/Logout");
        app.Click("Confirm");
        app.UntilIn("Launcher");
        // This login succeeds only if the server took both the new address and the new password,
        // though each was changed in its own update.
        app.SignIn(AccountSteps.NewEmail, AccountSteps.NewPassword);
        Assert.Equal(("Camille Roux", 4), (Session.Account!.FullName, Session.Account.Answers.Count));
    }

    [Theory]
    [InlineData("Account/ChangePassword", "New password", "Repeat the password", AccountSteps.NewPassword)]
    [InlineData("Account/ChangeMail", "New e-mail address", "Repeat the address", AccountSteps.NewEmail)]
    public void A_re_login_and_the_next_start_use_the_changed_credential(string edit, string field, string again, string value)
    {
        OpenPage();
        var confirmed = new List<string>();
        // Only confirmations are collected, so that the comparison below shows exactly one for the
        // change, whatever other kinds were raised.
        NotificationUtility.AddNotificationEvent += (type, message, _) =>
        {
            if (type == NotificationType.Confirm)
                confirmed.Add(message);
        };
        app.Click(edit);
        app.Fill("Current password", app.Server.DemoPassword!);
        app.Fill(field, value);
        app.Fill(again, value);
        Save();
        Assert.Equal(["Account/Update/Confirm"], confirmed);

        // The 401 makes the client log in again before the name can be saved. The quotes in the
        // check on the login's body make the new value match as a whole JSON string, not as part
        // of a longer one.
        app.Server.Faults.FailNext("PUT", AccountPath, status: 401);
        app.Click("Account/ChangeName");
        app.Fill("Full name", "Camille Roux");
        Save();
        app.UntilSees("Camille Roux");
        Assert.Contains($"\"{value}\"", app.Server.Journal.Matching("POST", "/authentication_token")[^1].Body);

        // A new address forgets the saved login; a new password is saved in place of the old one.
        app.Relaunch().PassNotice().UntilIn(edit.EndsWith("Mail") ? "Launcher" : "Explore");
    }

    [Fact]
    public void A_name_that_cannot_be_saved_is_not_shown_as_saved()
    {
        OpenPage();
        app.Server.Faults.FailNext("PUT", AccountPath);
        app.Click("Account/ChangeName");
        app.Fill("Full name", "Camille Roux");
        app.Click("Save");
        app.Acknowledge("Error/Server");
        app.UntilIn("EditName");
        Assert.Equal("Camille Roux", TextOf("Full name"));

        // Leaving the form shows the old name again, so the typed one was never taken into the
        // page.
        app.Click("Cancel");
        app.UntilSees("Camille Fenwick");
        app.ExpectError();
    }

    [Theory]
    [InlineData("Account/ChangeMail", "EditMail", "New e-mail address", "Repeat the address", AccountSteps.NewEmail)]
    [InlineData("Account/ChangePassword", "EditPassword", "New password", "Repeat the password", AccountSteps.NewPassword)]
    public void A_refused_change_comes_back_to_its_form_with_what_was_typed(
        string edit, string form, string field, string again, string value)
    {
        OpenPage();
        app.Server.Faults.FailNext("PUT", AccountPath);
        app.Click(edit);
        app.Fill("Current password", app.Server.DemoPassword!);
        app.Fill(field, value);
        app.Fill(again, value);
        app.Click("Save");
        app.Acknowledge("Error/Server");
        app.UntilIn(form);
        app.Look($"account-refused-{form}");
        Assert.Equal((app.Server.DemoPassword, value, value), (TextOf("Current password"), TextOf(field), TextOf(again)));
        app.ExpectError();

        // FailNext spoils a single PUT, so this second save goes through with what the form still
        // holds; nothing is filled in again.
        Save();
        Assert.Contains($"\"{value}\"", LastUpdate);
        app.Click(edit);
        // After a success the form opens empty, unlike after the refusal above.
        Assert.Equal("", TextOf(field));
    }

    [Fact]
    public void Deletion_needs_the_password_is_due_in_a_week_and_can_be_withdrawn()
    {
        OpenPage();
        var request = Scenes.FindComponent<AppUser.UI.DisconnectSettingsUI>()!.Disconnect!;
        // The wide size comes last on purpose: the confirmation's screenshot below is taken at the
        // 1280 that the loop leaves.
        foreach (var (width, height) in new[] { (390, 844), (1280, 800) })
        {
            Screen.Resize(width, height);
            app.Advance(0.5f);
            request.Select();
            app.Advance(0.3f);
            app.Screenshot($"account-deletion-{width}");
        }

        app.Click("Delete my account");
        app.Advance(0.5f);
        app.Screenshot("account-deletion-confirm-1280");
        app.Click("Delete");
        app.Acknowledge("Login/Error/Forbidden");
        app.ExpectError();
        // The empty password was sent as it stood, so the refusal came from the server and not
        // from a check in the form.
        Assert.Contains("\"oldPassword\":\"\"", LastUpdate);

        app.Click("Delete my account");
        app.Fill("Current password", app.Server.DemoPassword!);
        app.Click("Delete");
        app.UntilIn("Deleted");
        // A fixed time makes the shown date predictable, and must be set before the page is drawn
        // again. Seven days after 26 February 2027, a month of 28 days, is 5 March at the same
        // hour.
        Session.Account!.DeletingRequestedAt = new DateTime(2027, 2, 26, 14, 30, 0);
        app.Click("OK");
        app.UntilIn("AnswersIdle");
        app.ChooseLanguage("Suomi");
        Assert.Contains(Scenes.FindComponents<Label>(), label => label.Text == "Tilisi poistetaan 05/03/2027  -  14:30");

        // The confirmation opens with its button in focus, and Enter confirms.
        app.Click("Account/Delete/Withdraw");
        app.Advance(0.5f);
        app.Press(Key.Return);
        app.UntilIn("AnswersIdle");
        // The whole body is compared: withdrawing sends the flag alone, with no password.
        Assert.Equal("""{"deletingRequested":false}""", LastUpdate);
        Assert.False(Session.Account.DeletingRequested);
    }

    [Fact]
    public void A_changed_answer_is_sent_with_the_others_and_put_back_when_that_fails()
    {
        OpenPage();
        app.Server.Faults.FailNext("PUT", AccountPath);
        app.Click(Resident);
        app.Click("No");
        app.Click("Save");
        app.UntilSees(Localizer.Translate("Error/DefaultMessage")!);
        app.ExpectError();
        // The session's first answer is 1 again, although "No", which is 0, was chosen before the
        // failed save.
        Assert.Equal([1f], Session.Account!.Answers[0].Choices);

        app.Click("No");
        Save();

        app.UntilSees("No");
        var citizen = app.Server.Records.All(Collections.Accounts).Single(account =>
            (string?)account["id"] == DemoIds.Citizen.Id);
        var stored = citizen["answers"]!.AsArray();
        // Read from the server's records, not the session. The first choice of each answer is
        // listed: the changed one is now 0, and the other three are still there because the update
        // carried them too.
        Assert.Equal([0f, 26, 0, 0], stored.Select(answer => (float)answer!["choices"]![0]!));
    }

    [Fact]
    public void An_invalid_answer_closes_its_dialog_and_sends_nothing()
    {
        OpenPage();
        app.Click("Old Town");
        // A lone space does not count as an answer. Save still gets back to "AnswersIdle", and the
        // old text stays.
        app.Fill("AnswerField", " ");
        Save();

        app.UntilSees("Old Town");
        Assert.Empty(app.Server.Journal.Matching("PUT", AccountPath));
    }

    [Fact]
    public void A_picked_choice_is_shown_in_the_language_of_the_page_and_a_typed_answer_as_typed()
    {
        app.StartSignedIn();
        app.ChooseLanguage("Français");
        // The menu entry is named by its term, since its English label is gone once the language
        // is French.
        app.ChooseInMenu("MainMenu/MyAccount");
        app.UntilIn("AnswersIdle");

        app.UntilSees("À vélo");
        Assert.False(app.Sees("By bicycle"));
        Assert.True(app.Sees("Old Town"));
    }

    [Fact]
    public void Only_questions_that_the_session_lacks_are_fetched()
    {
        app.StartSignedIn();
        // With one question taken out before the page opens, Assert.Single proves that the others
        // came from the session.
        Session.Questions.Remove(DemoIds.Question(1));

        app.ChooseInMenu("My account");

        app.UntilSees(Resident);
        app.UntilSees("Old Town");
        Assert.EndsWith(DemoIds.Question(1), Assert.Single(app.Server.Journal.Matching("GET", "/api/questions/*")).Path);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_upload_of_a_survey_goes_on_and_says_when_it_failed(bool fails)
    {
        app.StartSignedIn();
        // A small machine of its own runs the upload state by itself. "After" must be reached
        // whether the upload succeeds or fails.
        StateTree.Build(t => t.State<EmptyStateInstance>("Uploads",
            t.State<EmptyStateInstance>("Before"),
            t.State<UploadAccountSurveyStateInstance>("Upload", new UploadAccountSurveyState { NextState = t.Link("After") }),
            t.State<EmptyStateInstance>("After")));
        app.UntilIn("Before");
        if (fails)
            app.Server.Faults.FailNext("PUT", AccountPath);

        // The null stands in the list for a question without an answer, which the upload has to
        // cope with.
        List<Review.Survey.Answer?> answers = [null, new() { QuestionId = DemoIds.Question(2), SelectedId = 3 }];
        StateTools.FindState("Before")!.ChangeState("Upload", StateChange.Parameters.Add("Answers", answers));
        app.UntilIn("After");
        app.Advance(0.3f);

        Assert.Equal(fails, app.Sees(Localizer.Translate("Error/DefaultMessage")!));
        // The first answer's choice becomes 3 on success and stays at 1 when the upload failed.
        Assert.Equal(fails ? 1 : 3, Session.Account!.Answers[0].Choices.Single());
        if (fails)
            app.ExpectError();
    }

    /// <summary>
    /// Also starts the application and signs in. A test that changes the language or the session
    /// before the page opens has to take these steps singly.
    /// </summary>
    private void OpenPage() => app.OpenAccountPage();

    private string TextOf(string label) => app.TextOf(label);

    /// <summary>
    /// Only for saves that end on the page; where a form or an error is expected to stay, click
    /// "Save" directly, or the wait times out.
    /// </summary>
    private void Save()
    {
        app.Click("Save");
        app.UntilIn("AnswersIdle");
    }
}
