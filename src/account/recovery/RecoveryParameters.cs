using Orvelle.States;

namespace MissingPassword.States;

/// <summary>What travels along the states of a password recovery. None of it is stored.</summary>
public static class RecoveryParameters
{
    /// <summary>The e-mail address, as typed.</summary>
    public const string Login = "Login";

    /// <summary>The code that was mailed.</summary>
    public const string Key = "Key";

    public const string Password = "Password";

    public static StateChange Of(string login) => StateChange.Parameters.Add(Login, login);

    public static StateChange Of(string login, string key) => Of(login).Add(Key, key);
}
