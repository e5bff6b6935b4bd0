/*
 * Reads the seeded collections of a local server as administrator, turns each record into an
 * entity and, except for media, puts it back through the client. The local function All does the
 * reading: it hooks into the client to parse the raw answers strictly, then compares the ids with
 * the server's own records. Its hook must be gone before the records are put back, as both use the
 * same API object.
 */
using Agorion.LocalBackend;
using Agorion.LocalBackend.Demo;
using Agorion.Model;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Services.Datas;
using Configuration = Agorion.Client.Configuration;
using IApiAccessor = Agorion.Client.IApiAccessor;

namespace Services.Tests;

public class SeededRecordTests
{
    /// <summary>
    /// Makes ToObject throw at a JSON member that the type lacks.
    /// </summary>
    private static readonly JsonSerializer Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    [Fact]
    public void Every_seeded_record_becomes_an_entity_that_the_back_end_takes_back()
    {
        using var stage = new StageDriver();
        // The demo town makes its media when they are first listed, which takes long on a busy machine.
        Configuration.DefaultTimeout = (int)(StageDriver.Patience * 1000);
        using var server = LocalBackendServer.Start();
        server.Faults.Latency = StageDriver.Latency;
        var admin = new Service(server.Address);
        stage.Await(admin.LoginAsync(DemoIds.Administrator.Email, server.DemoPassword));

        foreach (var model in All("accounts", admin.Account, page => admin.Account.GetAccountCollection(page)))
            admin.Account.PutAccountItem(model.Id, model.Retrive().Put());
        foreach (var model in All("projects", admin.Project, page => admin.Project.GetProjectCollection(page: page)))
            admin.Project.PutProjectItem(model.Id, model.Retrive().Put());
        foreach (var model in All("main_projects", admin.MainProject, admin.MainProject.GetMainProjectCollection))
            admin.MainProject.PutMainProjectItem(model.Id, model.Retrive().Put());
        foreach (var model in All("questions", admin.Question, page => admin.Question.GetQuestionCollection(page: page)))
            admin.Question.PutQuestionItem(model.Id, Translated(model.Retrive(), question => question.Title).Put());

        var (types, domains) = (admin.ActivityType, admin.ActivityDomain);
        foreach (var model in All("activity_types", types, page => types.GetActivityTypeCollection(page: page)))
            types.PutActivityTypeItem(model.Id, Translated(model.Retrive(), type => type.Title).Put());
        foreach (var model in All("activity_domains", domains, page => domains.GetActivityDomainCollection(page: page)))
            domains.PutActivityDomainItem(model.Id, Translated(model.Retrive(), domain => domain.Title).Put());
        // Settings come without pages. Any page but the first is given as empty, or the same
        // records would be collected twice and the comparison of ids would fail.
        foreach (var model in All("settings", admin.Setting, page => page == 1 ? admin.Setting.GetSettingCollection() : []))
            admin.Setting.PutSettingItem(model.Id, model.Retrive().Put());
        // Media are only read. The pattern also fails when the entity, its metadata or its account
        // is null.
        foreach (var model in All("media_objects", admin.MediaObject, admin.MediaObject.GetMediaObjectCollection))
            Assert.True(model.Retrive() is { Filename.Length: > 0, Metadata: { MimeType: not null, Account.Id: not null } });

        // The client skips members that it does not know, so a misspelt one would go unseen without a strict reading.
        List<T> All<T>(string collection, IApiAccessor api, Func<int?, List<T>> readPage) where T : IModelWithId
        {
            // The client calls this factory with each response, which gives access to the raw
            // text. Returning null reports no error, so a failed request is not raised in the
            // usual way here; content that is no JSON array makes the parsing throw instead.
            api.ExceptionFactory = (_, response) =>
            {
                foreach (var record in JArray.Parse(response.Content).Cast<JObject>())
                {
                    // The server dates every record, also those whose schema has no dates.
                    record.Remove("createdAt");
                    record.Remove("updatedAt");
                    record.ToObject<T>(Strict);
                }

                return null;
            };
            // ToList finishes the reading while the hook is still in place, even if Collect yields
            // its items lazily.
            var models = admin.Collect(readPage).ToList();
            // The caller next puts records through the same object. Those answers are not lists,
            // and their errors have to be raised again.
            api.ExceptionFactory = Configuration.DefaultExceptionFactory;

            // Compares with the server's store, so a page that was skipped or read twice is
            // noticed. Sorting leaves the order of the records out of it.
            var seeded = server.Records.All(collection).Select(record => (string?)record["id"]);
            Assert.Equal(seeded.Order(), models.Select(model => model.Id).Order());
            return models;
        }
    }

    /// <summary>
    /// Requires a text in all six languages, then returns the entity unchanged so that the check
    /// fits into the chain before Put. A language without a text fails the test.
    /// </summary>
    private static T Translated<T>(T entity, Func<T, Datas.TextI18N?> title)
    {
        Assert.All(["en", "fr", "it", "fi", "es", "ca"], language => Assert.NotEmpty(title(entity).GetLocalizedRaw(language)!));
        return entity;
    }
}
