/*
 * Fixes the strings for categories, parameter keys, event names and screen names, so that callers
 * share one spelling. The constant's name matters to the code alone, while its value is what
 * identifies the entry in recorded data: renaming a constant is harmless there, but changing a
 * value separates new records from old ones. As the values are compile-time constants, they are
 * copied into the code that uses them, and another assembly must be rebuilt to pick up a change.
 */
namespace Analytics;

// The vocabulary of the separate analytics service.

public static class AnalyticsServiceCategory
{
    /// <summary>
    /// Categories start with a capital while the event names below are in lower case, so a
    /// comparison that ignores the kind of value must still respect case.
    /// </summary>
    public const string Navigation = "Navigation";
    public const string Action = "Action";
    public const string Load = "Load";
    public const string Error = "Error";
    public const string Warning = "Warning";
    public const string Deletion = "Deletion";
    public const string Creation = "Creation";
    public const string Download = "Download";
    public const string Upload = "Upload";
    /// <summary>
    /// AnalyticsServiceUtility.ActionType has a Search too; SendEvent takes that as its action and
    /// this text as its category, so one does not replace the other.
    /// </summary>
    public const string Search = "Search";
    public const string Help = "Help";
}

/// <summary>
/// Keys for a ParamValue, which holds text: a number goes through its int constructor, and a flag
/// has to be turned into one of the two by the caller.
/// </summary>
public static class AnalyticsServiceParameters
{
    public const string ProjectId = "project_id";
    public const string ViewerId = "viewer_id";
    public const string ColorId = "color_id";
    public const string PackId = "pack_id";
    /// <summary>
    /// The key is the general "bool_value", so it does not tell what was enabled; the event that
    /// carries it has to.
    /// </summary>
    public const string IsEnable = "bool_value";
    public const string OpeningPlacementType = "placement_type";
    public const string ModelScale = "model_scale";
    /// <summary>
    /// AnalyticsServiceEvents has a KeepLogged as well, with the value "login_keepLogged". This one
    /// names a parameter and that one an event, so the class name decides which is meant.
    /// </summary>
    public const string KeepLogged = "keep_logged";
    public const string viewmode_type = "viewmode_type";
}

/// <summary>
/// Outcomes have events of their own instead of a parameter: a failed save is "save_project_error",
/// not "save_project" with a flag. Counting by prefix therefore mixes attempts, confirmations and
/// failures, and an exact match is needed to keep them apart.
/// </summary>
public static class AnalyticsServiceEvents
{
    /// <summary>
    /// Help and error events put the object first, so a search for the prefix "open_" finds
    /// "open_home" but not "help_open".
    /// </summary>
    public const string OpenHelp = "help_open";
    public const string CloseHelp = "help_close";
    public const string CloseError = "error_close";
    public const string Back = "back";
    public const string Confirm = "confirm";
    public const string Cancel = "cancel";
    public const string Config = "config";
    public const string RgpdAccept = "rgpd_accept";
    public const string RgpdRefuse = "rgpd_refuse";
    public const string RgpdAcceptError = "rgpd_accept_error";
    /// <summary>
    /// Other events extend this value: the prefix "login" also covers "login_demo", "login_key",
    /// "login_error" and "login_expired".
    /// </summary>
    public const string Login = "login";
    public const string LoginWithDemo = "login_demo";
    /// <summary>
    /// The request to create an account; CreateAccount below has the value
    /// "create_account_confirm", so the shorter constant name belongs to the longer text.
    /// </summary>
    public const string AskCreateAccount = "create_account";
    public const string Logout = "logout";
    public const string LogoutConfirm = "logout_confirm";
    public const string LogoutCancel = "logout_cancel";
    public const string ChangeLanguage = "language_change";
    public const string TermOfServices = "term_of_services";
    public const string Privacy = "privacy";
    public const string OpenHome = "open_home";
    public const string OpenConfig = "open_config";
    public const string DisplayVersion = "display_version";
    /// <summary>
    /// Differs from LoginWithDemo, whose value is "login_demo", so demo logins from the discovery
    /// slides can be counted separately.
    /// </summary>
    public const string DiscoverDemo = "discover_login_demo";
    public const string DiscoverNext = "discover_next_slide";
    public const string DiscoverPrevious = "discover_previous_slide";
    public const string LoginWithAccount = "login_account";
    public const string LoginWithKey = "login_key";
    public const string LoginError = "login_error";
    public const string CreateAccount = "create_account_confirm";
    public const string CreateAccountError = "create_account_error";
    /// <summary>
    /// Contains a capital L, unlike the neighbouring values, so matching it in lower case finds
    /// nothing unless case is ignored.
    /// </summary>
    public const string KeepLogged = "login_keepLogged";
    public const string MissingPassword = "missing_password";
    public const string MissingPasswordConfirm = "missing_password_confirm";
    public const string MissingPasswordError = "missing_password_error";
    public const string LoginExpired = "login_expired";
    public const string LoginExpiredGrace = "login_expired_grace";
    public const string OpenProjects = "open_projects";
    public const string OpenProjectsCategories = "open_projects_categories";
    public const string OpenProjectsSync = "open_projects_sync";
    public const string OpenViewers = "open_viewers";
    public const string OpenViewersSync = "open_viewers_sync";
    /// <summary>
    /// One letter away from OpenProjects, "open_projects". The singular is also a prefix of the
    /// plural and of "open_project_detail" and "open_project_error".
    /// </summary>
    public const string OpenProject = "open_project";
    public const string OpenProjectError = "open_project_error";
    public const string OpenProjectDetail = "open_project_detail";
    public const string EditProject = "edit_project";
    public const string OpenViewer = "open_viewer";
    public const string EditViewer = "edit_viewer";
    public const string SaveProject = "save_project";
    public const string SaveProjectError = "save_project_error";
    public const string CreateViewer = "create_viewer";
    public const string CreateViewerError = "create_viewer_error";
    public const string ViewerCall = "viewer_call";
    public const string ViewerCallAsk = "viewer_call_ask";
    public const string ViewerMail = "viewer_mail";
    public const string ViewerSendKey = "viewer_sendkey";
    public const string ViewerSendKeyError = "viewer_sendkey_error";
    public const string ViewerAddProject = "viewer_add_project";
    public const string ViewerAddProjectConfirm = "viewer_add_project_confirm";
    public const string ViewerUpdateDatas = "viewer_updatedatas";
    public const string SyncCancel = "sync_cancel";
    public const string SyncDelete = "sync_delete";
    public const string SyncError = "sync_error";
    /// <summary>
    /// Distinct from SyncDelete, whose value "sync_delete" is a prefix of this one.
    /// </summary>
    public const string SyncDeleteLocal = "sync_delete_local";
    public const string SyncUpdate = "sync_update";
    public const string SyncDownload = "sync_download";
    public const string SyncDownloadPack = "sync_download_pack";
    public const string UploadProject = "upload_project";
    public const string UploadViewer = "upload_viewer";
    public const string UploadProjectError = "upload_project_error";
    public const string UploadViewerError = "upload_viewer_error";
    public const string DeleteProject = "delete_project";
    public const string DeleteProjectConfirm = "delete_project_confirm";
    public const string DeleteProjectCancel = "delete_project_cancel";
    /// <summary>
    /// Has no confirm or cancel event beside it, whereas deleting a project has both, so the two
    /// sequences cannot be compared step by step.
    /// </summary>
    public const string DeleteViewer = "delete_viewer";
    public const string OpenMedia = "open_media";
    public const string OpenMediaError = "open_media_error";
    public const string SearchFilter = "search_filter";
    public const string SearchSort = "search_sort";
    public const string EditColor = "edit_color";
    public const string UseColor = "use_color";
    public const string ResetColor = "reset_color";
    public const string ChangeScale = "change_scale";
    public const string OpenFurnitures = "open_furnitures";
    public const string UseFurniture = "use_furniture";
    public const string EditFurniture = "edit_furniture";
    public const string PlaceFurniture = "place_furniture";
    /// <summary>
    /// The value turns the words of the constant round, which sorts it directly after
    /// "place_furniture".
    /// </summary>
    public const string CancelPlaceFurniture = "place_furniture_cancel";
    public const string DeleteFurniture = "delete_furniture";
    public const string ExitWithoutSaving = "exit_nosave";
    public const string AssignToViewer = "assign_viewer";
    public const string SaveScreenshot = "save_screenshot";
    public const string DeleteScreenshot = "delete_screenshot";
    public const string ShareScreenshot = "share_screenshot";
}

/// <summary>
/// Names that fit the screenName argument of AnalyticsServiceUtility.SetCurrentScreen. Several
/// values are French or differ from their constants, so look up a recorded screen by its value.
/// </summary>
public static class AnalyticsServiceScreens
{
    public const string AppUpdatePopup = "ApplicationUpdatePopup";
    public const string Launcher = "Launcher";
    public const string Discover = "Discover";
    /// <summary>
    /// Differs from the event Login by its capital alone: "Login" is the screen and "login" the
    /// event.
    /// </summary>
    public const string Login = "Login";
    public const string CreateAccount = "CreateAccount";
    public const string CreateAccountConfirm = "CreateAccountConfirm";
    public const string ForgotPassword = "ForgotPassword";
    public const string ForgotPasswordConfirm = "ForgotPasswordConfirm";
    /// <summary>
    /// Recorded as "Accueil"; the home screen of a viewer is a separate entry, "AccueilClient".
    /// </summary>
    public const string Home = "Accueil";
    public const string LibraryFull = "MaBibliothequeFull";
    public const string LibraryCategory = "MaBibliothequeCategory";
    /// <summary>
    /// What the constants call a viewer is a "Client" in the values: Viewers gives "MesClients",
    /// and Viewer below gives "FicheClient".
    /// </summary>
    public const string Viewers = "MesClients";
    public const string AddViewerProject = "AjouterProjetClient";
    public const string SyncViewers = "Sync_MesClients";
    public const string SyncAsViewer = "Sync_AsClient";
    public const string SyncProjects = "Sync_MaBibliotheque";
    public const string SyncUpload = "Sync_Upload";
    public const string ProjectDetail = "ProjectDetail";
    public const string ProjectEdit = "ProjectEdit";
    public const string Viewer = "FicheClient";
    public const string AsViewerHome = "AccueilClient";
    public const string Loading = "Loading";
    public const string ArDetection = "ArDetection";
    public const string ArPlacement = "ArPlacement";
    public const string ViewModeIdle = "ViewModeIdle";
    public const string ModelLibrary = "ModelLibrary";
    public const string PropsPlacement = "PropsPlacement";
    public const string SavePopup = "SavePopup";
    public const string Screenshot = "Screenshot";
}
