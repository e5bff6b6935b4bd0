using Orvelle.States;
using Review.Messages;

namespace Review.States;

public class SurveyNextState : AbstractStateSceneData;

/// <summary>Passes the question under way without an answer. The flows that answer in their own way end here.</summary>
public class SurveyNextStateInstance : AbstractStateInstanceWithSceneData<SurveyNextState>
{
    public SurveyNextStateInstance() => SendMessage(new SurveyAnswerMessage(null));
}
