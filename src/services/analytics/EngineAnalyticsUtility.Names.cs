/*
 * Supplies the event names, parameter keys and permitted texts from which the other half of this
 * class builds its events. TypeParam holds the keys, TypeCategory the names of the events, and the
 * remaining classes the values stored under the key of the same name.
 */
namespace Analytics;

public static partial class EngineAnalyticsUtility
{
    /// <summary>
    /// Keys within one event must differ, because Send stores by key and a repeated one would
    /// replace the earlier value.
    /// </summary>
    public static class TypeParam
    {
        public const string AccountId = "account_id";
        public const string ProjectId = "project_id";
        public const string TypeSource = "source";
        public const string TypeCategory = "category";
        public const string TypeApplication = "application";
        public const string TypeNavigation = "navigation";
        public const string TypeAction = "action";
        public const string TypeQuestion = "question";
        public const string TypeEvent = "event";
        public const string ElapsedTime = "elapsed_time";
    }

    /// <summary>
    /// Passed as the name of the event, not as a value under TypeParam.TypeCategory.
    /// </summary>
    public static class TypeCategory
    {
        public const string Application = "application";
        public const string Account = "account";
        public const string Project = "project";
        public const string Navigation = "navigation";
        public const string Question = "question";
    }

    /// <summary>
    /// Send picks one for each event: Developer inside the editor, Customer elsewhere.
    /// </summary>
    public static class TypeSource
    {
        public const string Developer = "developer";
        public const string Customer = "customer";
    }

    public static class TypeApplication
    {
        public const string Admin = "admin";
        public const string User = "user";
    }

    public static class TypeNavigation
    {
        public const string WelcomeMap = "welcome_map";
        public const string VrPedestrian = "vr_pedestrian";
        public const string VrOrbital = "vr_orbital";
        public const string VrFly = "vr_fly";
        public const string VrTop = "vr_top";
        public const string ArGps = "ar_gps";
        public const string ArModel = "ar_model";
        public const string ArGround = "ar_ground";
    }

    public static class TypeQuestion
    {
        public const string InitialReview = "intial_review";
        public const string PictureReview = "picture_review";
    }

    /// <summary>
    /// Shared by account and project events, so "create" has a meaning only together with the
    /// event's name.
    /// </summary>
    public static class TypeAction
    {
        public const string Create = "create";
        public const string Delete = "delete";
    }

    public static class TypeEvent
    {
        public const string Start = "start";
        public const string Quit = "quit";
        public const string Fail = "fail";
        /// <summary>Defined beside the others for the readers of the events; no event of the application carries it.</summary>
        public const string Skip
            = "skip";
        public const string Complete = "complete";
        public const string Pause = "pause";
        public const string Resume = "resume";
        /// <summary>
        /// Added by the End helper together with the elapsed time, so the SendEnd methods take no
        /// event type.
        /// </summary>
        public const string End = "end";
    }
}
