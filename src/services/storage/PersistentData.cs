namespace Login.Data;

/// <summary>The saved logins.</summary>
public class PersistentData
{
    /// <summary>The account to log in automatically; empty or null for none.</summary>
    public string? LastAccountId { get; set; }

    public List<TokenAccess>? Tokens { get; set; }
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
