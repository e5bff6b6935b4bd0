namespace Login.Data;

/// <summary>The saved logins.</summary>
public class PersistentData
{
    /// <summary>The account to log in automatically; empty or null for none.</summary>
    public string? LastAccountId { get; set; }

    public List<TokenAccess>? Tokens { get; set; }

    /// <summary>
    /// The keys of the passwords that the keyring has been asked to keep and has not yet been seen to keep: should the process
    /// quit while the keyring waits for its prompt, the next start removes what it stores, which belongs to no record.
    /// </summary>
    public List<string>? UnconfirmedKeys { get; set; }

    /// <summary>The serializer asks this: a file without one reads as before.</summary>
    public bool ShouldSerializeUnconfirmedKeys() => UnconfirmedKeys is [_, ..];
}

/// <summary>One remembered login.</summary>
public class TokenAccess
{
    public string? Server { get; set; }

    public string? Login { get; set; }

    /// <summary>In memory only: the system's keyring holds it.</summary>
    public string? Password { get; set; }

    public string? AccountId { get; set; }

    internal string Key => $"{Server}|{AccountId}";

    /// <summary>The serializer asks this. A password is still read, so that one in an old file can move to the keyring.</summary>
    public bool ShouldSerializePassword() => false;

    public override string ToString() => $"Saved login {Login} of account {AccountId}";
}
