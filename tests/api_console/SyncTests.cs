/*
 * Checks what the console's syncs send back to the server after its lists have filled the
 * console's arrays. The tests list, change either the arrays or the stored records, run a sync,
 * and then compare the requests sent or the records stored. Calling Requests() without using its
 * result discards what was logged so far, so that the next reading holds the sync's requests
 * alone. SpanishTexts serves the test of translated texts as its before and after picture.
 */
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Services.Datas;

namespace Agorion.ApiConsole.Tests;

public class SyncTests : ConsoleTest
{
    [Fact]
    public void An_account_goes_back_without_a_birth_date_it_lacks_and_with_the_extension_it_had()
    {
        SignIn();
        // Only the citizen gets an extension. The owner stays without one, so the test covers both
        // keeping a value and not making one up.
        Server.Records.Edit(Collections.Accounts, DemoIds.Citizen.Id, account => account["extension"] = """{"theme":"dark"}""");
        Run(Console.AccountList);
        Run(Console.AccountSync);
        // The citizen is written twice, by the sync of the whole list and by this single put, so
        // both ways of writing must keep the members intact.
        Console.account = Console.accounts.Single(account => account.Id == DemoIds.Citizen.Id);
        Run(Console.AccountPut);

        foreach (var id in new[] { DemoIds.Citizen.Id, DemoIds.Owner.Id })
        {
            var stored = Server.Records.Find(Collections.Accounts, id)!;
            Assert.Null(stored["birthdate"]);
            if (id == DemoIds.Owner.Id)
                Assert.Null(stored["extension"]);
        }

        Assert.Equal("""{"theme":"dark"}""", (string?)Server.Records.Find(Collections.Accounts, DemoIds.Citizen.Id)!["extension"]);
        Assert.Null(Console.account!.Birthdate);
    }

    [Fact]
    public void Known_ids_are_put_the_others_posted_and_a_second_copy_of_an_id_is_posted_too()
    {
        SignIn();
        Run(Console.ActivityDomainList);
        var known = Console.activityDomains[0];
        known.Label = "Renamed";
        var copy = new ActivityDomain { Id = known.Id, Label = "Copy", Order = 5 };
        var fresh = new ActivityDomain { Id = "", Label = "Fresh", Order = 6 };
        Console.activityDomains = [known, copy, fresh];
        Requests();

        Run(Console.ActivityDomainSync);
        // The sync lists the server's records first to learn the known ids. The first use of a
        // known id is then put, while the copy, whose id is already taken by that put, and the
        // fresh record are posted.
        Assert.Equal(
            ["GET /api/activity_domains?page=1", "GET /api/activity_domains?page=2", $"PUT /api/activity_domains/{known.Id}",
                "POST /api/activity_domains", "POST /api/activity_domains"],
            Requests());
        Assert.Equal("Renamed", (string?)Server.Records.Find(Collections.ActivityDomains, known.Id!)!["label"]);
        // Skipping the first and reversing gives the fresh record's id and then the copy's, both
        // unchanged: the ids that the server assigns to posted records are not written back into
        // the array.
        Assert.Equal(["", known.Id], Console.activityDomains.Select(domain => domain.Id).Skip(1).Reverse());
    }

    [Fact]
    public void Translated_texts_go_back_as_they_came_even_without_spanish_and_catalan()
    {
        SignIn();
        // One question loses only its Spanish, and one domain has its title replaced by English
        // and French, so two collections hold a text without that member.
        Server.Records.Edit(Collections.Questions, DemoIds.Question(1), question => question["title"]!.AsObject().Remove("es"));
        Server.Records.Edit(Collections.ActivityDomains, DemoIds.ActivityDomain,
            domain => domain["title"] = new JsonObject { ["en"] = "Leisure", ["fr"] = "Loisirs" });
        Run(Console.SettingList);
        Run(Console.ActivityDomainList);
        Run(Console.ActivityTypeList);
        Run(() => Console.QuestionList(null));
        var before = SpanishTexts();
        // Without a text marked "none" the comparison at the end would not cover the missing
        // member at all.
        Assert.Contains(before, text => text.EndsWith(" none", StringComparison.Ordinal));

        Run(Console.SettingSync);
        Run(Console.ActivityDomainSync);
        Run(Console.ActivityTypeSync);
        Run(Console.QuestionSync);
        Assert.Equal(before, SpanishTexts());
    }

    /// <summary>The Spanish member, which carries the Catalan text too, of every translated text of the records with texts.</summary>
    private List<string> SpanishTexts()
    {
        // An object with an "en" member counts as a translated text and gives one line, its path
        // and its "es" value, or "none" where that is absent or null. Other objects and arrays are
        // searched deeper, and plain values give nothing.
        IEnumerable<string> Walk(string path, JsonNode? node) => node switch
        {
            JsonObject text when text.ContainsKey("en") => [$"{path} {text["es"]?.ToJsonString() ?? "none"}"],
            JsonObject record => record.SelectMany(member => Walk($"{path}.{member.Key}", member.Value)),
            JsonArray items => items.SelectMany((item, index) => Walk($"{path}[{index}]", item)),
            _ => [],
        };

        return
        [
            .. new[] { Collections.Settings, Collections.ActivityDomains, Collections.ActivityTypes, Collections.Questions }
                .SelectMany(name => Server.Records.All(name).SelectMany(record => Walk($"{name}/{record["id"]}", record))),
        ];
    }

    [Fact]
    public void Settings_come_in_one_request_and_media_objects_are_only_listed()
    {
        SignIn();
        Run(Console.SettingList);
        Run(Console.MediaObjectList);
        Requests();

        Run(Console.SettingSync);
        Run(Console.MediaObjectSync);
        var requests = Requests();
        Assert.Equal("GET /api/settings", requests[0]);
        // The order is one listing, then one put for each setting, which is why the check on media
        // requests skips 1 plus the number of settings.
        Assert.Equal(Console.settings.Length, requests.Count(request => request.StartsWith("PUT /api/settings/", StringComparison.Ordinal)));
        Assert.All(requests.Skip(1 + Console.settings.Length), request => Assert.StartsWith("GET /api/media_objects", request));
    }

    [Fact]
    public void Main_projects_are_never_created_and_a_record_without_an_id_is_a_new_one()
    {
        SignIn();
        // The server has no main project with this id, so a sync that created unknown records
        // would post it.
        Console.mainProjects = [new MainProject { Id = "0000000000000000000000aa" }];
        Run(Console.MainProjectSync);
        Assert.DoesNotContain(Requests(), request => !request.StartsWith("GET", StringComparison.Ordinal));

        Console.questions = [new Question { Id = DemoIds.Question(1) }, new Question()];
        // Deleted on the server while the console still holds it, so its id is unknown when the
        // sync lists the questions.
        Server.Records.Delete(Collections.Questions, DemoIds.Question(1));
        Requests();
        Run(Console.QuestionSync);
        Assert.Equal(["POST /api/questions", "POST /api/questions"],
            Requests().Where(request => !request.StartsWith("GET", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A server that answers every later page empty ends the listing early: the records that it lacks are asked for by id,
    /// and put, not posted again as copies. A question that fails stops the run before that record is written.
    /// </summary>
    [Fact]
    public void A_record_that_a_listing_cut_short_lacks_is_asked_for_and_put_not_posted_again()
    {
        SignIn();
        Run(Console.ActivityTypeList);
        var types = Console.activityTypes.Select(type => type.Id!).ToList();
        Assert.True(types.Count > 1);
        // Set after the console has listed all types, so the sync's own listing finds one record
        // on page 1, gets an empty page 2 and ends there.
        Server.PageSize = 1;
        Server.Faults.AnswerEvery("GET", "/api/activity_types?*page=2*", "[]"u8.ToArray());
        Requests();

        Run(Console.ActivityTypeSync);
        // Every type is put in the array's order, the first because the listing held it and the
        // others because the server confirmed them when asked by id.
        Assert.Equal([.. types.Select(id => $"PUT /api/activity_types/{id}")],
            Requests().Where(request => !request.StartsWith("GET", StringComparison.Ordinal)));
        Assert.Equal(types.Count, Server.Records.All(Collections.ActivityTypes).Count);

        // The first type is on page 1 and needs no question, so the second is the first one asked
        // for by id, and the fault meets it there.
        Server.Faults.AnswerNext("GET", $"/api/activity_types/{types[1]}", """{"code": 500, "message": "Planted fault."}"""u8.ToArray(),
            status: 500);
        var failure = Assert.ThrowsAny<Exception>(() => Run(Console.ActivityTypeSync)).ToString();
        Assert.Contains($"Asked directly for ActivityType {types[1]}", failure);
        // The first type was written before the failing question and nothing after it, so a
        // stopped run keeps the writes already made.
        Assert.Equal([$"PUT /api/activity_types/{types[0]}"], Requests().Where(request => !request.StartsWith("GET", StringComparison.Ordinal)));
        Assert.Equal(types.Count, Server.Records.All(Collections.ActivityTypes).Count);
    }
}
