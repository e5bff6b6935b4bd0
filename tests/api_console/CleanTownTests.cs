using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Storage;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>
/// On a town that no fault touches, clean mode does its job: its listings end where their collections do, small or large, and
/// what nothing uses goes.
/// </summary>
public class CleanTownTests : ConsoleTest
{
    private int made;

    private void Checkup(Func<string?, string?, string?, Task> checkup) =>
        Run(() => checkup(Address, DemoIds.Administrator.Email, Password));

    private string Created() => DateTime.UtcNow.AddSeconds(++made).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>A record of the collection as a client would post it, which uses nothing.</summary>
    private JsonObject Made(string collection)
    {
        var record = collection switch
        {
            Collections.Accounts => new JsonObject
            {
                ["email"] = $"neighbour{++made}@example.org",
                ["roles"] = new JsonArray("ROLE_USER"),
                ["rgpdAccepted"] = true,
                ["answers"] = new JsonArray(),
            },
            Collections.Projects => new JsonObject
            {
                ["name"] = $"Street {++made}",
                ["state"] = 1,
                ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Owner.Id),
                ["mainProject"] = Server.Records.All(Collections.Projects)[0]["mainProject"]?.DeepClone(),
                ["medias"] = new JsonArray(),
            },
            _ => new JsonObject
            {
                ["project"] = Collections.Iri(Collections.Projects, DemoIds.Project(1)),
                ["account"] = Collections.Iri(Collections.Accounts, DemoIds.Citizen.Id),
                ["answers"] = JsonNode.Parse($$"""[{"question": "/api/questions/{{DemoIds.Question(1)}}", "choices": [1]}]"""),
            },
        };
        record["createdAt"] = Created();
        return record;
    }

    private static readonly string[] Deciding = [Collections.Accounts, Collections.Projects, Collections.ViewpointSurveys];

    /// <summary>
    /// The demo town as it is, whose accounts fit one page and which holds no viewpoint survey; one of five accounts and five
    /// viewpoint surveys, which tie on one page each; and one whose deciding listings each hold a full page and one record more.
    /// </summary>
    [Theory]
    [InlineData("demo")]
    [InlineData("five accounts and five surveys")]
    [InlineData("a full page and one more")]
    public void Clean_mode_deletes_what_nothing_uses_and_keeps_what_is_used(string town)
    {
        Stage.Tolerate(message => message.StartsWith("<Metadata", StringComparison.Ordinal));
        if (town == "five accounts and five surveys")
        {
            foreach (var collection in (string[])[Collections.Accounts, Collections.ViewpointSurveys])
            {
                Assert.True(Server.Records.All(collection).Count <= 5, collection);
                while (Server.Records.All(collection).Count < 5)
                    Server.Records.Load(collection, Made(collection));
            }
        }
        else if (town == "a full page and one more")
        {
            Server.PageSize = Deciding.Max(collection => Server.Records.All(collection).Count) + 1;
            foreach (var collection in Deciding)
            {
                while (Server.Records.All(collection).Count < Server.PageSize + 1)
                    Server.Records.Load(collection, Made(collection));
            }
        }

        var media = Server.Records.All(Collections.Media).Select(record => (string)record["id"]!).ToList();
        var unusedMedia = Server.Records.AddMedia("unused.png", [0x89, (byte)'P', (byte)'N', (byte)'G'], DemoIds.Owner.Id,
            Collections.Iri(Collections.Projects, DemoIds.Project(1))).Split('/')[^1];
        var mainProjects = Server.Records.All(Collections.MainProjects).Select(record => (string)record["id"]!).ToList();
        var unusedMain = Server.Records.Load(Collections.MainProjects, new JsonObject
        {
            ["ownerAccount"] = Collections.Iri(Collections.Accounts, DemoIds.Owner.Id),
            ["deletingRequested"] = false,
            ["createdAt"] = Created(),
        });

        // A question that a project asks, whose author is gone.
        var authorless = Server.Records.All(Collections.Questions)[0].DeepClone().AsObject();
        authorless["id"] = null;
        authorless["authorAccount"] = Collections.Iri(Collections.Accounts, RandomNumberGenerator.GetHexString(24, lowercase: true));
        var question = Server.Records.Load(Collections.Questions, authorless);
        Server.Records.Edit(Collections.Projects, DemoIds.Project(1), project =>
            project["questions"]!.AsArray().Add(Collections.Iri(Collections.Questions, question)));
        Console.ShouldClean = true;

        Checkup(Console.CheckupMedias);
        Assert.Null(Server.Records.Find(Collections.Media, unusedMedia));
        Assert.Equal(media, Server.Records.All(Collections.Media).Select(record => (string)record["id"]!));

        Checkup(Console.CheckupMainProjects);
        Assert.Null(Server.Records.Find(Collections.MainProjects, unusedMain));
        Assert.Equal(mainProjects, Server.Records.All(Collections.MainProjects).Select(record => (string)record["id"]!));

        Checkup(Console.CheckupQuestions);
        Assert.DoesNotContain(Console.questions, record => record.Id == question);
        Assert.Contains(Console.questions, record => record.Id == DemoIds.Question(1));
        Assert.DoesNotContain(Stage.Entries, entry => entry.Message.Contains(" deletes no ", StringComparison.Ordinal));
    }
}
