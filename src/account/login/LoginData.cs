namespace Login.UI;

/// <summary>What every road hands to the login process. Not a record, whose text would hold the password.</summary>
public class LoginData
{
    /// <summary>The name of the state parameter that carries it.</summary>
    public const string Parameter = "LoginData";

    /// <summary>The e-mail address, as typed.</summary>
    public string? Login;

    public string? Password;

    /// <summary>Whether to remember the login for the next start.</summary>
    public bool KeepConnect;
}
