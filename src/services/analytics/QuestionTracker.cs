/*
 * Sends a start event when the tracker starts and, given a session, an end event with the elapsed
 * time when it is destroyed. Both name the review through GetQuestionType, so typeQuestion must
 * not change in between.
 */
using Stage;

namespace Analytics;

/// <summary>Reports the start of a review, and on its destruction how long that lasted.</summary>
public class QuestionTracker : AnalyticsTracker
{
    public TypeQuestion typeQuestion;

    private float? startTime;

    public enum TypeQuestion
    {
        InitialReview,
        PictureReview,
    }

    /// <summary>
    /// A member without its own arm is reported under its enum name instead of throwing.
    /// </summary>
    public string GetQuestionType() => typeQuestion switch
    {
        TypeQuestion.InitialReview => EngineAnalyticsUtility.TypeQuestion.InitialReview,
        TypeQuestion.PictureReview => EngineAnalyticsUtility.TypeQuestion.PictureReview,
        _ => typeQuestion.ToString(),
    };

    protected override void OnStart()
    {
        startTime = Time.Now;
        EngineAnalyticsUtility.SendCurrentQuestionEvent(sessionData!, GetQuestionType(), EngineAnalyticsUtility.TypeEvent.Start);
    }

    protected override void OnDestroyed()
    {
        // If OnStart never ran, startTime is null and the duration is 0.
        if (sessionData is not null)
            EngineAnalyticsUtility.SendEndQuestionEvent(sessionData, GetQuestionType(), Time.Now - startTime ?? 0);
    }
}
