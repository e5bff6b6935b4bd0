/*
 * Draws the console afresh on each GUI pass: DrawConsole picks a layout from the window's width,
 * DrawColumns lays out the boxes, and each box method draws its buttons. A button's call is true
 * in the pass that takes the press, and that is when the operation behind it is called; most go
 * through Start, SyncButton or the local Checkup, which drop the task with Forget. Boxes and
 * operations share the fields of this class: a list operation fills an array and a sample record,
 * and later passes read them to show a "Sync" button or to filter a list. Nothing here awaits an
 * operation, so its results show up in whichever pass comes after them.
 */
using Stage;
using Stage.UI;

namespace Agorion.ApiConsole;

// The console's window: six columns of titled boxes. Each button starts its operation and returns at once; what an operation
// finds goes to the log and to the fields, never to the window.
public sealed partial class TestOpenApi
{
    /// <summary>
    /// Set within a box, above its "Sync" button or above the filtered lists that stand before it.
    /// </summary>
    private const float BoxGap = 10;

    /// <summary>Of the right column's height; the log takes the rest.</summary>
    private const float InspectorShare = 0.6f;

    /// <summary>Below this width the columns stand over the inspector and the log, and take this share of the height.</summary>
    private const int NarrowWidth = 1000;

    private const float NarrowColumnsShare = 0.45f;

    /// <summary>
    /// Kept in a field because each pass rebuilds the view: DrawColumns hands it over by reference
    /// and gets the moved position back. Both layouts use the same one.
    /// </summary>
    private Vector2 scroll;

    /// <summary>
    /// Draws the whole console, the six columns at the left and the inspector over the log at the right; called on every GUI
    /// pass while the component is enabled.
    /// </summary>
    /// <remarks>A window too narrow for both stacks the columns over the inspector and the log.</remarks>
    public void DrawConsole()
    {
        // The outer box's padding is taken off first, so that the shares below divide the room
        // inside it. A screen height of 800 with paddings of 10 and 10 gives 780: side by side,
        // the inspector gets 468 and the log the remaining 312.
        var height = Screen.Height - Gui.Skin.Box.Padding.Top - Gui.Skin.Box.Padding.Bottom;
        // A width of exactly 1000 still gets the side-by-side layout.
        if (Screen.Width < NarrowWidth)
        {
            // Declared with using, the group stays open until the return below closes it, so the
            // columns, the inspector and the log all fall inside it.
            using var stack = Gui.Vertical(Gui.Skin.Box, Gui.Fill, Gui.Fill);
            DrawColumns(height * NarrowColumnsShare);
            // The inspector's share applies to what the columns leave. Of 780, the columns take
            // 351, the inspector 0.6 of the other 429, about 257, and the log the last 172 or so.
            DrawInspector(height * (1 - NarrowColumnsShare) * InspectorShare);
            ConsoleLog.Draw(Gui.Fill);
            return;
        }

        using var window = Gui.Horizontal(Gui.Skin.Box, Gui.Fill, Gui.Fill);
        DrawColumns(Gui.Fill);
        // Only this right-hand stack has a set width; the columns fill the rest of the window and
        // scroll when they need more.
        using (Gui.Vertical(width: PaneWidth, height: Gui.Fill))
        {
            DrawInspector(height * InspectorShare);
            ConsoleLog.Draw(Gui.Fill);
        }
    }

    /// <summary>
    /// Takes the height from the caller because the two layouts differ: a fixed share when stacked,
    /// Gui.Fill when side by side.
    /// </summary>
    private void DrawColumns(float height)
    {
        using var view = Gui.ScrollView(ref scroll, null, Gui.Fill, height, sideways: true);
        // Each vertical group inside is one column. The groups are closed by their using blocks
        // before the scroll view, which is disposed when the method ends.
        using (Gui.Horizontal())
        {
            using (Gui.Vertical())
            {
                DrawTools();
                DrawCheckups();
            }

            using (Gui.Vertical())
            {
                DrawAuthentication();
                DrawAccount();
                DrawMediaObject();
            }

            using (Gui.Vertical())
            {
                DrawSetting();
                DrawActivityDomain();
                DrawActivityType();
            }

            // This box is a column by itself, so it needs no vertical group around it.
            DrawProject();

            using (Gui.Vertical())
            {
                DrawQuestion();
                DrawProjectSurvey();
                DrawViewpointSurvey();
            }

            using (Gui.Vertical())
            {
                DrawMainProject();
                DrawTrajectory();
            }
        }
    }

    /// <summary>
    /// Opens no box of its own: the buttons lie directly in the first column, above the checkup
    /// box.
    /// </summary>
    private void DrawTools()
    {
        var address = service.config.BasePath;
        // The address, email and password are read at the press, from the configuration and the
        // fields as they stand then. Without a sample account the email is null.
        if (Gui.Button("Unit tests"))
            UnitTest(address, account?.Email, password);
        // The overload without parameters is the one to call: it wraps the run in Reporting, which
        // supplies the report that the private overload needs. The same holds for the two fixes
        // below and for "Clean Deleting Requested".
        if (Gui.Button("Fixes Questions"))
            FixesQuestions().Forget();
        if (Gui.Button("Fixes Answers"))
            FixesAnswers().Forget();
        if (Gui.Button("Fixes Activities"))
            FixesActivities().Forget();
        // This and the next button run to their end inside the GUI pass and return no task. They
        // overwrite the choices of the sample question, so one must be set beforehand.
        if (Gui.Button("Create Nationality Question"))
            CreateNationalityQuestion();
        if (Gui.Button("Create Birth Question"))
            CreateBirthQuestion();
        if (Gui.Button("Expired Token"))
            ExpiredToken();
        if (Gui.Button("Extract Emails"))
            ExtractEmails().Forget();
        if (Gui.Button("Clean Deleting Requested"))
            CleanDeletingRequested().Forget();
        if (Gui.Button("DownloadDemo"))
            DownloadDemo().Forget();
        if (Gui.Button($"Fix {PilotProjectName}"))
            FixPilotProject().Forget();
        if (Gui.Button($"Upload {PilotProjectName}"))
            UploadPilotProject().Forget();
    }

    private void DrawCheckups()
    {
        using var box = Gui.Window("Checkup");
        // The toggle's result goes back into the field, which carries the choice from one pass to
        // the next. It is not among the arguments that the checkups receive.
        shouldClean = Gui.Toggle(shouldClean, "/!\\");
        var address = service.config.BasePath;
        var email = account?.Email;
        Checkup("Accounts", CheckupAccounts);
        Checkup("ActivityDomains", CheckupActivityDomains);
        Checkup("ActivityTypes", CheckupActivityTypes);
        Checkup("MainProjects", CheckupMainProjects);
        Checkup("Medias", CheckupMedias);
        Checkup("Projects", CheckupProjects);
        Checkup("ProjectSurveys", CheckupProjectSurveys);
        Checkup("Questions", CheckupQuestions);
        Checkup("Settings", CheckupSettings);
        Checkup("ViewpointSurveys", CheckupViewpointSurveys);

        // A local function, so that each line above names just a label and a method. It takes the
        // address and email read above for this pass, and passes the checkup as a method that runs
        // only on a press.
        void Checkup(string label, Func<string?, string?, string?, Task> checkup)
        {
            if (Gui.Button(label))
                checkup(address, email, password).Forget();
        }
    }

    private void DrawAuthentication()
    {
        using var box = Gui.Window("Authentification");
        // The typed text lives in the field between passes. The unit tests and the checkups take
        // it from there as an argument, so it must be filled in before they are pressed.
        password = Gui.PasswordField(password, maxLength: 42, key: "password");
        if (Gui.Button("Login"))
            Login().Forget();
        if (Gui.Button("Logout"))
            Logout();
        if (Gui.Button("PasswordRequest"))
            AccountPasswordRequest().Forget();
        // Drawn between the request and the update, the order in which the two are used; the field
        // keeps the typed code until then.
        codeAccountPasswordRequest = Gui.TextField(codeAccountPasswordRequest, key: "code");
        if (Gui.Button("PasswordUpdate"))
            AccountPasswordUpdate().Forget();
    }

    private void DrawAccount()
    {
        using var box = Gui.Window("Account");
        Start("List", AccountList);
        Start("Add", AccountAdd);
        Start("Get", AccountGet);
        Start("Put", AccountPut);
        Start("Del", AccountDel);
        Start("SetImage", AccountSetImage);
        Start("DelImage", AccountDelImage);
        Start("SetCompanyImage", AccountSetCompanyImage);
        Start("DelCompanyImage", AccountDelCompanyImage);
        Gui.Space(BoxGap);
        SyncButton("Sync", accounts, AccountSync);
    }

    private void DrawMediaObject()
    {
        using var box = Gui.Window("MediaObject");
        Start("List", MediaObjectList);
        Start("Get", MediaObjectGet);
        Start("Del", MediaObjectDel);
        Start("Download", MediaObjectGetMedia);
        Gui.Space(BoxGap);
        SyncButton("/!\\ Sync", medias, MediaObjectSync);
    }

    private void DrawSetting()
    {
        using var box = Gui.Window("Setting");
        Start("List", SettingList);
        Start("Add", SettingAdd);
        Start("ListByKey", SettingListByKey);
        Start("GetByLang", SettingGetByLang);
        Start("GetValue", SettingGetValue);
        Start("Get", SettingGet);
        Start("Put", SettingPut);
        Start("Del", SettingDel);
        Gui.Space(BoxGap);
        SyncButton("Sync", settings, SettingSync);
    }

    private void DrawActivityDomain()
    {
        using var box = Gui.Window("ActivityDomain");
        Start("List", ActivityDomainList);
        Start("Add", ActivityDomainAdd);
        Start("Get", ActivityDomainGet);
        Start("Put", ActivityDomainPut);
        Start("Del", ActivityDomainDel);
        Gui.Space(BoxGap);
        SyncButton("Sync", activityDomains, ActivityDomainSync);
    }

    private void DrawActivityType()
    {
        using var box = Gui.Window("ActivityType");
        Start("List", ActivityTypeList);
        Start("Add", ActivityTypeAdd);
        Start("Get", ActivityTypeGet);
        Start("Put", ActivityTypePut);
        Start("Del", ActivityTypeDel);
        Gui.Space(BoxGap);
        SyncButton("Sync", activityTypes, ActivityTypeSync);
    }

    private void DrawProject()
    {
        using var box = Gui.Window("Project");
        // Wrapped in a lambda because the method takes an owner's id: null here, the sample
        // account's id under "List Account" below.
        Start("List", () => ProjectList(null));
        Start("Add", ProjectAdd);
        Start("Get", ProjectGet);
        Start("Put", ProjectPut);
        Start("Del", ProjectDel);
        Start("SetBundle", ProjectSetBundle);
        Start("GetProgress", ProjectGetProgress);
        Start("SetCreditImage", ProjectSetCreditImage);
        Start("SetImage", ProjectSetImage);
        Start("DelImage", ProjectDelImage);
        Start("AddMedia", ProjectAddMedia);
        Start("SetModel", ProjectSetModel);
        Start("SetTopview", ProjectSetTopview);
        Start("DelTopview", ProjectDelTopview);
        Start("Publish", ProjectPublish);
        Start("Draft", ProjectDraft);
        Gui.Space(BoxGap);
        // The button must come first in the condition. It is then drawn in every pass, and a press
        // without a sample account does nothing; with the account tested first, the button would
        // vanish while there is none and the boxes' layout would shift.
        if (Gui.Button("List Account") && account is { } owner)
            ProjectList(owner.Id).Forget();
        SyncButton("Sync", projects, ProjectSync);
    }

    private void DrawQuestion()
    {
        using var box = Gui.Window("Question");
        Start("List", () => QuestionList(null));
        Start("Add", QuestionAdd);
        Start("Get", QuestionGet);
        Start("Put", QuestionPut);
        Start("Del", QuestionDel);
        Gui.Space(BoxGap);
        // Button first, as in the project box: it stays in place without an account, and a press
        // then starts nothing.
        if (Gui.Button("List Account") && account is { } author)
            QuestionList(author.Id).Forget();
        Start("List Project", QuestionListProj);
        SyncButton("Sync", questions, QuestionSync);
    }

    private void DrawProjectSurvey()
    {
        using var box = Gui.Window("ProjectSurvey");
        Start("List", () => ProjectSurveyList(null));
        Start("Add", ProjectSurveyAdd);
        Start("Get", ProjectSurveyGet);
        Start("Put", ProjectSurveyPut);
        Start("Del", ProjectSurveyDel);
        Gui.Space(BoxGap);
        // Filters by the sample project, which the project box's operations set. Without one the
        // press is ignored and does not fall back to the whole list.
        if (Gui.Button("List Project") && project is { } surveyed)
            ProjectSurveyList(surveyed.Id).Forget();
        SyncButton("Sync", projectSurveys, ProjectSurveySync);
    }

    private void DrawViewpointSurvey()
    {
        using var box = Gui.Window("ViewpointSurvey");
        Start("List", () => ViewpointSurveyList(null));
        Start("Add", ViewpointSurveyAdd);
        Start("Get", ViewpointSurveyGet);
        Start("Put", ViewpointSurveyPut);
        Start("Del", ViewpointSurveyDel);
        Start("SetImage", ViewpointSurveySetImage);
        Gui.Space(BoxGap);
        if (Gui.Button("List Project") && project is { } surveyed)
            ViewpointSurveyList(surveyed.Id).Forget();
        SyncButton("Sync", viewpointSurveys, ViewpointSurveySync);
    }

    private void DrawMainProject()
    {
        using var box = Gui.Window("MainProject");
        Start("List", MainProjectList);
        Start("Get", MainProjectGet);
        Start("Put", MainProjectPut);
        Start("Del", MainProjectDel);
        Gui.Space(BoxGap);
        SyncButton("Sync", mainProjects, MainProjectSync);
    }

    private void DrawTrajectory()
    {
        using var box = Gui.Window("Trajectory");
        // The two nulls are the owner and the project, so the listing is asked for without either
        // filter.
        Start("List", () => TrajectoryList(null, null));
        Start("Add", TrajectoryAdd);
        Start("Get", TrajectoryGet);
        Start("Put", TrajectoryPut);
        Start("Del", TrajectoryDel);
        Start("Download", TrajectoryDownload);
        Gui.Space(BoxGap);
        SyncButton("Sync", trajectories, TrajectorySync);
    }

    /// <summary>
    /// Takes the operation as a delegate so that drawing the button does not run it. An async
    /// operation that finds its sample record missing, such as MediaObjectGet without a media
    /// object, faults its task and does not throw into the GUI pass.
    /// </summary>
    private static void Start(string label, Func<Task> operation)
    {
        if (Gui.Button(label))
            operation().Forget();
    }

    /// <summary>
    /// Shown only while the array holds a record. Its room is kept while it is hidden, so that the boxes under it stay where
    /// the pointer found them when a list or a checkup fills the array.
    /// </summary>
    private static void SyncButton<T>(string label, T[] records, Func<Task> sync)
    {
        // Read in every pass, so the array must be empty and not null when it holds nothing. While
        // "Clean Deleting Requested" runs, for example, the project array holds the doomed records
        // and its button shows; the run ends by setting an empty array, which hides it again.
        Gui.Visible = records.Any();
        var pressed = Gui.Button(label);
        // Visibility is shared by everything drawn afterwards, so it is restored at once; left
        // false, it would hide the boxes that follow. The press is held in a variable so that this
        // happens before the sync starts.
        Gui.Visible = true;
        if (pressed)
            sync().Forget();
    }
}
