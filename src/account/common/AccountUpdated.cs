using Orvelle.States;

namespace AppUser.States;

/// <summary>The session's account was replaced by what the server holds, while a page may be showing the one before.</summary>
public class AccountUpdated : AbstractStateMessage;
