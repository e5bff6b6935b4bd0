/*
 * Fills the store on the first start and, on later starts, only repairs links when the server's
 * address has changed. A marker record holding the address tells the two cases apart. Marker,
 * accounts and demo records are written in one transaction, so the marker is not kept without the
 * data it stands for.
 */
using Agorion.LocalBackend.Accounts;
using Agorion.LocalBackend.Media;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Demo;

/// <summary>Fills a new data folder, all at once or not at all.</summary>
internal static class Seeding
{
    private const string Collection = "server";
    private const string Marker = "seeded";

    /// <summary>Returns the password of the seeded accounts, or null when the folder was seeded before.</summary>
    public static string? Run(
        RecordStore store, MediaLibrary media, Passwords passwords, DataFolder folder, LocalBackendOptions options,
        string address) =>
        store.Transaction(() =>
        {
            // Null means that there is no marker yet, so this is the first run. It also differs
            // from any address, which makes the next step write the marker.
            var formerAddress = store.Find(Collection, Marker).Text("address");
            if (formerAddress != address)
                store.Put(Collection, new JsonObject { ["id"] = Marker, ["address"] = address });
            if (formerAddress != null)
            {
                MoveLinks(store, formerAddress, address);
                return null;
            }

            var password = string.IsNullOrEmpty(options.DemoPassword) ? MakePassword(folder, options) : options.DemoPassword;
            var accounts = new DemoAccounts(store, passwords, password);
            accounts.AddAdministrator();
            if (options.DemoData)
            {
                DemoSettings.Add(store);
                DemoActivities.Add(store);
                DemoQuestions.Add(store);
                accounts.AddTownspeople(media);
                // The DemoProjects instance is built once, before the loop, so the projects share
                // one reading of the clock.
                Array.ForEach(DemoCatalogue.Projects, new DemoProjects(store, media, address, options.Clock.GetUtcNow()).Add);
                if (!folder.IsTemporary)
                    DemoFiles.DrawCoversAhead();
            }

            return password;
        });

    private static string MakePassword(DataFolder folder, LocalBackendOptions options)
    {
        var password = Passwords.MakeRandom();
        if (!folder.IsTemporary)
        {
            // Only a generated password gets here; one set in the options is not written out.
            // FileMode.Create replaces an older file.
            DataFolder.WritePrivateLine(folder.PasswordPath, password, FileMode.Create);
            options.Report($"The password of the demo accounts is in {folder.PasswordPath}");
        }

        return password;
    }

    // The demo projects link to this server's own pages, which move with its port.
    private static void MoveLinks(RecordStore store, string from, string to)
    {
        if (from == to)
            return;
        // Works on the serialised text to reach links at any depth. The trailing slash keeps port
        // 80 from matching the start of port 8080.
        foreach (var project in store.All(Collections.Projects))
            store.Put(Collections.Projects, JsonNode.Parse(project.ToJsonString().Replace(from + "/", to + "/"))!.AsObject());
    }
}
