using System.Text;
using System.Text.Json.Nodes;
using Agorion.Api;
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Newtonsoft.Json;
using ProjectModel = Agorion.Model.ProjectProjectoutputSurveyoutputIdsOutputProjectprogress;

namespace Agorion.Benchmarks;

internal static class ClientBudgets
{
    /// <summary>
    /// One page of 1,000 copies of the demo's main project, served by a bare local server, so that both sides wait alike for
    /// the same bytes. The baseline reads them with a bare <see cref="HttpClient"/> and decodes them with the JSON library.
    /// Each side makes megabytes of garbage, so they are timed in pairs on a collected heap: timed apart, a collection
    /// that one side brought on fell into whichever ran next, and the ratio of a run spread wider than the margin.
    /// </summary>
    [Budget("REST client: fetching and decoding 1,000 projects, against bare HTTP and JSON")]
    public static Result Projects()
    {
        var page = Encoding.UTF8.GetBytes(ProjectPage(1000));
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(
            200, page, "Content-Type: application/ld+json; charset=utf-8"));
        var api = new ProjectApi(server.Url);
        using var bare = new HttpClient();

        return Measure.InPairs(Fetch, FetchBare, limit: 1.3, pairs: 60);

        void Fetch() => Check(api.GetProjectCollection(page: 1));

        void FetchBare()
        {
            var text = bare.GetStringAsync(server.Url + "/api/projects?page=1").GetAwaiter().GetResult();
            Check(JsonConvert.DeserializeObject<List<ProjectModel>>(text)!);
        }
    }

    private static void Check(List<ProjectModel> projects)
    {
        if (projects.Count != 1000 || projects[^1].Credits is not { Count: > 0 })
            throw new InvalidOperationException("The projects did not decode.");
    }

    /// <summary>The main project as the back end answers it, with its credits, media and bundle.</summary>
    private static string ProjectPage(int count)
    {
        using var backend = LocalBackendServer.Start();
        using var http = new HttpClient();
        var projects = JsonNode.Parse(http.GetStringAsync($"{backend.Address}/api/projects").GetAwaiter().GetResult())!;
        var project = projects.AsArray().Single(item => (string?)item!["id"] == DemoIds.Project(1))!;
        var page = new JsonArray();
        for (var i = 0; i < count; i++)
        {
            var copy = project.DeepClone();
            copy["id"] = DemoIds.Project(100 + i);
            page.Add(copy);
        }

        return page.ToJsonString();
    }
}
