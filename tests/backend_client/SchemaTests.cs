/*
 * Checks how the model records pass to and from JSON, how they compare, and how they print as
 * text. Everything goes through one shared client's Serialize and Deserialize on text held in
 * memory, so nothing is sent. One test finds the record types by reflection and fills them with
 * Sample, which makes new records reach it unasked; the others use hand-written JSON for
 * particular rules. The main rule is that a faulty record throws when read alone but is silently
 * left out when it stands in a list.
 */
using System.Collections;
using System.Reflection;
using Agorion.Client;
using Agorion.Model;
using AccountModel = Agorion.Model.AccountIdsAccountoutput;
using ProjectModel = Agorion.Model.ProjectProjectoutputSurveyoutputIdsOutputProjectprogress;

namespace Agorion.BackendClient.Tests;

public class SchemaTests
{
    /// <summary>
    /// Mixes ordinary values with awkward ones: an unknown member, a reference given as an object,
    /// a blank reference and an empty list entry. The text "1.5" must occur just once, because a
    /// test replaces it to make a twin.
    /// </summary>
    private const string ProjectJson = """
        {
          "@context": "unknown", "id": "p1", "name": "Quay", "createdAt": "2024-03-01T10:00:00Z", "altitude": 12.5,
          "ownerAccount": "/api/accounts/a1", "mainProject": { "id": "/api/main_projects/m1" }, "image": " ",
          "coordinates": [2.35, 48.85], "medias": ["/api/media_objects/1", ""], "viewmodes": ["VrFly"],
          "credits": [{ "order": 1, "role": "Architect" }],
          "activities": [{ "activityType": "/api/activity_types/t1", "areaPoints": [{ "x": 1.5, "y": 2 }] }],
          "viewpoints": [{ "viewRotation": { "w": 1 }, "answers": [{ "question": "/api/questions/q1", "choices": [3] }] }],
          "bundle": { "androidBundleFile": "/api/media_objects/b1", "state": "R" }, "model3d": "/api/media_objects/m"
        }
        """;

    private static readonly ApiClient Client = new();

    /// <summary>
    /// IriReference is left out because it is written as a text and cannot be read from an empty
    /// object, which is how Sample starts a record.
    /// </summary>
    private static readonly Type[] Schemas =
    [
        .. typeof(IModel).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IModel)))
            .Except([typeof(IriReference)]),
    ];

    /// <summary>
    /// The response has no Content-Type header, so its bytes are read as UTF-8.
    /// </summary>
    private static object Decode(string json, Type type) =>
        Client.Deserialize(new RestResponse { RawBytes = System.Text.Encoding.UTF8.GetBytes(json) }, type)!;

    private static T Decode<T>(string json) => (T)Decode(json, typeof(T));

    [Fact]
    public void Every_schema_keeps_every_member_through_the_wire()
    {
        // Guards against a filter that silently finds fewer types, for which the loop below would
        // still pass. Adding or removing a record type means changing this number.
        Assert.Equal(119, Schemas.Length);
        Assert.All(Schemas, type =>
        {
            var written = Sample(type, depth: 2)!;
            var read = Decode(Client.Serialize(written)!, type);
            // This proves something only because Sample gives members values that differ from
            // their defaults; the last check confirms that by comparing with an empty record.
            Assert.Equal(written, read);
            Assert.Equal(written.GetHashCode(), read.GetHashCode());

            // Checks for required members must not run, even under a reader with default settings.
            Assert.NotEqual(written, Newtonsoft.Json.JsonConvert.DeserializeObject("{}", type));
        });
    }

    [Fact]
    public void A_project_decodes_with_its_nested_records_and_compares_by_value()
    {
        var project = Decode<ProjectModel>(ProjectJson);

        // The trailing Z in the text must survive as the UTC kind; equality of dates alone would
        // not notice its loss, since DateTime compares ticks only.
        Assert.Equal(("p1", 12.5m, DateTimeKind.Utc), (project.Id, project.Altitude, project.CreatedAt.Kind));
        Assert.Equal("/api/accounts/a1", project.OwnerAccount);
        Assert.Equal("/api/main_projects/m1", project.MainProject);
        Assert.Equal("/api/media_objects/m", project.Model3d);
        Assert.Null(project.Image);
        // An empty entry in a list of references stays as null, so the entries after it keep their
        // positions.
        Assert.Null(project.Medias![1]);
        Assert.Null(project.Credits![0].Name);
        Assert.Equal(1.5m, project.Activities![0].AreaPoints![0].X);
        Assert.Equal([3f], project.Viewpoints![0].Answers![0].Choices!);

        // 1.5 and 1.50 differ in scale but are equal decimals with equal hash codes, so the
        // records must agree too.
        var twin = Decode<ProjectModel>(ProjectJson.Replace("1.5", "1.50"));
        Assert.Equal(project, twin);
        Assert.Equal(project.GetHashCode(), twin.GetHashCode());
        // Changes a record inside a list, which shows that lists are compared by their elements
        // and not by reference.
        twin.Credits![0].Role = "Engineer";
        Assert.NotEqual(project, twin);
        // An empty list and no list are different values.
        Assert.NotEqual(new ProjectModel(credits: []), new ProjectModel());
        // Equal coordinates do not make two different record types equal.
        Assert.False(new Vector2(1, 2).Equals(new Vector2ProjectputSurveypostInputSurveyput(1, 2)));
    }

    /// <summary>What one record of a list holds wrongly leaves that record out, and the reading goes on after it.</summary>
    [Fact]
    public void A_list_leaves_out_only_the_records_that_cannot_be_read()
    {
        // Each of the first six has one fault: a null step, an unreadable date, a text in place of
        // an object, a null record, a text for a number, and a list for modelSize. Some have more
        // members after the fault, so the reader must skip to the end of that record to find the
        // next. The last is sound, as a blank reference is allowed.
        string[] records =
        [
            """{ "id": "p1", "steps": [{ "isActive": true }, null] }""",
            """{ "id": "p2", "createdAt": "yesterday" }""",
            """{ "id": "p3", "bundle": "text", "name": "after the error" }""",
            "null",
            """{ "id": "p4", "extension": { "a": [1, { "b": 2 }] }, "credits": [{ "order": "x" }] }""",
            """{ "id": "p5", "modelSize": [1, 2, 3], "coordinates": [2.35, 48.85] }""",
            """{ "id": "p6", "medias": ["/api/media_objects/1", ""] }""",
        ];

        var projects = Decode<List<ProjectModel>>($"[{string.Join(",", records)}]");

        Assert.Equal(["p6"], projects.Select(project => project.Id));
        Assert.Null(projects[0].Medias![1]);
        // The same record that the list dropped throws when it is asked for alone.
        Assert.Throws<ApiException>(() => Decode<ProjectModel>(records[1]));
    }

    /// <summary>The forms in which a reference can stand, and the IRI that each gives; null where it cannot be read.</summary>
    public static TheoryData<string, string?> ReferenceForms => new()
    {
        { "\"/api/main_projects/m1\"", "/api/main_projects/m1" },
        { """{ "@id": "/api/main_projects/m1" }""", "/api/main_projects/m1" },
        { """{ "id": "/api/main_projects/m1" }""", "/api/main_projects/m1" },
        { """{ "@type": "MainProject", "@id": "/api/main_projects/m1", "name": "Quays" }""", "/api/main_projects/m1" },
        { """{ "@id": "/api/main_projects/m1", "id": "m1" }""", "/api/main_projects/m1" },
        { "\" /api/main_projects/m1 \"", " /api/main_projects/m1 " },
        { "\"/api/main_projects/%2F?page=2#top\"", "/api/main_projects/%2F?page=2#top" },
        { "\"/api/main_projects/\"", null },
        { "\"/api/main_projects/ \"", null },
        { "\"/api/main_projects/?page=2\"", null },
        { "\"/api/main_projects/#top\"", null },
        { "\"?page=2\"", null },
        { """{ "@id": "/api/main_projects/" }""", null },
        { "{}", null },
        { """{ "name": "Quays" }""", null },
        { """{ "@id": 5 }""", null },
        { """{ "id": null }""", null },
        { """{ "@id": { "id": "/api/main_projects/m1" } }""", null },
        { "5", null },
        { "true", null },
        { """["/api/main_projects/m1"]""", null },
    };

    /// <summary>
    /// A reference is a text, or an object that names it by "@id" or "id". In any other form it names nothing that can be
    /// told from no reference, so its record cannot be read, alone or in a list.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReferenceForms))]
    public void A_reference_reads_from_its_text_or_an_object_that_names_it(string form, string? iri)
    {
        var alone = $$"""{ "id": "p1", "mainProject": {{form}} }""";
        // The second entry is sound, so the case shows whether one bad reference spoils the list
        // that holds it.
        var inList = $$"""{ "id": "p1", "medias": [{{form}}, "/api/media_objects/2"] }""";

        if (iri is null)
        {
            // The message has to name the member, so that the fault can be found. A path that ends
            // in a slash before any query or fragment fails as well, since it names a collection's
            // address and no entry in it.
            Assert.Contains("mainProject", Assert.Throws<ApiException>(() => Decode<ProjectModel>(alone)).Message);
            Assert.Empty(Decode<List<ProjectModel>>($"[{alone}]"));
            // A bad entry two levels down still costs the whole project, not just the entry.
            Assert.Empty(Decode<List<ProjectModel>>($"[{inList}]"));
            return;
        }

        Assert.Equal(iri, Decode<ProjectModel>(alone).MainProject?.Id);
        Assert.Equal(iri, Assert.Single(Decode<List<ProjectModel>>($"[{alone}]")).MainProject?.Id);
        Assert.Equal([iri, "/api/media_objects/2"], Decode<ProjectModel>(inList).Medias!.Select(media => media?.Id));
    }

    /// <summary>A null or blank reference is no reference, as it was written.</summary>
    [Fact]
    public void A_null_or_blank_reference_reads_as_none()
    {
        var project = Decode<ProjectModel>("""{ "id": "p1", "mainProject": null, "image": " ", "medias": [null, ""] }""");

        Assert.Null(project.MainProject);
        Assert.Null(project.Image);
        Assert.All(project.Medias!, Assert.Null);
        // The check before this one would also pass on an empty list, so the count proves that
        // both entries were kept as nulls.
        Assert.Equal(2, project.Medias!.Count);
    }

    /// <summary>Alone, a record is read without the empty entries of its lists, where in a list answer it is left out.</summary>
    [Fact]
    public void A_single_record_drops_the_empty_entries_of_its_lists()
    {
        // These entries are records, not references, so a null among them is dropped instead of
        // being kept as "no reference".
        const string account = """{ "id": "a1", "answers": [null, { "question": "/api/questions/q1", "choices": [2] }, null] }""";

        var read = Decode<AccountModel>(account);

        Assert.Equal("a1", read.Id);
        Assert.Equal("/api/questions/q1", Assert.Single(read.Answers!).Question);
        // Inside a list answer the same nulls count as a fault and the account is left out.
        Assert.Empty(Decode<List<AccountModel>>($"[{account}]"));
    }

    /// <summary>
    /// Members that are null are not written, while plain value types always are, as the zero date,
    /// false and 0 show. A nullable member set to false is written too. Decimals keep their scale:
    /// 2 becomes 2.0 and 1.50 stays 1.50.
    /// </summary>
    public static TheoryData<object, string> Bodies => new()
    {
        { new Vector2(2, 1.50m), """{"x":2.0,"y":1.50}""" },
        { new TrajectoryPoint(), """{"timestamp":"0001-01-01T00:00:00"}""" },
        { new ProjectProjectputSurveypostInputSurveyput(), "{}" },
        { new ProjectProjectputSurveypostInputSurveyput(questions: ["/q/1"!]), """{"questions":["/q/1"]}""" },
        { new AccountAccountupdate(password: "x", deletingRequested: false), """{"password":"x","deletingRequested":false}""" },
        {
            new QuestionQuestioninputTexti18ninput(@for: 0, choices: [new()]),
            """{"for":0,"choices":[{"isActive":false,"order":0}]}"""
        },
        {
            new ViewpointSurveyInputSurveypostActivityinputLandmarkinputCoordinatesinput("/a/1", "/p/2"),
            """{"account":"/a/1","project":"/p/2","viewpointIndex":0,"viewMode":0,"elevation":0.0}"""
        },
    };

    /// <summary>
    /// Compares the whole text, so the order of members and the absence of spaces count as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_carries_exactly_what_is_set(object body, string json) => Assert.Equal(json, Client.Serialize(body));

    [Fact]
    public void A_constructor_names_the_first_required_member_that_is_missing()
    {
        // Required parameters can be omitted in the call, so the constructor itself has to refuse
        // them when it runs.
        Assert.Equal(
            "account is a required property for TrajectoryInputTrajectorypost and cannot be null",
            Assert.Throws<InvalidDataException>(() => new TrajectoryInputTrajectorypost()).Message);
        // With the first argument given, the check moves on and names the next one missing.
        Assert.Equal(
            "activityDomain is a required property for ProjectActivity and cannot be null",
            Assert.Throws<InvalidDataException>(() => new ProjectActivity("/api/activity_types/1")).Message);
    }

    [Fact]
    public void The_text_form_hides_secrets_at_any_depth()
    {
        // A member without a value keeps its line with nothing after the colon.
        Assert.Equal(
            "class Answer {\n  Question: /q/1\n  Choices: \n  FreeText: yes\n}\n",
            new Answer("/q/1", freeText: "yes").ToString());

        // The account is nested in a project below, so its secrets must be hidden when the outer
        // record prints it.
        var owner = new Account(email: "a@b.c", password: "secret", oldPassword: "secret", salt: "secret");
        var recovery = new AccountPasswordUpdateRequestresetpasswordregister("e", code: "secret", plainPassword: "secret");
        var text = $"{new Project(ownerAccount: owner)}{recovery}";
        // The Password line is still there but empty, so a hidden secret looks the same as one
        // that was not set.
        Assert.Contains("  Email: a@b.c\n  Password: \n", text);
        Assert.DoesNotContain("secret", text);
    }

    /// <summary>
    /// Builds a filled value for a type by recursion, taking one from the depth for each record
    /// entered. The order of the tests matters: the special cases for texts, references and dates
    /// come before the general ones that would mishandle them.
    /// </summary>
    private static object? Sample(Type type, int depth)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // The text looks like a date, so a reader that turns such strings into dates and back
        // would change it and fail the comparison.
        if (type == typeof(string))
            return "2024-03-01T10:00:00Z";
        if (type == typeof(IriReference))
            return new IriReference { Id = "/api/things/1" };
        // The extra tick, 100 nanoseconds, shows whether the date is written with full precision.
        // Dates come before the next test because a double cannot be converted to one.
        if (type == typeof(DateTime))
            return new DateTime(2024, 3, 1, 10, 0, 0, DateTimeKind.Utc).AddTicks(1);
        // 1.25 becomes 1 for an integer and true for a bool, and is exact as a float or a decimal.
        // A value type that Convert cannot reach, such as an enum, would throw here.
        if (type.IsValueType)
            return Convert.ChangeType(1.25, type);
        // Stops records that contain one another. From depth 2 the nested records get 1 and then
        // 0, and below that both records and lists are null, while texts and numbers are still
        // filled.
        if (depth < 0)
            return null;
        if (type.IsAssignableTo(typeof(IList)))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            // The depth is passed on unchanged, since a list is no level of its own; the entry is
            // therefore not null, which a list of records would not keep.
            list.Add(Sample(type.GenericTypeArguments[0], depth));
            return list;
        }

        // Decoding an empty object avoids the constructor, which throws when required members are
        // missing.
        var model = Decode("{}", type);
        // Each public property needs a setter, or SetValue throws; a member added to a record is
        // thus covered without a change here.
        foreach (var member in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            member.SetValue(model, Sample(member.PropertyType, depth - 1));
        return model;
    }
}
