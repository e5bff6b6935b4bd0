using Orvelle.States;

namespace AppUser.States;

/// <summary>The account's answers have changed.</summary>
public class QuestionUpdated : AbstractStateMessage;
