using Orvelle.States;
using Review.Survey;
using Stage.Streams;

namespace Review.SharedData;

/// <summary>Where the survey under way stands. Only its driver writes here.</summary>
public class SharedSurvey : AbstractStateSharedData
{
    /// <summary>Of the question under way, from 0; -1 before the first.</summary>
    public int index = -1;

    public int count;

    /// <summary>Set it with forced notification: the same question may come twice.</summary>
    public readonly ReactiveProperty<Question?> rxQuestion = new(null);
}
