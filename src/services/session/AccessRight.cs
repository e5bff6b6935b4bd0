/*
 * Spells the back end's role names and tests whether an account, or a session's account, lists
 * one.
 */
using Services.Datas;

namespace ServicesLocal;

/// <summary>The back end's roles.</summary>
public static class AccessRight
{
    public const string User = "ROLE_USER";
    public const string Admin = "ROLE_ADMIN";
    public const string SuperAdmin = "ROLE_SUPER_ADMIN";
}

public static class SessionDataUtility
{
    public static bool HasAccessRight(this SessionData sessionData, string role) => sessionData.Account.HasAccessRight(role);

    /// <summary>
    /// A missing account or role list counts as no right. No role implies another: ROLE_SUPER_ADMIN
    /// alone fails a test for ROLE_ADMIN.
    /// </summary>
    public static bool HasAccessRight(this Account? account, string role) => account?.Roles?.Contains(role) == true;
}
