namespace Login.States;

/// <summary>
/// The server has taken the e-mail address and the password, and then refused the session that it granted: the login is
/// right, so it is neither called wrong nor forgotten.
/// </summary>
public sealed class SessionNotOpenedException(Exception refusal)
    : Exception("The server refused the session right after the login", refusal)
{
    public const string Term = "Login/Error/SessionNotOpened";
}
