using Orvelle.States;

namespace Review.States;

/// <summary>What the review's entry found out.</summary>
public class SharedInitialReview : AbstractStateSharedData
{
    /// <summary>Of the account, at the last entry; null for a visitor.</summary>
    public string? firstName;

    /// <summary>Never written: a project's own answers are not kept in the account.</summary>
    public bool accountHasBeenAnswered;

    /// <summary>The back end holds a survey of the active project from this account; written by the router.</summary>
    public bool projectHasBeenAnswered;
}
