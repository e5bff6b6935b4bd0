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

    /// <summary>A <see cref="LeftPasswordRequest"/>: the user stopped waiting for the last new password that was sent.</summary>
    public const string Left = "Left";

    public static StateChange Of(string login) => StateChange.Parameters.Add(Login, login);

    public static StateChange Of(string login, string key) => Of(login).Add(Key, key);
}

/// <summary>A request of a new password that the user stopped waiting for, which the server may still carry out.</summary>
/// <param name="Password">The new password that it sent.</param>
/// <param name="IsSet">Once it has ended, whether the server holds the password; on the main thread.</param>
/// <param name="Notice">Closes the popup that says that it may still be made.</param>
public sealed record LeftPasswordRequest(string Password, IObservable<bool> IsSet, IDisposable Notice);
