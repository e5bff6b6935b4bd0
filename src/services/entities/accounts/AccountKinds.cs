namespace Services.Datas;

/// <summary>How an account was created.</summary>
public enum AccountRegisterType
{
    Unknown = 0,
    Mobile = 1,
    Admin = 2,
    CLI = 3,
}

/// <summary>The names are the back end's role texts.</summary>
[Flags]
public enum AccountRolesFlags
{
    ROLE_USER = 1,
    ROLE_ADMIN = 4,
    ROLE_SUPER_ADMIN = 64,
}
