using General.States;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;

namespace Review.States;

public class UploadLandmarkState : AbstractWaitProjectState
{
    /// <summary>Followed whatever the outcome.</summary>
    public required SceneObject NextState;
}

/// <summary>Casts the marker into the model, from the recorded pose, and stores the landmark in the survey.</summary>
public class UploadLandmarkStateInstance : AbstractUploadPointsStateInstance<UploadLandmarkState>
{
    public const string KeptTerm = "Review/Landmark/Kept";
    public const string NotKeptTerm = "Review/Landmark/NotKept";

    private readonly Vector2 position;
    private readonly string name;

    public UploadLandmarkStateInstance()
    {
        position = Parameters.Get<Vector2>(PlaceLandmarkStateInstance.PositionParameter);
        name = Parameters.Get<string?>(PlaceLandmarkStateInstance.NameParameter, null) ?? "";
        Upload();
    }

    protected override string WaitMessageTerm => "Review/Landmark/Upload";

    protected override SceneObject NextState => SceneData.NextState;

    protected override string ErrorTerm => "Review/Landmark/Error";

    protected override string KeptMessageTerm => KeptTerm;

    protected override string NotSentTitleTerm => "Review/Landmark/NotSentTitle";

    protected override string NotKeptMessageTerm => NotKeptTerm;

    // Without a camera nothing can be cast, and the back end refuses a landmark without its position, so none is sent.
    protected override UnsentItem? Convert(ViewpointSurvey survey) =>
        ViewpointRays.Cast(survey, mapRenderer, [position], _ => new SurveyLandmark { FreeText = name }, "Landmark") is [var landmark]
            ? new UnsentItem { Landmark = landmark }
            : null;
}
