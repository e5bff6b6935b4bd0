/*
 * Holds the rules for creating, changing and deleting accounts, on top of the shared resource
 * handling. Create and Update first prepare the record and strip what the caller may not change,
 * then both pass through Apply, which checks and merges the rest. Passwords go to the separate
 * hash store and not into the record. The sign-in and recovery routes use FindByEmail to get from
 * a typed address to an account.
 */
using System.Net.Mail;
using Agorion.LocalBackend.Api;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;
using static Agorion.LocalBackend.Api.Access;

namespace Agorion.LocalBackend.Accounts;

internal sealed class AccountResource : Resource
{
    private readonly RecordStore store;
    private readonly Passwords passwords;

    public AccountResource(RecordStore store, Passwords passwords)
        : base(Collections.Accounts, Bodies.Account, new Rights(List: Admin, Get: Own, Post: Access.Open, Put: Own, Delete: Own))
    {
        this.store = store;
        this.passwords = passwords;
        Required = ["email", "password"];
        PostIgnoresToken = true;
    }

    public JsonObject? FindByEmail(string? email) => store.All(Name).Find(account => SameEmail(account.Text("email"), email));

    /// <summary>
    /// An account is its own owner, which is what gives the Own rights their meaning here.
    /// </summary>
    public override string OwnerOf(JsonObject record) => record.Id();

    public override void Create(Request request, JsonObject record, JsonObject changes)
    {
        // Set before Apply, so that an administrator's choice of roles can still replace this
        // default.
        record["roles"] = new JsonArray(Roles.User);
        record["answers"] = new JsonArray();
        changes.Remove("deletingRequested");
        Apply(request, record, changes);
    }

    public override void Update(Request request, JsonObject record, JsonObject changes)
    {
        // The app sends whole accounts, so only a real change asks for the password.
        if (SameEmail(changes.Text("email"), record.Text("email")))
            changes.Remove("email");
        // A password that equals the current one is no change, so sending it again does not call
        // for "oldPassword".
        if (passwords.Verify(record.Id(), changes.Text("password")))
            changes.Remove("password");

        // Only the step from unset to set counts: a request that repeats an earlier wish for
        // deletion is not guarded.
        var asksDeletion = changes.Flag("deletingRequested") && !record.Flag("deletingRequested");
        var isGuarded = asksDeletion || changes.ContainsKey("email") || changes.ContainsKey("password");
        var isOwnAccount = request.RequireUser().Id == record.Id();
        // The current password is asked of the account's own user alone; a caller who edits
        // another account does not know it.
        if (isGuarded && isOwnAccount && !passwords.Verify(record.Id(), changes.Text("oldPassword")))
            throw HttpError.Forbidden("The current password is wrong.");
        Apply(request, record, changes);
    }

    public override void Deleted(string id) => passwords.Remove(id);

    private static bool SameEmail(string? a, string? b) =>
        string.Equals(a?.Trim(), b?.Trim(), StringComparison.OrdinalIgnoreCase);

    private void Apply(Request request, JsonObject record, JsonObject changes)
    {
        if (changes.Take("email") is { } email)
            record["email"] = FreeEmail(email);
        if (changes.Take("password") is { } password)
        {
            Passwords.RequireStrong(password);
            passwords.Set(record.Id(), password);
        }

        // Remove comes first in the condition, so roles sent by anyone but an administrator are
        // dropped before the merge. Filtering Roles.All fixes the order, drops unknown and
        // repeated names and always keeps the user role: ["ROLE_ADMIN", "x"] becomes ["ROLE_USER",
        // "ROLE_ADMIN"].
        if (changes.Remove("roles", out var roles) && request.IsAdmin)
            record["roles"] = Roles.All.Where(role => role == Roles.User || roles!.AsArray().Any(r => r.AsText() == role))
                .ToJson();

        // Must go before the merge, or the typed password would be stored in the record.
        changes.Remove("oldPassword");
        record.Merge(changes);
        StampFlag(record, "deletingRequested", store.Now);
        StampFlag(record, "rgpdAccepted", store.Now);
    }

    private string FreeEmail(string typed)
    {
        var email = typed.Trim().ToLowerInvariant();
        if (!MailAddress.TryCreate(email, out var address) || address.Address != email)
            throw HttpError.BadRequest("\"email\" must be an e-mail address.");
        return FindByEmail(email) == null ? email : throw new HttpError(409, "This e-mail address is already in use.");
    }
}
