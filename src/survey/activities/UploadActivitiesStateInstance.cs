/*
 * Turns the chosen activities and the rectangles placed for them into survey records, and starts
 * their upload as soon as the state is built. The constructor reads both lists from the state's
 * parameters, Convert passes them to Cast, and the overrides supply the texts and the following
 * state.
 */
using General.States;
using Notifications;
using Review.UI;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;

namespace Review.States;

public class UploadActivitiesState : AbstractWaitProjectState
{
    /// <summary>Followed whatever the outcome.</summary>
    public required SceneObject NextState;
}

/// <summary>Casts each placed icon into the model, from the recorded pose, and stores the activities in the survey.</summary>
public class UploadActivitiesStateInstance : AbstractUploadPointsStateInstance<UploadActivitiesState>
{
    public const string KeptTerm = "Review/Activities/Kept";
    public const string NotKeptTerm = "Review/Activities/NotKept";

    /// <summary>
    /// Parallel to positions: the activity at index i belongs to the rectangle at index i, so
    /// neither list may be reordered alone.
    /// </summary>
    private readonly List<Activity> activities;
    private readonly List<RectTransform> positions;

    public UploadActivitiesStateInstance()
    {
        // Both lists are set before Upload starts, because Convert reads them.
        activities = Parameters.Get<List<Activity>>(SelectActivitiesStateInstance.ActivitiesParameter);
        positions = Parameters.Get<List<RectTransform>>(PlaceActivitiesStateInstance.PositionsParameter);
        Upload();
    }

    protected override string WaitMessageTerm => "Review/Activities/Upload";

    protected override SceneObject NextState => SceneData.NextState;

    protected override string ErrorTerm => "Review/Activities/Error";

    protected override string KeptMessageTerm => KeptTerm;

    protected override string NotSentTitleTerm => "Review/Activities/NotSentTitle";

    protected override string NotKeptMessageTerm => NotKeptTerm;

    /// <summary>One record for each activity that has a position.</summary>
    public static List<SurveyActivity>? Cast(
        ViewpointSurvey survey, Stage.Maps.MapRenderer? terrain, List<Activity> activities, List<RectTransform> positions)
    {
        // Three activities with two positions give a count of 2, so the third activity is left out
        // and no index runs past either list.
        int count = Math.Min(activities.Count, positions.Count);
        // Only the lower anchor corner places an icon; the rectangle's size and offset play no
        // part.
        var fractions = positions.Take(count).Select(rectangle => rectangle.AnchorMin).ToList();
        return ViewpointRays.Cast(survey, terrain, fractions, i => new SurveyActivity { ActivityType = activities[i].Id },
            "Activity");
    }

    /// <summary>
    /// A null result from Cast stays null instead of becoming an item without activities.
    /// </summary>
    protected override UnsentItem? Convert(ViewpointSurvey survey) =>
        Cast(survey, mapRenderer, activities, positions) is { } records ? new UnsentItem { Activities = records } : null;

    protected override void OnUploaded() =>
        NotificationUtility.SendNotification(NotificationType.Confirm, "Review/Activities/Success");
}
