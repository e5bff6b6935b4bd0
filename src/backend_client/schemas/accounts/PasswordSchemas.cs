using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>The body that starts a password recovery.</summary>
public sealed class AccountPasswordRequestRequestresetpasswordregister
    : SchemaModel<AccountPasswordRequestRequestresetpasswordregister>
{
    public AccountPasswordRequestRequestresetpasswordregister(string? email = null)
    {
        Email = Required(email);
    }

    [JsonConstructor]
    private AccountPasswordRequestRequestresetpasswordregister() { }

    public string? Email { get; set; }
}

/// <summary>The body that confirms a recovery code and, when it holds a password, sets that password.</summary>
public sealed class AccountPasswordUpdateRequestresetpasswordregister
    : SchemaModel<AccountPasswordUpdateRequestresetpasswordregister>
{
    public AccountPasswordUpdateRequestresetpasswordregister(
        string? email = null, string? code = null, string? plainPassword = null)
    {
        Email = Required(email);
        Code = Required(code);
        PlainPassword = plainPassword;
    }

    [JsonConstructor]
    private AccountPasswordUpdateRequestresetpasswordregister() { }

    public string? Email { get; set; }
    public string? Code { get; set; }
    public string? PlainPassword { get; set; }
}

/// <summary>The body that has a password checked.</summary>
public sealed class AccountPasswordCheckRequestcheckpasswordcheck : SchemaModel<AccountPasswordCheckRequestcheckpasswordcheck>
{
    public AccountPasswordCheckRequestcheckpasswordcheck(string? email = null, string? password = null)
    {
        Email = Required(email);
        Password = password;
    }

    [JsonConstructor]
    private AccountPasswordCheckRequestcheckpasswordcheck() { }

    public string? Email { get; set; }
    public string? Password { get; set; }
}
