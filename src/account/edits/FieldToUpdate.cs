namespace AppUser.States;

/// <summary>Which name a name edit changes. It travels as the state parameter of the same name.</summary>
public enum FieldToUpdate
{
    FullName,
    FirstName,
    LastName,
    CompanyName,
}
