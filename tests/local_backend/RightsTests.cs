/*
 * Checks who may do what on the server: an anonymous visitor gets 401 and a logged-in stranger 403
 * on routes that belong to an owner or an administrator. The first test has the owner create real
 * records, gathers the routes to them as strings of method and path, and tries each one as both
 * outsiders. The second tries to contribute under the name of somebody else.
 */
using Agorion.LocalBackend.Demo;

namespace Agorion.LocalBackend.Tests;

public class RightsTests : ServerTest
{
    [Fact]
    public async Task AVisitorAndAnotherUserAreRefusedEveryOwnAndAdminRoute()
    {
        var owner = await Visitor.As(DemoIds.Owner);
        var account = "/api/accounts/" + DemoIds.Owner.Id;
        var project = await NewProject(DemoIds.Owner);
        var mainProject = (string)(await owner.Get(project)).Json["mainProject"]!;
        var portrait = (string)(await owner.Upload(account + "/image", Png)).Json["image"]!;
        var picture = (string)(await owner.Upload(project + "/image", Png)).Json["image"]!;
        var setting = "/api/settings/" + (await Visitor.Get("/api/settings/key/AppStoreVersion")).Json[0]!["id"];

        // An entry is a method, a space and a path, and is split at the space later, so a path
        // must not contain one. The picture is listed for DELETE only, because anyone may download
        // it, unlike the portrait.
        List<string> routes =
        [
            .. Each("GET PUT DELETE", account, project, mainProject, setting),
            .. Each("GET", "/api/accounts", "/api/main_projects", "/api/media_objects", "/api/settings", portrait,
                portrait + "/download", project + "/workflow?action=draft", project + "/bundleprogress"),
            .. Each("DELETE", portrait, picture),
            .. Each("POST", "/api/projects", "/api/settings", "/api/questions", "/api/activity_domains", "/api/activity_types",
                account + "/image", account + "/companyImage", project + "/workflow?action=publish", project + "/bundle/files",
                project + "/image", project + "/top-view-image", project + "/media", project + "/model3d",
                project + "/credits/0/image"),
            .. Each("PUT", account + "/image/delete", account + "/companyImage/delete", project + "/image/delete",
                project + "/top-view-image/delete"),
            .. Each("PUT DELETE", "/api/questions/" + DemoIds.Question(1), "/api/activity_types/" + DemoIds.ActivityType(1),
                "/api/activity_domains/" + DemoIds.ActivityDomain),
        ];
        // The owner creates one contribution of each kind, so the routes point at records that
        // exist and belong to somebody.
        foreach (var list in new[] { "/api/project_surveys", "/api/trajectories", "/api/viewpoint_surveys" })
        {
            var item = $"{list}/{(await owner.Post(list, new { account, project })).Id}";
            routes.AddRange([.. Each("GET PUT DELETE", item), $"GET {list}?ownerAccountId={DemoIds.Owner.Id}"]);
            if (list.Contains("viewpoint"))
                routes.Add($"POST {item}/image");
        }

        var stranger = await Visitor.As(DemoIds.Citizen);
        foreach (var route in routes.Select(route => route.Split(' ')))
        {
            // Sends an empty object with every method, even GET and DELETE, so the refusal has to
            // come from the missing right. Had a DELETE gone through, later routes would meet a
            // missing record.
            var refusals =
                ((await Visitor.Send(route[0], route[1], "{}")).Status, (await stranger.Send(route[0], route[1], "{}")).Status);
            // Comparing both statuses as a pair shows in one message which of the two outsiders
            // was let in.
            Assert.True(refusals == (401, 403), $"{route[0]} {route[1]} gave {refusals}");
        }

        // Without the owner filter the list is not refused: a stranger just gets none of the
        // owner's surveys.
        Assert.Empty(await stranger.Collect("/api/viewpoint_surveys"));
        // Both images have outlived the DELETE attempts above.
        Assert.Equal(Png, (await Visitor.Get(picture + "/download")).Bytes);
        Assert.Equal(Png, (await owner.Get(portrait + "/download")).Bytes);
    }

    [Fact]
    public async Task NobodyContributesInAnotherName()
    {
        var citizen = await Visitor.As(DemoIds.Citizen);
        var project = await NewProject(DemoIds.Owner);
        var forged = new { account = "/api/accounts/" + DemoIds.Owner.Id, project };

        (await Visitor.Post("/api/project_surveys", forged)).IsError(401);
        (await citizen.Post("/api/project_surveys", forged)).IsError(403);
        // A contribution in the citizen's own name is accepted, but a later PUT may not hand it
        // over to the owner.
        var own = await citizen.Post("/api/project_surveys", new { account = "/api/accounts/" + DemoIds.Citizen.Id, project });
        (await citizen.Put("/api/project_surveys/" + own.Id, forged)).IsError(403);
        // A trajectory is treated differently from a survey: the visitor's post is accepted, but
        // the forged account is left out.
        Assert.Null((await Visitor.Post("/api/trajectories", forged)).Json["account"]);
    }

    /// <summary>
    /// Pairs each method with each path: "GET PUT" with /a and /b gives GET /a, GET /b, PUT /a, PUT
    /// /b.
    /// </summary>
    private static IEnumerable<string> Each(string methods, params string[] paths) =>
        methods.Split(' ').SelectMany(method => paths.Select(path => $"{method} {path}"));
}
