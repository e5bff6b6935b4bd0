/*
 * Checks the mapping between the wire models, under the alias Wire, and the app's entities. JSON
 * is decoded into a wire model, Retrive turns that into an entity, and Put or Post turns the
 * entity back into a request body. OnTheWire then serializes the body with the client's own
 * converter, so the assertions see the JSON that a request would carry. The extension, a string
 * that itself holds JSON, carries members that the wire model has no field for, and several tests
 * follow it both ways.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Services.Datas;
using Stage;
using Wire = Agorion.Model;

namespace Services.Tests;

public class MappingTests
{
    /// <summary>
    /// Serves both as input and as the exact PUT body expected back, so a member added to the body
    /// must be added here too. Some values are chosen to expose losses: the description is text
    /// shaped like a date, and the first coordinate has more digits than a float keeps.
    /// </summary>
    private const string ProjectBody = """
        {
          "ownerAccount": "/api/accounts/a1", "name": "Quay", "description": "2024-03-01T10:00:00Z", "isPublic": true,
          "coordinates": [2.3512345678, 48.85], "altitude": 35.5, "direction": 12.25, "poiCoordinates": [2.0, 48.0],
          "deletingRequested": false,
          "credits": [{ "order": 1, "name": "Studio", "url": "http://localhost/", "role": "Architect" }],
          "activities": [{
            "activityType": "/api/activity_types/t1", "activityDomain": "/api/activity_domains/d1", "name": "Lawn", "label": "l",
            "areaPoints": [{ "x": 0.1, "y": 2.0 }], "activityTypes": ["/api/activity_types/t1", "/api/activity_types/t2"]
          }],
          "landmarks": [{ "coordinates": { "x": 1.0, "y": 2.0 }, "name": "Tower" }],
          "viewpoints": [{
            "coordinates": { "x": 1.0, "y": 3.0 }, "viewOrigin": { "x": 1.0, "y": 2.0, "z": 3.0 },
            "viewDirection": { "x": 0.0, "y": 0.0, "z": 1.0 }, "viewRotation": { "x": 0.0, "y": 0.0, "z": 0.0, "w": 1.0 },
            "fieldOfView": { "x": 90.0, "y": 60.0 },
            "answers": [{ "question": "/api/questions/q1", "choices": [2.0], "freeText": "Nice" }]
          }],
          "medias": ["/api/media_objects/m1"], "modelSize": { "x": 80.0, "y": 20.0, "z": 60.0 },
          "steps": [{ "startAt": "2024-03-01T10:00:00Z", "endAt": "2024-04-01T10:00:00Z", "isActive": false }],
          "externalVideos": ["v"], "externalRessources": ["r"], "address": "1 Quay Street", "questions": ["/api/questions/q1"],
          "viewmodes": ["ArGps", "VrFly"], "lastCreationStep": -1, "phasing": 6
        }
        """;

    private static T Decode<T>(string json) => JsonConvert.DeserializeObject<T>(json)!;

    /// <summary>
    /// The qualified name matters: a bare JsonConvert would be Newtonsoft's. Parsing the result
    /// again lets tests compare members whatever their order or spacing.
    /// </summary>
    private static JObject OnTheWire(object body) => JObject.Parse(Agorion.Client.JsonConvert.SerializeObject(body));

    /// <summary>
    /// Takes an object so that a JObject and a raw JSON string both work: ToString gives the JSON
    /// of either.
    /// </summary>
    private static Project Read(object json) =>
        Decode<Wire.ProjectProjectoutputSurveyoutputIdsOutputProjectprogress>(json.ToString()!).Retrive();

    /// <summary>A phone's film passes 2 GB, beyond the largest 32-bit number.</summary>
    [Fact]
    public void The_record_of_a_file_larger_than_2_GB_is_read_whole()
    {
        using var stage = new StageDriver();
        const string Json = """{ "id": "f1", "filename": "Walk.mp4", "length": 2306867200, "metadata": { "mimeType": "video/mp4" } }""";

        var media = Decode<Wire.MediaObjectIdsMediaObjectoutput>(Json).Retrive()!;

        Assert.Equal((2306867200L, "video/mp4"), (media.Length, media.Metadata!.MimeType));
        // This wire model declares its own Length, which must be as wide as the one above.
        Assert.Equal(2306867200L, Decode<Wire.MediaObject>(Json).Length);
    }

    [Fact]
    public void A_project_survives_the_wire_and_two_reloads()
    {
        using var stage = new StageDriver();
        var wire = JObject.Parse(ProjectBody);
        // The id and the bundle are added to the input only, because the PUT body must not contain
        // them.
        wire["id"] = "p1";
        wire["bundle"] = JObject.Parse("""{ "androidBundleFile": "/api/media_objects/b1", "state": "R", "version": "3" }""");
        // JSON nests twice here: the extension is a string, and the question inside it has an
        // extension string of its own, hence the escaped quotes.
        wire["extension"] = """
            {"SharedEmails":["a@b.c"],"Questions2":[{"id":"q2","title":{"es":"Hola|Ei"},"extension":"{\"Label\":\"L\"}"}]}
            """;

        var project = Read(wire);
        // The second pass would show damage that one reload hides, such as a list that is filled
        // again or a text that is split twice.
        for (var reload = 0; reload < 2; reload++)
            project = Decode<Project>(JsonConvert.SerializeObject(project));

        // The bundle id is the last segment of the Android file's path, and 24 is 8 + 16, the
        // flags of the two view modes.
        Assert.Equal(("p1", "b1", 24), (project.Id, project.GetBundleId()?.Id, (int)project.ViewmodesFlags));
        Assert.Equal("[Bundle: 3 (Ios False, Android True, Windows False)]", project.Bundle3d!.ToString());
        Assert.Equal(["a@b.c"], project.SharedEmails);
        var question = Assert.Single(project.Questions2!);
        Assert.Equal(("Hola", "Ei", "L", false), (question.Title!.Es, question.Title.Ca, question.Label, question.IsActive));

        var body = OnTheWire(project.Put());
        Assert.Equal(project.Extension, (string?)body["extension"]);
        // The body expected has no extension, so it is compared on its own first. All that remains
        // must then match exactly, with no member missing or added.
        body.Remove("extension");
        Assert.True(JToken.DeepEquals(JObject.Parse(ProjectBody), body), body.ToString());
    }

    [Fact]
    public void Absent_members_leave_a_new_project_s_values_and_blank_ids_are_not_sent()
    {
        var project = Read("""{ "activities": [{ "activityType": "/api/activity_types/t1", "activityTypes": [] }, {}] }""");
        project = Decode<Project>(JsonConvert.SerializeObject(project));
        // This id is an object with a blank value, not a null reference, and must still become
        // null in the body.
        project.OwnerAccount = new AccountId(null);

        // With no extension on the wire, the emails stay the empty list of a new project, even
        // after a reload.
        Assert.Equal((0, 0, "t1"), (project.Credits.Count, project.SharedEmails!.Count, project.Activities[0].ActivityType?.Id));
        Assert.Empty(project.Activities[1].ActivityTypes);
        Assert.Null(project.Post().OwnerAccount);
        // An extension that is present but names no emails gives null instead of the empty list,
        // and one that is not JSON fails the whole read.
        Assert.Null(Read("""{ "extension": "{}" }""").SharedEmails);
        Assert.ThrowsAny<JsonException>(() => Read("""{ "extension": "not JSON" }"""));
    }

    [Fact]
    public void A_question_carries_its_extension_and_its_catalan_texts()
    {
        using var stage = new StageDriver();
        // The blank Label and MinLabel are there to be left out of the extension, and the choice
        // has neither a Spanish nor a Catalan text.
        var question = new Question
        {
            Context = QuestionContext.Viewpoint,
            Title = new() { Es = "Hola", Ca = "Ei" },
            Choices = [new() { Text = new() { En = "Yes" } }],
            Label = "",
            MinLabel = new(""),
            IsPublic = true,
        };

        var body = question.Post();
        var back = Decode<Wire.QuestionIdsQuestionoutputTexti18noutput>(OnTheWire(body).ToString()).Retrive();

        // Catalan travels behind a bar in the Spanish field: "Hola" and "Ei" become "Hola|Ei".
        // Where both are missing the field is null, not a lone bar.
        Assert.Equal((2, "Hola|Ei", null), (body.For, body.Title!.Es, body.Choices![0].Text!.Es));
        Assert.Equal("""{"IsPublic":true}""", body.Extension);
        Assert.Equal(("Hola", "Ei", "Yes", true), (back.Title!.Es, back.Title.Ca, back.Choices[0].Label, back.IsPublic));
    }

    /// <summary>Each kind of record that keeps an extension, read from the wire and sent back whole with PUT.</summary>
    public static TheoryData<string> KindsWithExtension => ["project", "project survey", "viewpoint survey", "question", "trajectory"];

    private static JToken? ExtensionSentBack(string kind, string? extension)
    {
        var record = new JObject();
        // A null extension leaves the member out of the record altogether, which differs from
        // sending an explicit null.
        if (extension is not null)
            record["extension"] = extension;
        var json = record.ToString();
        // The last arm takes "question" and any kind not named above it, so a kind added to
        // KindsWithExtension needs its own arm to be tested as itself.
        JObject body = kind switch
        {
            "project" => OnTheWire(Read(json).Put()),
            "project survey" => OnTheWire(Decode<Wire.ProjectSurveyIdsSurveyoutput>(json).Retrive().Put()),
            "viewpoint survey" => OnTheWire(
                Decode<Wire.ViewpointSurveyIdsOutputSurveyoutputActivityoutputLandmarkoutputCoordinatesoutput>(json).Retrive().Put()),
            "trajectory" => OnTheWire(Decode<Wire.TrajectoryOutputIdsTrajectoryget>(json).Retrive().Put()),
            _ => OnTheWire(Decode<Wire.QuestionIdsQuestionoutputTexti18noutput>(json).Retrive().Put()),
        };
        // Gives a null reference only if the body lacks the member. An explicit JSON null would
        // come back as a token and fail the Assert.Null of the caller.
        return body["extension"];
    }

    [Theory]
    [MemberData(nameof(KindsWithExtension))]
    public void A_record_goes_back_with_the_extension_members_it_was_read_with_and_without_one_it_lacked(string kind)
    {
        using var stage = new StageDriver();
        const string Kept = """{"Colour":"green","Sizes":[1,2]}""";
        // The text is compared as it stands, so the order and spacing of the members must survive
        // as well.
        Assert.Equal(Kept, (string?)ExtensionSentBack(kind, Kept));
        Assert.Null(ExtensionSentBack(kind, null));
    }

    [Fact]
    public void A_placed_activity_becomes_a_body_even_with_rounding_dust_in_its_vectors()
    {
        // As a decimal has at most 28 places, 1e-40 must become 0, while 1e-7 is kept as
        // 0.0000001.
        var activity = new SurveyActivity { ActivityType = "t1", Position3D = new Vector3(1e-7f, 1e-40f, -2.5f) };

        var body = activity.Put();

        Assert.Equal("/api/activity_types/t1", body.ActivityType);
        Assert.Equal((0.0000001m, 0, -2.5m), (body.Position3d!.X, body.Position3d.Y, body.Position3d.Z));
        // A body that does not fit its model must fail with a message that names the kind of value
        // found, here a number in place of a question's path.
        Assert.Contains(
            "Integer",
            Assert.ThrowsAny<JsonException>(() => ServiceDataUtilities.Convert<Wire.Answer>(new { question = 5 })).Message);
    }
}
