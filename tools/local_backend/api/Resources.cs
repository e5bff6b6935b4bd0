/*
 * Declares the collections that plain routes can serve, each as a Resource with its body shape,
 * rights and filters. Plain builds them for the route mapping, and the two nested classes override
 * Update, which the base Create also calls, so their extra step applies to POST and PUT alike.
 */
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;
using static Agorion.LocalBackend.Api.Access;

namespace Agorion.LocalBackend.Api;

/// <summary>The collections that need little or nothing beyond the plain routes.</summary>
internal static class Resources
{
    private static readonly Rights ReferenceList = new(List: Open, Get: Open, Post: Admin, Put: Admin, Delete: Admin);

    /// <summary>
    /// Settings are not paged, so their list comes whole. Surveys need a logged-in caller, while a
    /// trajectory may be posted by a visitor.
    /// </summary>
    public static Resource[] Plain(RecordStore store) =>
    [
        new(Collections.Settings, Bodies.Setting, new Rights(Admin, Admin, Admin, Admin, Admin)) { IsPaged = false },
        new(Collections.ActivityDomains, Bodies.Activity, ReferenceList) { Filters = [("isActive", "isActive")] },
        new(Collections.ActivityTypes, Bodies.Activity, ReferenceList) { Filters = [("isActive", "isActive")] },
        new QuestionResource
        {
            Filters = [("authorAccountId", "authorAccount"), ("isActive", "isActive"), ("for", "for"), ("for[]", "for")],
            Orders = ["id", "order"],
        },
        new MainProjectResource(store),
        new ContributionResource(store, Collections.ProjectSurveys, Bodies.ProjectSurvey, post: User),
        new ContributionResource(store, Collections.ViewpointSurveys, Bodies.ViewpointSurvey, post: User),
        new ContributionResource(store, Collections.Trajectories, Bodies.Trajectory, post: Open),
    ];

    private sealed class QuestionResource() : Resource(Collections.Questions, Bodies.Question, ReferenceList)
    {
        public override void Update(Request request, JsonObject record, JsonObject changes)
        {
            // The merge replaces the list whole, so ids are set before it. Choices that are sent
            // again get new ids; a PUT without choices keeps the stored ones.
            foreach (var choice in changes.Items("choices"))
                choice!["id"] = Documents.NewId();
            base.Update(request, record, changes);
        }
    }

    private sealed class MainProjectResource(RecordStore store)
        : Resource(
            Collections.MainProjects, Bodies.MainProject, new Rights(List: Admin, Get: Own, Post: None, Put: Own, Delete: Own))
    {
        public override void Update(Request request, JsonObject record, JsonObject changes)
        {
            base.Update(request, record, changes);
            // Must follow the merge, which brings in the new flag. Repeating true keeps the first
            // time, and false removes it.
            StampFlag(record, "deletingRequested", store.Now);
        }
    }
}
