using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Accounts;

/// <summary>The account that a request's token stands for.</summary>
internal sealed record Caller(string Id, bool IsAdmin)
{
    public string Iri => Collections.Iri(Collections.Accounts, Id);
}

internal static class Roles
{
    public const string User = "ROLE_USER";
    public const string Admin = "ROLE_ADMIN";

    /// <summary>In the order in which an account lists them.</summary>
    public static readonly string[] All = [User, Admin, "ROLE_SUPER_ADMIN"];
}
