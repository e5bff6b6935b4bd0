/*
 * Writes one record to the store for each demo project passed to Add, with a fixed id and the demo
 * owner's account. Describe fills in what every project has, and Extras adds a gallery, credits,
 * landmarks and an activity for the main project alone. Both name their files through Promise,
 * which hands the media library a recipe instead of bytes; DemoFiles can turn that recipe into the
 * file later. Links to DemoPages are built on the given address, which must come without a
 * trailing slash.
 */
using System.Numerics;
using Agorion.LocalBackend.Api;
using Agorion.LocalBackend.Designs;
using Agorion.LocalBackend.Media;
using Agorion.LocalBackend.Pictures;
using Agorion.LocalBackend.Storage;
using Agorion.LocalBackend.Town;

namespace Agorion.LocalBackend.Demo;

/// <summary>Turns the catalogue into records. Their media are only promised, so that seeding draws nothing.</summary>
internal sealed class DemoProjects(RecordStore store, MediaLibrary media, string address, DateTimeOffset now)
{
    /// <summary>
    /// Written as lastCreationStep for every project, drafts included.
    /// </summary>
    private const int LastEditorStep = 9;

    private static readonly string Owner = DemoAccounts.IriOf(DemoIds.Owner);

    public void Add(DemoProject project)
    {
        // The id follows from the project's number alone, so it is the same in each data folder.
        var record = new JsonObject { ["id"] = DemoIds.Project(project.Number) };
        ProjectResource.Begin(store, record, Owner);
        record.Merge(Describe(project));
        // Records compare their array members by reference, so a project built again with the same
        // contents would not count as the main one: the catalogue's own instance has to be passed
        // in.
        if (project == DemoCatalogue.Main)
            record.Merge(Extras(project));
        store.Save(Collections.Projects, record);
    }

    private static JsonObject Point(Vector2 point) => new() { ["x"] = point.X, ["y"] = point.Y };

    private JsonObject Describe(DemoProject project)
    {
        // This one position serves as both coordinates and poiCoordinates, longitude first. Each
        // gets an array of its own, because a JSON node can have only one parent.
        var position = Land.ToGeo(project.Site.Centre);
        var bundle = new JsonObject
        {
            ["version"] = "1",
            ["state"] = "R",
            ["progression"] = 100,
            ["logProcessFile"] = Promise(project, " export.txt", DemoFile.Log),
        };
        // Without a bundle this key is left out, while the state, the progression and the log are
        // still written. The bundle and model3d share a recipe, such as "Model 1", so DemoFiles
        // keeps one set of bytes for both.
        if (project.HasBundle)
            bundle["androidBundleFile"] = Promise(project, ".glb", DemoFile.Model);

        // Survey days count from the moment given to the constructor: the default (-21, 365) opens
        // three weeks before it and closes 365 days after it. A project without questions gets an
        // empty list, not a missing key. The extension is JSON held in a string, so a reader has
        // to parse it separately.
        return new JsonObject
        {
            ["name"] = project.Name,
            ["description"] = project.Description,
            ["address"] = project.Site.Address,
            ["state"] = project.IsDraft ? ProjectResource.Draft : ProjectResource.Published,
            ["isPublic"] = !project.IsDraft,
            ["deletingRequested"] = project.IsBeingDeleted,
            ["coordinates"] = new JsonArray(position.Longitude, position.Latitude),
            ["poiCoordinates"] = new JsonArray(position.Longitude, position.Latitude),
            ["altitude"] = project.Site.Altitude,
            ["direction"] = project.Site.Direction,
            ["phasing"] = (int)project.Phase,
            ["lastCreationStep"] = LastEditorStep,
            ["viewmodes"] = project.ViewModes.ToJson(),
            ["questions"] = (project.HasQuestions ? DemoQuestions.Iris : []).ToJson(),
            ["steps"] = new JsonArray(new JsonObject
            {
                ["startAt"] = Documents.Stamp(now.AddDays(project.Survey.From)),
                ["endAt"] = Documents.Stamp(now.AddDays(project.Survey.To)),
                ["isActive"] = true,
            }),
            ["image"] = Promise(project, ".jpg", DemoFile.Cover),
            ["topViewImage"] = Promise(project, " from above.jpg", DemoFile.TopView),
            ["model3d"] = Promise(project, " source.glb", DemoFile.Model),
            ["bundle"] = bundle,
            ["extension"] = new JsonObject { ["SharedEmails"] = project.SharedWith.Select(a => a.Email).ToJson() }.ToJsonString(),
        };
    }

    private JsonObject Extras(DemoProject project)
    {
        List<(string Name, DemoFile File)> files =
        [
            ("The square from the High Street.jpg", DemoFile.SquareView), ("The river steps.jpg", DemoFile.RiverView),
            ("The market hall.jpg", DemoFile.HallView), ("Consultation booklet.pdf", DemoFile.Booklet),
        ];
        // The film is promised only where it can be made, so the gallery has four entries or five.
        if (Film.CanBeMade)
            files.Add(("Flight over the square.mp4", DemoFile.Film));

        return new JsonObject
        {
            ["medias"] = files.Select(file => Promise(project, file.Name, file.File, isWholeName: true)).ToJson(),
            ["externalRessources"] = new JsonArray($"{address}/pages/consultation", $"{address}/pages/history"),
            ["credits"] = new JsonArray(
                Credit(1, "Aldermere Town Council", "Client", "council", DemoFile.CouncilLogo),
                Credit(2, "Gable and Reed", "Architecture and landscape", "architects", DemoFile.ArchitectsLogo)),
            ["landmarks"] = new JsonArray(
                new JsonObject { ["name"] = "Clock tower", ["coordinates"] = Point(RiversideSquare.TowerAt) },
                new JsonObject { ["name"] = "Fountain", ["coordinates"] = Point(RiversideSquare.FountainAt) }),
            ["activities"] = new JsonArray(new JsonObject
            {
                ["name"] = "Garden",
                ["label"] = "garden",
                ["activityDomain"] = Collections.Iri(Collections.ActivityDomains, DemoIds.ActivityDomain),
                ["activityType"] = DemoActivities.IriOf("rest"),
                ["activityTypes"] = new JsonArray(DemoActivities.IriOf("rest"), DemoActivities.IriOf("play")),
                ["areaPoints"] = Flat.Ellipse(RiversideSquare.GardenAt, 11, 17, 8).Select(Point).ToJson(),
            }),
        };

        // The page must be a key of DemoPages, or the link finds nothing. The recipe carries the
        // project's number, but the logo is drawn without it.
        JsonObject Credit(int order, string name, string role, string page, DemoFile logo) => new()
        {
            ["order"] = order,
            ["name"] = name,
            ["role"] = role,
            ["url"] = $"{address}/pages/{page}",
            ["image"] = Promise(project, name + ".png", logo, isWholeName: true),
        };
    }

    /// <summary>
    /// Suffixes bring their own space or dot: "Riverside Square" and " export.txt" give "Riverside
    /// Square export.txt". The recipe is the enum member's name and the project's number, as in
    /// "Cover 3", and DemoFiles.Make parses it back, so renaming a member breaks recipes that a
    /// data folder still holds.
    /// </summary>
    private string Promise(DemoProject project, string name, DemoFile file, bool isWholeName = false) => media.Promise(
        isWholeName ? name : project.Name + name,
        DemoFiles.Recipe(file, project),
        Owner,
        Collections.Iri(Collections.Projects, DemoIds.Project(project.Number)));
}
