/*
 * Offers the session's active activity types on the selection screen and passes the ticked ones on
 * as the "Activities" parameter. The constructor connects the screen's events, fills
 * displayedActivities, then gives that list to the screen, and OnAskNext later resolves the ticked
 * ids against it. Next, skip and a language change each end in a change of state, whereas Next
 * without a valid selection only sends a warning.
 */
using AppMobile.Messages;
using Notifications;
using Orvelle.States;
using Orvelle.UI;
using Review.UI;
using Services.Datas;
using Stage;

namespace Review.States;

public class SelectActivitiesState : AbstractUserInterfaceStateSceneData<ISelectActivitiesUI>
{
    public required SceneObject PlaceActivitiesState;
    public required SceneObject SkipState;

    /// <summary>Offered in a development build when the back end has given no activity type.</summary>
    public List<Activity> DebugActivities = [];

    /// <summary>Rebuilds the step after a language change.</summary>
    public required SceneObject Parent_ReloadState;
}

/// <summary>The user ticks the activities that they would do at the place they look at.</summary>
public class SelectActivitiesStateInstance : AbstractUserInterfaceStateInstance<ISelectActivitiesUI, SelectActivitiesState>
{
    public const string ActivitiesParameter = "Activities";
    public const string SelectWarningTerm = "Review/Activities/Message/SelectWarning";

    private readonly List<Activity> displayedActivities = [];

    public SelectActivitiesStateInstance()
    {
        mainUI.AskNext += OnAskNext;
        mainUI.AskSkip += OnAskSkip;
        mainUI.AskNextWhileNotSelect += OnAskNextWhileNotSelect;
        // Mirrors the three subscriptions above; a handler left attached would let the screen call
        // a state that has already been left.
        AtExit(() =>
        {
            mainUI.AskNext -= OnAskNext;
            mainUI.AskSkip -= OnAskSkip;
            mainUI.AskNextWhileNotSelect -= OnAskNextWhileNotSelect;
        });

        var types = GetSharedData<SessionData>().ActivityTypes;
        // The count covers inactive types too: if every type is inactive, the list stays empty and
        // the debug activities are not used.
        if (types.Count > 0)
            displayedActivities.AddRange(Offered(types.Values));
        else if (Application.IsDevelopment)
        {
            displayedActivities.AddRange(SceneData.DebugActivities);
            Log.Info("No activities available! We use default debug ones.");
        }

        mainUI.SetActivity(displayedActivities);
        ReceiveMessage<ReloadCultureMessage>(_ => ChangeState(SceneData.Parent_ReloadState));
    }

    /// <summary>The active types, in the order given, with their icons.</summary>
    public static IEnumerable<Activity> Offered(IEnumerable<ActivityType> types) =>
        types.Where(type => type.IsActive).Select(type => new Activity
        {
            Id = type.Id ?? "",
            Name = type.Title,
            Picto = Resources.Load<Sprite>(IconPath(type.Label)),
        });

    /// <summary>
    /// "walk" gives "Activities/icon_walk"; a null label gives "Activities/icon_".
    /// </summary>
    public static string IconPath(string? label) => "Activities/icon_" + label;

    private void OnAskNext(List<string> ids)
    {
        // Keeps the order of the ids. An id that matches nothing gives null, which OfType drops,
        // and a shared id gives the first match.
        var chosen = ids.Select(id => displayedActivities.FirstOrDefault(activity => activity.Id == id))
            .OfType<Activity>().ToList();
        ChangeState(SceneData.PlaceActivitiesState, StateChange.Parameters.Add(ActivitiesParameter, chosen));
    }

    private void OnAskNextWhileNotSelect() => NotificationUtility.SendNotification(NotificationType.Warning, SelectWarningTerm);

    private void OnAskSkip() => ChangeState(SceneData.SkipState);
}
