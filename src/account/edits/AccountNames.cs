using Services.Datas;

namespace AppUser.States;

/// <summary>The names of an account before an edit, to put back when the edit cannot be saved.</summary>
internal sealed record AccountNames(string? Full, string? First, string? Last, string? Company)
{
    public static AccountNames Of(Account account) =>
        new(account.FullName, account.FirstName, account.LastName, account.CompanyName);

    public void Restore(Account account) =>
        (account.FullName, account.FirstName, account.LastName, account.CompanyName) = (Full, First, Last, Company);
}
