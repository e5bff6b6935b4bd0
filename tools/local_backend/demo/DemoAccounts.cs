/*
 * Creates the demo's three accounts: an administrator, the owner and a citizen. Both public
 * methods that add people go through Add, which saves a full record and then sets the one password
 * that all of them share. Ids come from DemoIds, so IriOf can name an account before it is saved.
 */
using Agorion.LocalBackend.Accounts;
using Agorion.LocalBackend.Media;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Demo;

internal sealed class DemoAccounts(RecordStore store, Passwords passwords, string password)
{
    private const int RegisteredByCommandLine = 3;

    public static string IriOf(DemoAccount account) => Collections.Iri(Collections.Accounts, account.Id);

    public void AddAdministrator() =>
        Add(DemoIds.Administrator, "Alex", "Marlow", new JsonObject { ["roles"] = new JsonArray(Roles.User, Roles.Admin) });

    public void AddTownspeople(MediaLibrary media)
    {
        Add(DemoIds.Owner, "Noor", "Hallam", new JsonObject { ["companyName"] = "Aldermere Town Council" });

        // The picture needs the citizen's IRI while the record is still being put together.
        var citizen = IriOf(DemoIds.Citizen);
        Add(DemoIds.Citizen, "Camille", "Fenwick", new JsonObject
        {
            ["image"] = media.Promise(
                "Camille Fenwick.png", DemoFiles.Recipe(DemoFile.Portrait, DemoCatalogue.Main), citizen, citizen),
            ["answers"] = DemoQuestions.CitizenAnswers(),
        });
    }

    private void Add(DemoAccount account, string firstName, string lastName, JsonObject particulars)
    {
        // Defaults for everyone. The particulars are merged over them: the administrator brings
        // other roles, and the citizen other answers.
        var record = new JsonObject
        {
            ["id"] = account.Id,
            ["email"] = account.Email,
            ["roles"] = new JsonArray(Roles.User),
            ["registerType"] = RegisteredByCommandLine,
            ["firstName"] = firstName,
            ["lastName"] = lastName,
            ["fullName"] = $"{firstName} {lastName}",
            ["rgpdAccepted"] = true,
            ["rgpdToAccept"] = false,
            ["deletingRequested"] = false,
            ["createdAt"] = store.Now,
            ["rgpdAcceptedAt"] = store.Now,
            ["lastSeen"] = store.Now,
            ["answers"] = new JsonArray(),
        };
        store.Save(Collections.Accounts, record.Merge(particulars));
        passwords.Set(account.Id, password);
    }
}
