using System.Text;
using System.Text.Json.Nodes;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Stage;

namespace Agorion.ApiConsole.Tests;

/// <summary>Gives each test a console on a throw-away demo town, signed in as its administrator.</summary>
public abstract class ConsoleTest : IDisposable
{
    protected const string Password = "Qu4yside-walk";

    /// <param name="demoData">Without the demo town, the stand-in holds its administrator alone.</param>
    protected ConsoleTest(bool demoData = true)
    {
        Stage = new StageDriver();
        Agorion.Client.Configuration.DefaultTimeout = (int)(StageDriver.Patience * 1000);
        Server = LocalBackendServer.Start(
            new LocalBackendOptions { DemoPassword = Password, DemoData = demoData, Report = _ => { } });
        if (demoData)
            MakeDemoFiles(Server);
        Server.Faults.Latency = StageDriver.Latency;
        Settings.Set(ConsoleSettings.ServerKeys[ConsoleSettings.Development], Server.Address);
        Console = new TestOpenApi { password = Password };
        _ = new SceneObject("Console", Console);
        Console.account!.Email = DemoIds.Administrator.Email;
    }

    private static readonly Lock FilesMaking = new();
    private static bool filesMade;

    /// <summary>
    /// The demo town makes its media when they are first asked for, once a process, which takes many seconds on a busy
    /// machine. They are made here, before the first test of the process begins, so that no wait that a test times pays for it.
    /// </summary>
    private static void MakeDemoFiles(LocalBackendServer server)
    {
        lock (FilesMaking)
        {
            if (filesMade)
                return;
            var media = server.Records.All(Agorion.LocalBackend.Storage.Collections.Media).Select(record => (string)record["id"]!);
            Parallel.ForEach(media, new ParallelOptions { MaxDegreeOfParallelism = 4 }, id => server.Records.MediaBytes(id));
            filesMade = true;
        }
    }

    private protected StageDriver Stage { get; }

    private protected LocalBackendServer Server { get; }

    private protected TestOpenApi Console { get; }

    private protected string Address => Server.Address;

    /// <summary>The requests since the last call, as "METHOD /path?query".</summary>
    private protected List<string> Requests()
    {
        var requests = Server.Journal.Select(entry => entry.ToString()).ToList();
        Server.Journal.Clear();
        return requests;
    }

    /// <summary>
    /// Gives the stand-in the largest page size, up to its own, at which each collection runs to two pages or more and ends on
    /// a page shorter than its first: whole by its own pages, and a run that reads it learns the server's page size.
    /// </summary>
    private protected void PagesEndShort(params string[] collections)
    {
        var counts = collections.Select(collection => Server.Records.All(collection).Count).ToList();
        Server.PageSize = Enumerable.Range(2, Server.PageSize - 1).Reverse()
            .First(size => counts.All(count => count > size && count % size != 0));
    }

    /// <remarks>
    /// The demo town makes its media when they are first listed, which takes many seconds on a busy machine: the wait is the
    /// tests' one patience.
    /// </remarks>
    private protected void Run(Func<Task> operation) => Stage.Await(operation());

    private protected void SignIn()
    {
        Run(Console.Login);
        Server.Journal.Clear();
    }

    /// <summary>A page of the collection as the server answers the administrator, with nothing planted.</summary>
    /// <param name="query">What the request asks besides the page, as "order%5BcreatedAt%5D=desc".</param>
    private protected async Task<JsonArray> RawPage(string collection, int page, string? query = null)
    {
        using var http = new HttpClient { BaseAddress = new Uri(Address), Timeout = TimeSpan.FromSeconds(StageDriver.Patience) };
        using var login = await http.PostAsync("/authentication_token", new StringContent(
            new JsonObject { ["email"] = DemoIds.Administrator.Email, ["password"] = Password }.ToJsonString(), Encoding.UTF8,
            "application/json"));
        var token = (string)JsonNode.Parse(await login.Content.ReadAsStringAsync())!["token"]!;
        using var request = new HttpRequestMessage(HttpMethod.Get, $"/api/{collection}?{(query is null ? "" : query + "&")}page={page}");
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        using var answer = await http.SendAsync(request);
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!.AsArray();
    }

    /// <summary>The check lines logged so far, each without its "Warning | " lead.</summary>
    private protected List<string> Warnings() =>
    [
        .. Stage.Entries.Where(entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Warning", StringComparison.Ordinal))
            .Select(entry => entry.Message),
    ];

    /// <remarks>
    /// The server goes last: one stopped first aborts what a test that ran out of patience still waits for, and the error of
    /// that abort would hide the wait that ran out.
    /// </remarks>
    public void Dispose()
    {
        using (Server)
            Stage.Dispose();
        GC.SuppressFinalize(this);
    }
}
